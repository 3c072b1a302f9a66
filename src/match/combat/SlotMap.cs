using System.Runtime.InteropServices;

namespace Varnhold.Buff;

/// <summary>An entity's buffs or dots by row id, with a note of those that came and went since its last pass.</summary>
/// <remarks>
/// Handlers, events and damage follow the walking order, so it is part of the rules: entries keep their slot, and a
/// new one takes the slot that was freed last.
/// </remarks>
internal sealed class SlotMap<T>
    where T : class
{
    private readonly List<(int Id, T? Value)> _slots = [];
    private readonly Stack<int> _freeSlots = [];
    private readonly List<T> _present = [];
    private readonly List<T> _added = [];
    private readonly List<T> _removed = [];
    private bool _needRebuild;

    public ReadOnlySpan<T> Added => CollectionsMarshal.AsSpan(_added);

    public ReadOnlySpan<T> Removed => CollectionsMarshal.AsSpan(_removed);

    /// <summary>The entries in slot order. The span only changes when asked for again, so a walk may remove.</summary>
    public ReadOnlySpan<T> Present
    {
        get
        {
            if (_needRebuild)
                RebuildCache();
            return CollectionsMarshal.AsSpan(_present);
        }
    }

    public T? Find(int id) => SlotOf(id) is { } slot ? _slots[slot].Value : null;

    public void Add(int id, T value)
    {
        if (_freeSlots.TryPop(out var slot))
            _slots[slot] = (id, value);
        else
            _slots.Add((id, value));
        _added.Add(value);
        _needRebuild = true;
    }

    public bool Remove(int id)
    {
        if (SlotOf(id) is not { } slot)
            return false;

        _removed.Add(_slots[slot].Value!);
        _slots[slot] = default;
        _freeSlots.Push(slot);
        _needRebuild = true;
        return true;
    }

    public void Clear()
    {
        _removed.AddRange(Present);
        _slots.Clear();
        _freeSlots.Clear();
        _needRebuild = true;
    }

    public void ForgetChanges()
    {
        _added.Clear();
        _removed.Clear();
    }

    private int? SlotOf(int id)
    {
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            if (_slots[slot].Value is not null && _slots[slot].Id == id)
                return slot;
        }
        return null;
    }

    private void RebuildCache()
    {
        _present.Clear();
        foreach (var (_, value) in _slots)
        {
            if (value is not null)
                _present.Add(value);
        }
        _needRebuild = false;
    }
}
