/*
 * Holds one row of a skill's action and turns its awkward columns into forms that are easier to
 * use. Columns that need no rework are public properties, while the numbered range parameters, the
 * extras, the first-attack flag and the end time are private and reach callers through derived
 * members. OnParsed builds the range list and the extras from the column properties, so it has to
 * run after those are filled; until then both are empty. AttackAtFirstTime and EndDuration are
 * worked out on each read instead and do not depend on OnParsed.
 */
namespace Varnhold.Utility.Design;

/// <summary>One hit volume that a skill creates, and what it does to those it reaches. Times are in frames.</summary>
public sealed class DesignSkillActionData : DesignDataBase
{
    public const int INFINITE_ATTACK_COUNT = 0;
    /// <summary>
    /// Compared with the raw end_duration column and also returned by EndDuration, so one value
    /// marks an unlimited life on both sides of the conversion.
    /// </summary>
    public const int INFINITE_DURATION = -1;

    /// <summary>
    /// Filled by OnParsed and exposed through Extras as a read-only view of this same dictionary,
    /// in the order in which the extras were added.
    /// </summary>
    private readonly OrderedDictionary<ExtraType, int> _extras = [];

    [Column("target")]
    public TargetRelationType Target { get; init; }

    [Column("range")]
    public RangeType Range { get; init; }

    /// <summary>The cast distance, length or radius, depending on the shape.</summary>
    [Column("distance", ColumnUnit.Hundredths)]
    public decimal Distance { get; init; }

    [Column("range_param1", ColumnUnit.Hundredths)]
    private decimal RangeParameter1 { get; init; }

    [Column("range_param2", ColumnUnit.Hundredths)]
    private decimal RangeParameter2 { get; init; }

    [Column("range_param3", ColumnUnit.Hundredths)]
    private decimal RangeParameter3 { get; init; }

    [Column("range_param4", ColumnUnit.Hundredths)]
    private decimal RangeParameter4 { get; init; }

    [Column("range_param5", ColumnUnit.Hundredths)]
    private decimal RangeParameter5 { get; init; }

    [Column("attack_at_first_time")]
    private int FirstAttack { get; init; }

    [Column("target_update")]
    public TargetUpdateType TargetUpdate { get; init; }

    [Column("attack_interval", ColumnUnit.Time)]
    public decimal AttackInterval { get; init; }

    [Column("attack_count")]
    public int AttackCount { get; init; }

    [Column("end_duration")]
    private int EndTime { get; init; }

    [Column("end_collision")]
    public EndCollisionType EndCollision { get; init; }

    [Column("condition")]
    public ConditionType Condition { get; init; }

    /// <summary>A percentage of health, a buff id or a dot id, depending on the condition.</summary>
    [Column("condition_value")]
    public int ConditionValue { get; init; }

    [Column("effect")]
    public DamageEffect Effect { get; init; }

    /// <summary>The buff or dot that a hit applies.</summary>
    [Column("effect_id")]
    public int EffectId { get; init; }

    /// <summary>The amount of a hit: a constant, or a factor of the source's attribute.</summary>
    [Column("value", ColumnUnit.Hundredths)]
    public decimal Value { get; init; }

    [Column("source")]
    public SourceType Source { get; init; }

    [Column("attribute")]
    public AttributeType Attribute { get; init; }

    [Column("extra1")]
    private ExtraType Extra1 { get; init; }

    [Column("extra1_param")]
    private int Extra1Parameter { get; init; }

    [Column("extra2")]
    private ExtraType Extra2 { get; init; }

    [Column("extra2_param")]
    private int Extra2Parameter { get; init; }

    [Column("template_name")]
    public string TemplateName { get; init; } = "";

    [Column("hit_effect_template")]
    public string HitEffectTemplate { get; init; } = "";

    /// <summary>The shape's five further parameters: widths, angles and offsets.</summary>
    public IReadOnlyList<decimal> RangeParameters { get; private set; } = [];

    public IReadOnlyDictionary<ExtraType, int> Extras => _extras;

    /// <summary>
    /// The column counts the opposite way to a usual flag: 0 gives true and any other number, such
    /// as 1, gives false. A row that leaves FirstAttack at its default therefore attacks at first
    /// time.
    /// </summary>
    public bool AttackAtFirstTime => FirstAttack == 0;

    /// <summary>
    /// The marker is tested on the raw column before the conversion to frames, so -1 comes out as
    /// exactly -1 and not as a converted time. Any other value, 0 included, goes through
    /// ColumnValue.Frames.
    /// </summary>
    public decimal EndDuration => EndTime == INFINITE_DURATION ? INFINITE_DURATION : ColumnValue.Frames(EndTime);

    protected internal override void OnParsed()
    {
        // Zeros are kept, so the list has five entries whatever the shape, and index 0 is always
        // range_param1. Dropping unused ones would shift the later parameters.
        RangeParameters = [RangeParameter1, RangeParameter2, RangeParameter3, RangeParameter4, RangeParameter5];
        // A kind of 0 marks an empty slot, and its parameter is ignored. TryAdd lets the first
        // slot win: with Leech 20 in extra1 and Leech 30 in extra2, Extras holds only Leech 20,
        // and no exception is thrown.
        if (Extra1 != 0)
            _extras.TryAdd(Extra1, Extra1Parameter);
        if (Extra2 != 0)
            _extras.TryAdd(Extra2, Extra2Parameter);
    }

    public enum TargetRelationType
    {
        Enemy = 0,
        Friend = 1,
        EnemyHero = 2,
        FriendHero = 3,
        Self = 8,
    }

    public enum RangeType
    {
        SelfSingle = 1,
        ForwardRectangleCastFromSelf = 11,
        ForwardSectorCastFromSelf = 21,
        CircleFromSelf = 31,
        CircleAlongWithSelf = 32,
        ForwardSectorFromSelf = 41,
        ForwardRectangleFromSelf = 51,
        ForwardRectangleAlongWithSelf = 52,
        FlyingToDestFromSelf = 61,
    }

    public enum TargetUpdateType
    {
        EveryTime = 0,
        AtBeginningAndAlwaysStayInside = 1,
    }

    public enum EndCollisionType
    {
        None = 0,
        Wall = 1,
        HeroExcludingCaster = 2,
        WallOrHeroExcludingCaster = 3,
    }

    public enum ConditionType
    {
        None = 0,
        HpGreaterThanOrEqualTo = 1,
        HpLessThanOrEqualTo = 2,
        BuffContains = 3,
        DotContains = 4,
        BuffNotContains = 5,
        DotNotContains = 6,
    }

    public enum DamageEffect
    {
        Damage = 1,
        Heal = 2,
        HotOrDoT = 11,
        BuffOrDebuff = 12,
    }

    public enum SourceType
    {
        Constant = 0,
        Caster = 1,
        Receiver = 2,
    }

    public enum AttributeType
    {
        None = 0,
        AttackPoint = 1,
        MaxHealthPoint = 2,
    }

    /// <summary>
    /// No member has the value 0 because OnParsed reads that as an empty slot; an extra numbered 0
    /// would never reach Extras.
    /// </summary>
    public enum ExtraType
    {
        EnpowerByLowHp = 1,
        Leech = 2,
    }
}

public sealed class DesignSkillActionTable : DesignTableBase<DesignSkillActionData>;
