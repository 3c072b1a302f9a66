using static Varnhold.Utility.Design.DesignSkillActionData;
using AttributeType = Varnhold.Utility.Design.DesignSkillActionData.AttributeType;

namespace Varnhold.Skill;

/// <summary>The number that an action's value is a share of.</summary>
internal readonly struct ReferenceParameter(SourceType source, AttributeType attribute)
{
    // The value column is read in hundredths, so this gives it back as written.
    private const int Constant = 100;

    public bool IsAttackPoint => attribute == AttributeType.AttackPoint;

    public int Get(EcsEntity caster, EcsEntity receiver) =>
        source switch
        {
            SourceType.Constant => Constant,
            SourceType.Caster => GetAttribute(caster),
            SourceType.Receiver => GetAttribute(receiver),
            _ => CombatLog.OutOfRange("source", source, 0),
        };

    private int GetAttribute(EcsEntity entity) =>
        attribute switch
        {
            AttributeType.None => 1,
            AttributeType.AttackPoint => entity.Find<AttackPointComponent>()?.Atk ?? 0,
            AttributeType.MaxHealthPoint => entity.Find<HealthPointComponent>()?.MaxHp ?? 0,
            _ => CombatLog.OutOfRange("attribute", attribute, 0),
        };
}
