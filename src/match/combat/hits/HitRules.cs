using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Skill;

/// <summary>How often, on whom and how hard an action hits.</summary>
internal sealed class HitRules(DesignSkillActionData row)
{
    public Count Count { get; } = new(row.AttackCount);
    public Interval Interval { get; } = new((Fixed64)row.AttackInterval);
    public Condition Condition { get; } = new(row.Condition, row.ConditionValue);
    public ReferenceParameter ReferenceParameter { get; } = new(row.Source, row.Attribute);

    /// <summary>The factor on the reference parameter that gives a hit's amount.</summary>
    public Fixed64 Value { get; } = (Fixed64)row.Value;

    /// <summary>Whether it deals damage that grows with attack points.</summary>
    public bool IsAttack { get; } =
        row is { Effect: DamageEffect.Damage, Attribute: DesignSkillActionData.AttributeType.AttackPoint };
}

/// <summary>Limits the hits on one receiver.</summary>
internal readonly struct Count(int maxAttackCount)
{
    public bool CanAttack(TargetData data) => maxAttackCount == INFINITE_ATTACK_COUNT || data.Count < maxAttackCount;

    public void AttackSuccessfully(TargetData data) => data.Count++;
}

/// <summary>Spaces the hits on one receiver.</summary>
internal readonly struct Interval(Fixed64 frames)
{
    public bool CanAttack(TargetData data, Fixed64 currentTime) => data.Frame == 0 || currentTime >= data.Frame;

    // Counted from when the hit was due, so that a fractional interval keeps its rhythm.
    public void AttackSuccessfully(TargetData data, Fixed64 currentTime) =>
        data.Frame = Fixed64.Max(data.Frame + frames, currentTime);
}
