namespace Varnhold.Ecs;

/// <summary>Numbers the component types, so that an entity finds a component with one array look-up.</summary>
/// <remarks>The numbers follow first use in the process, so no order that a match can see may rest on them.</remarks>
internal static class ComponentSlot
{
    private static int _count;

    public static int Count => _count;

    public static class Of<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _count) - 1;
    }
}
