namespace Varnhold.Foundation;

/// <summary>One occurrence of an event, as it travels over the bus.</summary>
public sealed class GameEvent(params object?[] arguments)
{
    /// <summary>Stamped by the bus on delivery.</summary>
    public GameEventType EventType { get; internal set; }

    public IReadOnlyList<object?> Arguments { get; } = arguments;

    /// <summary>The argument at a position; one that the raiser left out reads as the default.</summary>
    internal T At<T>(int index) => index < Arguments.Count ? (T)Arguments[index]! : default!;
}
