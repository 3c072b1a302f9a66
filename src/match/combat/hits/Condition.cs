using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Skill;

/// <summary>The state a receiver must be in for a hit to land.</summary>
internal readonly struct Condition(ConditionType type, int value)
{
    public bool CanAttack(EcsEntity receiver) =>
        type switch
        {
            ConditionType.HpGreaterThanOrEqualTo => HpPercentage(receiver) >= value,
            ConditionType.HpLessThanOrEqualTo => HpPercentage(receiver) <= value,
            ConditionType.BuffContains => HasBuff(receiver),
            ConditionType.BuffNotContains => !HasBuff(receiver),
            ConditionType.DotContains => HasDot(receiver),
            ConditionType.DotNotContains => !HasDot(receiver),
            _ => true,
        };

    /// <summary>Null, which fails both comparisons, for a receiver that has no health.</summary>
    private static Fixed64? HpPercentage(EcsEntity receiver) =>
        receiver.Find<HealthPointComponent>() is { } health ? (Fixed64)health.Hp * 100 / health.MaxHp : null;

    private bool HasBuff(EcsEntity receiver) => receiver.Find<BuffComponent>()?.BuffManager.Contains(value) ?? false;

    private bool HasDot(EcsEntity receiver) => receiver.Find<DotComponent>()?.DotManager.Contains(value) ?? false;
}
