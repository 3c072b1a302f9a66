namespace Varnhold.Skill;

/// <summary>The charge-up before a cast, which a hit or another order breaks off.</summary>
internal static class SkillPreparation
{
    public static void Advance(EcsEntity entity, SkillCaster skill, int slot)
    {
        skill.DecreasePreparationTime();
        if (skill.DoesPreparationFinish)
            End(entity, skill, slot);
    }

    /// <summary>Breaks off every unfinished preparation, and the request that waited on it.</summary>
    public static void CancelAll(EcsEntity entity)
    {
        if (entity.Find<SkillCasterComponent>() is not { } caster)
            return;

        for (var slot = 0; slot < caster.Manager.SkillCount; slot++)
        {
            var skill = caster.Manager[slot];
            if (skill.DoesPreparationFinish)
                continue;

            caster.ResetCastAndTarget(slot);
            skill.ResetPreparationTime();
            End(entity, skill, slot);
        }
    }

    // The skill bar hides its charge gauge on the same event, however the charge ended.
    private static void End(EcsEntity entity, SkillCaster skill, int slot)
    {
        skill.ResetPlayEffect(doesStopEffect: true);
        MatchEvents.OnSkillPreparationCancel.Dispatch(entity, slot);
    }
}
