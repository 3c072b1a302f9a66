namespace Varnhold.Utility.Design;

/// <summary>A skill that a hero or golem can cast. Times are in frames.</summary>
public sealed class DesignSkillData : DesignDataBase
{
    [Column("name")]
    public int NameId { get; init; }

    [Column("description")]
    public int DescriptionId { get; init; }

    [Column("desc_detail")]
    public int DescDetailId { get; init; }

    [Column("icon")]
    public string IconName { get; init; } = "";

    /// <summary>The id of the scene that shows the skill off in the lobby.</summary>
    [Column("display")]
    public int Display { get; init; }

    [Column("motion_speed", ColumnUnit.Hundredths)]
    public decimal MotionSpeed { get; init; }

    /// <summary>How long the caster aims before the cast.</summary>
    [Column("preparation_time", ColumnUnit.Time)]
    public decimal PreparationTime { get; init; }

    [Column("preparation_effect")]
    public string PreparationEffect { get; init; } = "";

    [Column("motion_frame")]
    private int FixedMotionFrame { get; init; }

    [Column("motion_time", ColumnUnit.Time)]
    private decimal LoopMotionTime { get; init; }

    /// <summary>The frame of the motion at which the actions are launched.</summary>
    [Column("skill_launch_frame")]
    public int SkillLaunchFrame { get; init; }

    [Column("effect_frame")]
    public int EffectFrame { get; init; }

    [Column("effect_template")]
    public string EffectTemplate { get; init; } = "";

    /// <summary>How long the skill stays usable once swapped in; 0 is for ever.</summary>
    [Column("available_time", ColumnUnit.Time)]
    public decimal AvailableTime { get; init; }

    /// <summary>The skill that takes over this one's slot, or 0.</summary>
    [Column("change_skill")]
    public int ChangeSkill { get; init; }

    [Column("cooldown", ColumnUnit.Time)]
    public decimal Cooldown { get; init; }

    /// <summary>The ids of the skill's actions, the main one first.</summary>
    [Column("effect")]
    public IReadOnlyList<int> EffectList { get; init; } = [];

    /// <summary>Whether a tap aims at the nearest enemy.</summary>
    [Column("auto_rotate")]
    public bool AutoRotate { get; init; }

    /// <summary>Whether the caster may turn during the motion.</summary>
    [Column("can_rotate")]
    public bool CanRotate { get; init; }

    public bool DoesSkillLoop => LoopMotionTime != 0;

    public int MotionFrame => DoesSkillLoop ? (int)LoopMotionTime : FixedMotionFrame;
}

public sealed class DesignSkillTable : DesignTableBase<DesignSkillData>;
