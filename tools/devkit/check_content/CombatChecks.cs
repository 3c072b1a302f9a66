/*
 * Checks the tables that drive fighting: skills, skill actions, buffs and over-time effects. Run
 * first demands the rows that the code reads by fixed number, then walks each table once and hands
 * every row with its place to the Check methods. These follow references into other tables, look
 * up texts, pictures and effects, and refuse values that would leave a skill or an action stuck.
 * Faults gather in the shared Findings, so one bad row does not stop the rest.
 */
using Varnhold.GameDefine;
using Varnhold.Utility.Design;
using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.Devkit;

/// <summary>Skills, their actions, and the buffs and over-time effects that those bring.</summary>
internal static class CombatChecks
{
    private const int SpawnBuff = 20001;
    private static readonly int[] ItemSkills = [1500, 1501, 1502];

    public static void Run(Findings findings)
    {
        findings.DemandRows<DesignSkillData>(ItemSkills);
        findings.DemandRows<DesignSkillData>(
            GameSetting.SpecialSkillDash,
            GameSetting.SpecialSkillDart,
            GameSetting.SpecialSkillShield,
            GameSetting.SpecialSkillPurify,
            GameSetting.SpecialSkillTeleport
        );
        findings.DemandRows<DesignBuffData>(SpawnBuff);

        // Rows is lazy and tests a row's enumerated columns just before yielding it, so the loop
        // itself is part of the check.
        foreach (var (skill, at) in findings.Rows<DesignSkillData>())
        {
            CheckLooks(skill, at);
            CheckCast(skill, at);
        }
        foreach (var (action, at) in findings.Rows<DesignSkillActionData>())
        {
            CheckFlight(action, at);
            CheckHit(action, at);
        }
        foreach (var (buff, at) in findings.Rows<DesignBuffData>())
            CheckBuff(buff, at);
        // Besides the effect, this loop has the enumerated columns of the over-time rows checked.
        foreach (var (dot, at) in findings.Rows<DesignDotData>())
            at.Effect("effect_template", "BuffEffect", dot.EffectTemplate);
    }

    private static void CheckLooks(DesignSkillData skill, Place at)
    {
        at.Text("name", skill.NameId);
        at.Text("description", skill.DescriptionId);
        at.Text("desc_detail", skill.DescDetailId);
        at.Picture("icon", $"UI/Skill/{skill.IconName}");
        at.Effect("effect_template", "CastEffect", skill.EffectTemplate);
        at.Effect("preparation_effect", "CastEffect", skill.PreparationEffect);
        // Zero stands for no demo and is allowed here; HeroChecks refuses it for a skill that a
        // hero carries.
        if (skill.Display != 0)
            at.Row<DesignSkillDisplayData>("display", skill.Display);
    }

    private static void CheckCast(DesignSkillData skill, Place at)
    {
        // Launching on the last frame is allowed: with a motion of 10 frames, launch frame 10
        // passes and 11 is a fault. A speed of zero is refused as well, because the motion would
        // then not advance at all.
        at.Demand(
            skill is { MotionFrame: >= 1, MotionSpeed: > 0 } && skill.SkillLaunchFrame <= skill.MotionFrame,
            "the motion never reaches its launch frame, which blocks the caster for good"
        );
        at.Demand(skill.EffectFrame <= skill.MotionFrame, "the motion never reaches its effect frame");
        at.Demand(skill.EffectList.Count > 0, "the skill has no action");
        foreach (var action in skill.EffectList)
            at.Row<DesignSkillActionData>("effect", action);
        // Zero means that the skill does not change into another.
        if (skill.ChangeSkill != 0)
            at.Row<DesignSkillData>("change_skill", skill.ChangeSkill);
    }

    /// <summary>
    /// Decides by range type how an action comes to its end. The two forward casts are judged as
    /// projectiles, a flight to a destination is excused, and any other range must have a finite
    /// duration.
    /// </summary>
    private static void CheckFlight(DesignSkillActionData action, Place at)
    {
        at.Effect("template_name", "SkillEffect", action.TemplateName);
        // The parameters go by position: index 0 holds the length and index 2 the speed, so these
        // two range types need at least three of them.
        if (action.Range is RangeType.ForwardRectangleCastFromSelf or RangeType.ForwardSectorCastFromSelf)
            Steps.CheckProjectile(speed: action.RangeParameters[2], length: action.RangeParameters[0], at);
        else if (action.Range != RangeType.FlyingToDestFromSelf)
            at.Demand(action.EndDuration != INFINITE_DURATION, "the action never ends");
    }

    private static void CheckHit(DesignSkillActionData action, Place at)
    {
        at.Effect("hit_effect_template", "HitEffect", action.HitEffectTemplate);
        // Rows tests only columns whose own type is an enum, so the keys of this collection must
        // be tested here.
        foreach (var extra in action.Extras.Keys)
            at.Demand(Enum.IsDefined(extra), $"{extra} is no {nameof(ExtraType)}");

        // The effect kind decides which table the number points into. For other kinds effect_id is
        // not looked up.
        if (action.Effect == DamageEffect.BuffOrDebuff)
            at.Row<DesignBuffData>("effect_id", action.EffectId);
        else if (action.Effect == DamageEffect.HotOrDoT)
            at.Row<DesignDotData>("effect_id", action.EffectId);

        // The condition value is a row number only for these four conditions, so it is left alone
        // for others.
        if (action.Condition is ConditionType.BuffContains or ConditionType.BuffNotContains)
            at.Row<DesignBuffData>("condition_value", action.ConditionValue);
        else if (action.Condition is ConditionType.DotContains or ConditionType.DotNotContains)
            at.Row<DesignDotData>("condition_value", action.ConditionValue);
    }

    private static void CheckBuff(DesignBuffData buff, Place at)
    {
        at.Effect("effect_template", "BuffEffect", buff.EffectTemplateName);
        // A buff may go without an icon; an empty name is no fault.
        if (buff.Icon.Length > 0)
            at.Picture("icon", $"UI/Buff/{buff.Icon}");
        foreach (var replaced in buff.ReplaceBuffs)
            at.Row<DesignBuffData>("replace_buff", replaced);
        // For these two types the value is a distance in hundredths of a cell: 100 is exactly one
        // cell and passes, 99 does not.
        if (buff.Type is DesignBuffData.BuffType.Teleport or DesignBuffData.BuffType.CrossWall)
            at.Demand(buff.Value >= 100, "its distance, in hundredths, is less than one cell");
    }
}
