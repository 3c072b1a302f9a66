/*
 * Sorts its systems once, when constructed, and then runs each phase over those that have its
 * interface. A system with several interfaces takes part in several phases, at the same place in
 * the order.
 */
namespace Varnhold.Ecs;

/// <summary>Systems that run together, in every phase from the highest priority to the lowest.</summary>
public class Feature
{
    private readonly IExecuteSystem[] _executing;
    private readonly ICleanupSystem[] _cleaning;

    public Feature(string name, params (int Priority, ISystem System)[] systems)
    {
        Name = name;
        // Equal priorities fall back on the ordinal type name, so the order of the arguments
        // matters only between systems of one type.
        Systems =
        [
            .. systems
                .OrderByDescending(entry => entry.Priority)
                .ThenBy(entry => entry.System.GetType().FullName, StringComparer.Ordinal)
                .Select(entry => entry.System),
        ];
        _executing = [.. Systems.OfType<IExecuteSystem>()];
        _cleaning = [.. Systems.OfType<ICleanupSystem>()];
    }

    public string Name { get; }

    public IReadOnlyList<ISystem> Systems { get; }

    public void Initialize()
    {
        foreach (var system in Systems.OfType<IInitializeSystem>())
            system.Initialize();
    }

    public void Execute()
    {
        foreach (var system in _executing)
            system.Execute();
    }

    public void Cleanup()
    {
        foreach (var system in _cleaning)
            system.Cleanup();
    }

    /// <summary>
    /// Runs from the highest priority down, as Initialize does, and not in reverse.
    /// </summary>
    public void TearDown()
    {
        foreach (var system in Systems.OfType<ITearDownSystem>())
            system.TearDown();
    }
}
