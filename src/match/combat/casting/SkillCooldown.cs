/*
 * Counts a slot's cooldown down by one frame per call and, once the slot is ready, the time it may
 * stay unused. Begin starts a cooldown, Advance runs it to its end and then has the manager change
 * the slot's skill, and CountAvailableTime leads back to Begin when the time runs out. Events go
 * out for the player's slots only.
 */
namespace Varnhold.Skill;

/// <summary>A slot between casts: cooling down, changing form, and running out of time if left unused.</summary>
internal static class SkillCooldown
{
    private const int COOLDOWN_OFFSET = 1;

    public static void Begin(EcsEntity entity, SkillCaster skill, int slot)
    {
        // Cdr is a factor, not a deduction: a cooldown of 300 frames with a Cdr of 0.8 lasts 240,
        // and without the component it stays 300.
        var frames = (Fixed64)skill.Data.Cooldown * (entity.Find<CooldownReductionComponent>()?.Cdr ?? 1);
        skill.BeginCooldown(frames);
        TriggerStartSkillCDEvent(entity, slot, frames);
    }

    public static void Advance(EcsEntity entity, SkillCasterManager skills, int slot)
    {
        skills[slot].Cooldown(COOLDOWN_OFFSET);
        if (!skills[slot].DoesCooldownFinish)
            return;

        FinishCooldown(entity, slot);
        skills.ChangeSkill(slot);
    }

    /// <summary>Makes the slot ready at once, whatever it was doing, and lets its caster cast.</summary>
    public static void Reset(EcsEntity entity, int slot)
    {
        var caster = entity.Get<SkillCasterComponent>();
        var skill = caster.Manager[slot];
        skill.ResetCooldown();
        skill.ResetDelay();
        skill.IsReset = false;
        caster.ResetCastAndTarget(slot);
        caster.CanCast = true;
        // Sent even if the slot was not cooling down. Unlike Advance, this path does not call
        // ChangeSkill.
        FinishCooldown(entity, slot);
    }

    public static void CountAvailableTime(EcsEntity entity, SkillCaster skill, int slot)
    {
        if (!skill.HasAvailableTime)
            return;

        skill.CountAvailableTime(COOLDOWN_OFFSET);
        if (skill.DoesAvailableTimeFinish)
            Begin(entity, skill, slot);
    }

    private static void FinishCooldown(EcsEntity entity, int slot)
    {
        if (StageEntitiesHelper.CheckEntityIsPlayer(entity))
            GameEvents.OnSkillCDEnd.Dispatch(slot);
    }

    private static void TriggerStartSkillCDEvent(EcsEntity entity, int slot, Fixed64 frames)
    {
        if (StageEntitiesHelper.CheckEntityIsPlayer(entity))
            GameEvents.OnSkillCDStart.Dispatch(slot, (float)frames / GameSetting.FrameRate);
    }
}
