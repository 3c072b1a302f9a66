namespace Varnhold.Skill;

/// <summary>A slot between casts: cooling down, changing form, and running out of time if left unused.</summary>
internal static class SkillCooldown
{
    private const int COOLDOWN_OFFSET = 1;
    private const float FramesPerSecond = 30;

    public static void Begin(EcsEntity entity, SkillCaster skill, int slot)
    {
        var frames = (Fixed64)skill.Data.Cooldown * (entity.Find<CooldownReductionComponent>()?.Cdr ?? 1);
        skill.BeginCooldown(frames);
        if (StageEntitiesHelper.CheckEntityIsPlayer(entity))
            GameEvents.OnSkillCDStart.Dispatch(slot, (float)frames / FramesPerSecond);
    }

    public static void Advance(EcsEntity entity, SkillCasterManager skills, int slot)
    {
        skills[slot].Cooldown(COOLDOWN_OFFSET);
        if (!skills[slot].DoesCooldownFinish)
            return;

        if (StageEntitiesHelper.CheckEntityIsPlayer(entity))
            GameEvents.OnSkillCDEnd.Dispatch(slot);
        skills.ChangeSkill(slot);
    }

    public static void CountAvailableTime(EcsEntity entity, SkillCaster skill, int slot)
    {
        if (!skill.HasAvailableTime)
            return;

        skill.CountAvailableTime(COOLDOWN_OFFSET);
        if (skill.DoesAvailableTimeFinish)
            Begin(entity, skill, slot);
    }
}
