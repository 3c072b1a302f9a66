using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varnhold.Ecs;

/// <summary>A thing in a context, holding at most one component of each type.</summary>
public sealed class EcsEntity
{
    private readonly EcsContext _context;
    private readonly List<object> _components = new(8);
    private object?[] _slots = new object?[ComponentSlot.Count];

    internal EcsEntity(EcsContext context, long id)
    {
        _context = context;
        Id = id;
    }

    /// <summary>False once destroyed. Entities are never reused, so a kept reference stays truthful.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The components in the order they were added.</summary>
    public ReadOnlySpan<object> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>Rises with every entity that the context creates.</summary>
    internal long Id { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Find<T>()
        where T : class => Unsafe.As<T>(At(ComponentSlot.Of<T>.Index));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Get<T>()
        where T : class => Find<T>() ?? throw Missing(typeof(T));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Has<T>()
        where T : class => Find<T>() is not null;

    /// <summary>The entity's component of this type, made if it has none yet.</summary>
    public T Add<T>()
        where T : class, new() => Find<T>() ?? Add(new T());

    /// <summary>Attaches the component, in place of any other of its type.</summary>
    public T Add<T>(T component)
        where T : class
    {
        if (!IsAlive)
            throw new InvalidOperationException($"A destroyed entity cannot take a {typeof(T).Name}.");

        Remove<T>();
        var slot = ComponentSlot.Of<T>.Index;
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, ComponentSlot.Count);
        _slots[slot] = component;
        _components.Add(component);
        _context.ComponentAdded(this, slot);
        return component;
    }

    public void Remove<T>()
        where T : class => RemoveAt(ComponentSlot.Of<T>.Index);

    public void RemoveAllComponents()
    {
        for (var slot = 0; slot < _slots.Length; slot++)
            RemoveAt(slot);
    }

    public void Destroy()
    {
        RemoveAllComponents();
        IsAlive = false;
        _context.Entities.Remove(this);
    }

    public override string ToString() => FormattableString.Invariant($"Entity {Id}");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object? At(int slot) => (uint)slot < (uint)_slots.Length ? _slots[slot] : null;

    private void RemoveAt(int slot)
    {
        if (At(slot) is not { } component)
            return;

        _slots[slot] = null;
        _components.Remove(component);
        _context.ComponentRemoved(this, slot);
    }

    private static InvalidOperationException Missing(Type type) => new($"The entity has no {type.Name}.");
}
