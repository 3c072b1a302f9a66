namespace Varnhold.Buff;

/// <summary>Everything that a buff can change.</summary>
internal enum AttributeType
{
    MovementSpeed,
    MotionSpeed,
    AttackPoint,
    MovementAbility,
    SkillCasterAbility,
    MovementDirection,
    RotationDirection,

    /// <summary>Off, the movement direction is the velocity itself.</summary>
    MovementSpeedAbility,

    /// <summary>Added to the damage of attacks received, so a shield has a negative value.</summary>
    MinusDamagePoint,

    /// <summary>Added to the damage of attacks dealt.</summary>
    AttackDamageIncrease,
    DotResistance,
    HotResistance,
    DebuffResistance,
    BuffResistance,
    CrossWall,

    /// <summary>The buff's own duration, in place of its row's.</summary>
    DurationRate,
    ImmuneStun,
    ImmuneBeatBack,
    ImmuneDamage,
    Vision,
    Perspective,
}
