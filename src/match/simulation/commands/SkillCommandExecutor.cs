namespace Varnhold.CommandHandler;

/// <summary>Turns a skill command into a request to cast, and starts the skill's preparation if it has one.</summary>
internal static class SkillCommandExecutor
{
    private const int TeamSize = GameSetting.GamePlayerCount / GameSetting.TeamCount;

    /// <summary>The slot that a code casts, or -1.</summary>
    public static int SlotOf(CommandCode code) =>
        code switch
        {
            CommandCode.Skill1 => 0,
            CommandCode.Skill2 => 1,
            CommandCode.Skill3 => 2,
            CommandCode.ItemSkill1 => 3,
            CommandCode.ItemSkill2 => 4,
            CommandCode.ItemSkill3 => 5,
            _ => -1,
        };

    /// <param name="targetIndex">Negative for the hero itself, 0 to 2 for Blue's members and 3 to 5 for Red's.</param>
    public static void Execute(EcsEntity hero, int slot, int targetIndex)
    {
        var skills = hero.Get<SkillCasterComponent>();
        SkillPreparation.CancelAll(hero);

        var target = targetIndex switch
        {
            < 0 => hero,
            < TeamSize => StageEntitiesHelper.GetHeroEntity(TeamType.Blue, targetIndex),
            _ => StageEntitiesHelper.GetHeroEntity(TeamType.Red, targetIndex - TeamSize),
        };
        if (target is null)
            return;
        skills.CastToTarget(slot, target, target.Position);

        var caster = skills.GetSkillCaster(slot);
        var isReady = caster.DoesWantToCast && caster.DoesCooldownFinish && caster.DoesDelayFinish;
        if (caster.Data.PreparationTime <= 0 || !isReady || !skills.CanCast)
            return;
        caster.BeginPrepare(hero);
        hero.Find<AnimatorComponent>()?.ResetTrigger(AnimationHeroTrigger.ExitSkill);
        MatchEvents.OnSkillPreparationStart.Dispatch(hero, slot, targetIndex);
    }
}
