using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Skill;

/// <summary>One action touching one receiver in one frame: whether that is a hit, and what the hit does.</summary>
internal readonly struct SkillHit(EcsEntity skill, SkillAction action, EcsEntity caster, EcsEntity receiver)
{
    public const string HIT_EFFECT_PATH = "Effect/HitEffect/";

    private DesignSkillActionData Row => action.Data;

    private HitRules Rules => action.Rules;

    public void AttackTarget(Fixed64 frame)
    {
        var history = action.TargetsStorage.AddTargets(receiver, frame);
        if (!IsFairTarget() || !Rules.Count.CanAttack(history) || !Rules.Interval.CanAttack(history, frame))
            return;

        if (Rules.Condition.CanAttack(receiver))
        {
            if (ForcedAttackTarget())
                EffectFactory.Show(receiver, HIT_EFFECT_PATH, Row.HitEffectTemplate, lasting: false);
            Rules.Interval.AttackSuccessfully(history, frame);
        }

        // A failed condition uses up a hit too: a finishing blow gets one look at its victim, not one a frame.
        Rules.Count.AttackSuccessfully(history);
    }

    private bool IsFairTarget()
    {
        var isKindly =
            Row.Target is TargetRelationType.Self or TargetRelationType.Friend or TargetRelationType.FriendHero;
        return (isKindly || receiver.Find<HeroComponent>()?.State != HeroState.Invincible)
            && caster.Has<TeamComponent>()
            && receiver.Has<DamageReceiverComponent>()
            && caster.Find<SkillTargetInfoComponent>() is { } from
            && receiver.Find<SkillTargetInfoComponent>() is { } to
            && TargetRelationTable.CheckTargetRelation(Row.Target, from, to);
    }

    /// <summary>False when the receiver refuses what the hit brings, as the dead do.</summary>
    private bool ForcedAttackTarget()
    {
        var team = caster.Get<TeamComponent>();
        var amount = Rules.Value * Rules.ReferenceParameter.Get(caster, receiver);
        return Row.Effect switch
        {
            DamageEffect.BuffOrDebuff => receiver.Find<BuffComponent>() is { } buffs
                && buffs.BuffManager.Attach(
                    BuffActionFactory.Create(Row.EffectId, new BuffInfo(skill, receiver, caster))
                ),
            DamageEffect.HotOrDoT => receiver.Find<DotComponent>() is { } dots
                && dots.Attach(new DotAction(Row.EffectId, new DotInfo(amount, team.TeamType, team.MemberIndex))),
            _ => receiver.Get<DamageReceiverComponent>().Enqueue(CreateRecord(amount, team)),
        };
    }

    private DamageData CreateRecord(Fixed64 amount, TeamComponent team)
    {
        if (Row.Extras.TryGetValue(ExtraType.EnpowerByLowHp, out var tenths))
            amount *= LowHpFactor(tenths);

        var type = Rules.ReferenceParameter.IsAttackPoint ? DamageType.Attack : DamageType.Normal;
        var isDamage = Row.Effect == DamageEffect.Damage;
        return new DamageData(type, isDamage ? -amount : amount, team.TeamType, team.MemberIndex)
        {
            LeechPercent = isDamage ? Row.Extras.GetValueOrDefault(ExtraType.Leech) : 0,
        };
    }

    // This rule is defined in single precision; each cast pins one rounding, so every machine gets the same bits.
    private Fixed64 LowHpFactor(int tenths)
    {
        if (caster.Find<HealthPointComponent>() is not { MaxHp: > 0 } health)
            return 1;

        var missing = (float)(1f - (float)((float)health.Hp / health.MaxHp));
        return (Fixed64)(float)((float)((float)(tenths * missing) / 10f) + 1f);
    }
}
