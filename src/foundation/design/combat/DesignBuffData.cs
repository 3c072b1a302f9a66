namespace Varnhold.Utility.Design;

/// <summary>A change to an attribute, or a status such as a stun. Times are in frames.</summary>
public sealed class DesignBuffData : DesignDataBase
{
    [Column("type")]
    public BuffType Type { get; init; }

    [Column("effect")]
    public EffectType Effect { get; init; }

    [Column("numeric")]
    public NumericType Numeric { get; init; }

    [Column("value")]
    public int Value { get; init; }

    [Column("value_on_stack")]
    public int ValueOnStack { get; init; }

    /// <summary>Negative for a buff that lasts until it is removed.</summary>
    [Column("duration", ColumnUnit.Lifetime)]
    public decimal Duration { get; init; }

    /// <summary>What each further stack adds to the duration.</summary>
    [Column("add_duration", ColumnUnit.Time)]
    public decimal AddDuration { get; init; }

    [Column("max_stack_number")]
    public int MaxStackNumber { get; init; }

    [Column("end_condition")]
    public TriggerEventType EndCondition { get; init; }

    /// <summary>The buffs that this one removes when it is applied.</summary>
    [Column("replace_buff")]
    public IReadOnlyList<int> ReplaceBuffs { get; init; } = [];

    [Column("effect_template")]
    public string EffectTemplateName { get; init; } = "";

    [Column("icon")]
    public string Icon { get; init; } = "";

    public enum BuffType
    {
        MovementSpeed = 1,
        MotionSpeed = 2,
        AttackPoint = 3,
        BeatBack = 4,
        Dash = 5,
        Stun = 6,
        MinusDamagePoint = 7,
        AttackDamageIncrease = 8,
        Purge = 9,
        Teleport = 10,
        CrossWall = 11,
        ImmuneCrowdControl = 12,
        ImmuneDamage = 13,
        Perspective = 14,
        Companion = 15,
    }

    public enum EffectType
    {
        Debuff = 0,
        Buff = 1,
    }

    public enum NumericType
    {
        NumericValue = 1,
        PercentageOfRawValue = 2,
    }

    public enum TriggerEventType
    {
        None = 0,
        AfterAttack = 1,
    }
}

public sealed class DesignBuffTable : DesignTableBase<DesignBuffData>;
