/*
 * Keeps groups of entities current as components come and go, so that asking for a group again
 * costs no search of the entities. An entity reports each change through ComponentAdded or
 * ComponentRemoved, and just the groups listed under that component's slot are touched. Entities
 * requires no slots and stands in no such list, so CreateEntity and EcsEntity.Destroy maintain it
 * directly. Unique components sit on ordinary entities, found through a table of holders.
 */
using System.Runtime.CompilerServices;

namespace Varnhold.Ecs;

/// <summary>A world of entities, with its groups and the components that exist only once in it.</summary>
public sealed class EcsContext
{
    private List<EcsGroup>?[] _groupsBySlot = [];
    private EcsEntity?[] _uniqueHolders = [];

    public EcsContext() => Entities = new EcsGroup(this, []);

    /// <summary>Every entity, those that hold the unique components included.</summary>
    public EcsGroup Entities { get; }

    internal long LastEntityId { get; private set; }

    public EcsEntity CreateEntity()
    {
        var entity = new EcsEntity(this, ++LastEntityId);
        Entities.AddIfMatching(entity);
        return entity;
    }

    /// <summary>Empties the context, unique components too. Groups stay valid and fill again.</summary>
    public void DestroyAllEntities()
    {
        // Destroy takes the entity out of Entities, which ends the loop. Working from the end
        // leaves no later members to shift.
        while (Entities.Count > 0)
            Entities[^1].Destroy();
    }

    public EcsGroup Group<T>()
        where T : class => GroupOf(ComponentSlot.Of<T>.Index);

    public EcsGroup Group<T1, T2>()
        where T1 : class
        where T2 : class => GroupOf(ComponentSlot.Of<T1>.Index, ComponentSlot.Of<T2>.Index);

    public EcsGroup Group<T1, T2, T3>()
        where T1 : class
        where T2 : class
        where T3 : class => GroupOf(ComponentSlot.Of<T1>.Index, ComponentSlot.Of<T2>.Index, ComponentSlot.Of<T3>.Index);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? FindUnique<T>()
        where T : class
    {
        var slot = ComponentSlot.Of<T>.Index;
        // Reading does not grow the table, so the slot may lie past its end. A destroyed holder
        // has lost its components and gives null, and AddUnique then makes a new one.
        return slot < _uniqueHolders.Length ? _uniqueHolders[slot]?.Find<T>() : null;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T GetUnique<T>()
        where T : class => FindUnique<T>() ?? throw Missing(typeof(T));

    /// <summary>The context's one component of this type, made on an entity of its own if there is none yet.</summary>
    public T AddUnique<T>()
        where T : class, new()
    {
        if (FindUnique<T>() is { } existing)
            return existing;

        var holder = CreateEntity();
        SlotIn(ref _uniqueHolders, ComponentSlot.Of<T>.Index) = holder;
        return holder.Add<T>();
    }

    internal void ComponentAdded(EcsEntity entity, int slot)
    {
        foreach (var group in GroupsWith(slot))
            group.AddIfMatching(entity);
    }

    internal void ComponentRemoved(EcsEntity entity, int slot)
    {
        foreach (var group in GroupsWith(slot))
            group.Remove(entity);
    }

    private EcsGroup GroupOf(params ReadOnlySpan<int> slots)
    {
        foreach (var known in GroupsWith(slots[0]))
        {
            // The order of the types counts: the same types in another order make a second group
            // with equal members.
            if (known.Slots.SequenceEqual(slots))
                return known;
        }

        var group = new EcsGroup(this, [.. slots]);
        // Without Distinct, a type named twice would list the group twice under one slot, and
        // ComponentAdded would insert the entity twice.
        foreach (var slot in slots.ToArray().Distinct())
            GroupsWith(slot).Add(group);
        foreach (var entity in Entities)
            group.AddIfMatching(entity);
        return group;
    }

    private List<EcsGroup> GroupsWith(int slot) => SlotIn(ref _groupsBySlot, slot) ??= [];

    private static ref T SlotIn<T>(ref T[] table, int slot)
    {
        // Reading a type's Index has already raised Count above its slot, so one resize is enough.
        // Use the returned reference at once, as a later resize leaves it in the old array.
        if (slot >= table.Length)
            Array.Resize(ref table, ComponentSlot.Count);
        return ref table[slot];
    }

    private static InvalidOperationException Missing(Type type) => new($"The context has no {type.Name}.");
}
