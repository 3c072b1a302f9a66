namespace Varnhold.Utility.Design;

/// <summary>Damage or healing over time. Times are in frames.</summary>
public sealed class DesignDotData : DesignDataBase
{
    [Column("type")]
    public DotType Type { get; init; }

    [Column("effect")]
    public EffectType Effect { get; init; }

    /// <summary>The percentage of the base value that each tick deals or heals.</summary>
    [Column("value")]
    public int Value { get; init; }

    /// <summary>Whether the first tick is due at once.</summary>
    [Column("instant_trigger")]
    public bool InstantTrigger { get; init; }

    [Column("interval", ColumnUnit.Time)]
    public decimal Interval { get; init; }

    /// <summary>Negative for one that lasts until it is removed.</summary>
    [Column("duration", ColumnUnit.Lifetime)]
    public decimal Duration { get; init; }

    [Column("max_stack_number")]
    public int MaxStackNumber { get; init; }

    [Column("effect_template")]
    public string EffectTemplate { get; init; } = "";

    public enum DotType
    {
        DamageInPercentage = 1,
        HealInPercentage = 2,
    }

    public enum EffectType
    {
        DoT = 0,
        HoT = 1,
    }
}

public sealed class DesignDotTable : DesignTableBase<DesignDotData>;
