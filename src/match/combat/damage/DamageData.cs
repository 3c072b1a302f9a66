namespace Varnhold.Buff;

/// <summary>Where a change of hit points comes from.</summary>
public enum DamageType
{
    Normal,
    Dot,

    /// <summary>Scaled by attack points; the only kind that damage buffs change.</summary>
    Attack,
}

/// <summary>One change of hit points, waiting in its receiver's queue. Negative is damage, positive is healing.</summary>
public sealed class DamageData(DamageType type, Fixed64 damage, TeamType teamType, int memberIndex) : IChecksummed
{
    public DamageType Type { get; } = type;

    public DamageBuffedAttribute DamageAttribute { get; } = new(damage);

    /// <summary>The dealer's team; none for the map's own healing.</summary>
    public TeamType TeamType { get; } = teamType;

    public int MemberIndex { get; } = memberIndex;

    /// <summary>Any value but zero gives the dealer the whole damage back as health.</summary>
    public int LeechPercent { get; init; }

    /// <summary>Reads with the damage buffs; writes the amount before them.</summary>
    public Fixed64 Damage
    {
        get => DamageAttribute.Value;
        set => DamageAttribute.RawValue = value;
    }

    /// <summary>The hero who dealt it, if a hero did.</summary>
    public EcsEntity? FindDealer() => StageEntitiesHelper.GetHeroEntity(TeamType, MemberIndex);

    public void WriteState(StateWriter state)
    {
        state.Write([(int)Type, (int)TeamType, MemberIndex, LeechPercent]);
        DamageAttribute.WriteState(state);
    }
}
