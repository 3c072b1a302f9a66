using static Varnhold.Utility.Design.DesignBuffData;

namespace Varnhold.Buff;

/// <summary>The buffs of one entity, and the rule by which a new one stacks, replaces others or is resisted.</summary>
public sealed class BuffManager : IChecksummed
{
    private readonly SlotMap<BuffAction> _buffs = new();
    private readonly List<BuffAction> _needRemoveBuffs = [];

    public bool CanObtainBuff { get; set; }

    public BoolBuffedAttribute DebuffResistance { get; } = new(isReplaced: true);
    public BoolBuffedAttribute BuffResistance { get; } = new(isReplaced: true);
    public BoolBuffedAttribute ImmuneStun { get; } = new(isReplaced: true);
    public BoolBuffedAttribute ImmuneBeatBack { get; } = new(isReplaced: true);

    /// <summary>The present buffs. Removing one while walking them is safe.</summary>
    public ReadOnlySpan<BuffAction> Buffs => _buffs.Present;

    internal ReadOnlySpan<BuffAction> NewBuffs => _buffs.Added;

    internal ReadOnlySpan<BuffAction> RemovedBuffs => _buffs.Removed;

    public bool Contains(int buffId) => _buffs.Find(buffId) is not null;

    /// <summary>False only when no buffs are taken at all; a buff that is then resisted still counts as a hit.</summary>
    public bool Attach(BuffAction action)
    {
        if (CanObtainBuff)
            TryToReplaceOrStack(action);
        return CanObtainBuff;
    }

    public void TryToReplaceOrStack(BuffAction action)
    {
        var row = action.Data;
        if (row.Type == BuffType.BeatBack)
        {
            // Two pushes would add up to a direction that neither had, so the newer one always takes over.
            RemoveAll(BuffType.BeatBack);
        }
        else if (_buffs.Find(row.Id) is { } present)
        {
            present.Stack(action);
            return;
        }
        else
        {
            RemoveReplacedBy(row);
        }

        if (!Resists(row))
            _buffs.Add(row.Id, action);
    }

    public bool Remove(BuffAction action) => _buffs.Remove(action.Data.Id);

    public void Clear() => _buffs.Clear();

    /// <summary>Marks the buffs that this event ends. They still count in this frame, so they empower its attack.</summary>
    public void TriggerEvent(TriggerEventType eventType)
    {
        foreach (var buff in Buffs)
        {
            if (buff.Data.EndCondition == eventType)
                _needRemoveBuffs.Add(buff);
        }
    }

    public void WriteState(StateWriter state)
    {
        state.Write(CanObtainBuff, DebuffResistance.Value, BuffResistance.Value);
        state.Write(ImmuneStun.Value, ImmuneBeatBack.Value);
        state.Write(Buffs.Length);
        foreach (var buff in Buffs)
            buff.WriteState(state);
    }

    internal void RemoveAll(BuffType type)
    {
        foreach (var buff in Buffs)
        {
            if (buff.Data.Type == type)
                Remove(buff);
        }
    }

    internal void ClearNewAndRemovedBuffs() => _buffs.ForgetChanges();

    internal void ApplyRemoveBuffs()
    {
        foreach (var buff in _needRemoveBuffs)
            Remove(buff);
        _needRemoveBuffs.Clear();
    }

    private void RemoveReplacedBy(DesignBuffData row)
    {
        var before = Buffs;
        for (var i = 0; i < row.ReplaceBuffs.Count; i++)
        {
            foreach (var buff in before)
            {
                if (buff.Data.Id == row.ReplaceBuffs[i] && !Remove(buff))
                    Log.Warning("Can't remove buff when new buff want to replace");
            }
        }
    }

    private bool Resists(DesignBuffData row) =>
        (row.Effect == EffectType.Debuff && DebuffResistance.Value)
        || (row.Effect == EffectType.Buff && BuffResistance.Value)
        || (row.Type == BuffType.Stun && ImmuneStun.Value)
        || (row.Type == BuffType.BeatBack && ImmuneBeatBack.Value);
}
