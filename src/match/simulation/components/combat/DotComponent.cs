namespace Varnhold.EcsComponent;

/// <summary>An entity's damage and healing over time, and what it currently refuses.</summary>
public sealed class DotComponent : IChecksummed
{
    public DotManager DotManager { get; } = new();

    /// <summary>Asks the over-time system to drop every action at its next pass.</summary>
    public bool NeedClear { get; set; }

    public bool CanObtain { get; set; } = true;

    public BoolBuffedAttribute DotResistance { get; } = new(isReplaced: true);

    public BoolBuffedAttribute HotResistance { get; } = new(isReplaced: true);

    /// <returns>Whether the entity accepted the action.</returns>
    public bool Attach(DotAction action)
    {
        var isResisted = action.Data.Effect switch
        {
            DesignDotData.EffectType.DoT => DotResistance.Value,
            DesignDotData.EffectType.HoT => HotResistance.Value,
            _ => false,
        };
        if (!CanObtain || isResisted)
            return false;
        DotManager.Attach(action);
        return true;
    }

    public bool Remove(DotAction action) => DotManager.Remove(action);

    public void Clear() => DotManager.Clear();

    public void WriteState(StateWriter state)
    {
        DotManager.WriteState(state);
        state.Write(NeedClear, CanObtain);
        DotResistance.WriteState(state);
        HotResistance.WriteState(state);
    }
}
