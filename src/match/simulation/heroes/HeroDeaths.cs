/*
 * Fells each hero that HeroSetup.IsDying reports, scores the death, and then interrupts the skill
 * actions of the whole batch together. HeroLifeCycle calls Resolve before HeroLives.Advance, which
 * counts down the DeadTime set here. IsDying requires the Alive state and Kill changes it to Dead,
 * so one death is not scored again on the next frame.
 */
using System.Runtime.InteropServices;

namespace Varnhold.EcsSystem;

/// <summary>Fells the heroes who have no hit points left, and scores their deaths.</summary>
internal sealed class HeroDeaths
{
    private readonly EcsGroup _heroes = Contexts.Stage.Group<HeroComponent>();
    private readonly List<EcsEntity> _readyToDieEntities = [];

    public void Resolve()
    {
        _readyToDieEntities.Clear();
        foreach (var hero in _heroes)
        {
            if (!HeroSetup.IsDying(hero))
                continue;
            _readyToDieEntities.Add(hero);
            Kill(hero);
        }
        // The span looks straight into the list's storage, so nothing may add to the list while
        // the call uses it.
        StageEntitiesHelper.InterruptSkillAction(CollectionsMarshal.AsSpan(_readyToDieEntities));
    }

    private static void Kill(EcsEntity hero)
    {
        var (record, team) = (hero.Get<HeroComponent>(), hero.Get<TeamComponent>());
        // Read before Score lowers LifePoint, so the wait follows from the lives held at the
        // moment of death. The clamp is needed because LifePoint can fall to -1.
        var wait = DesignManager.Instance.Row<DesignReviveTimeData>(Math.Max(record.LifePoint, 0));
        record.DeadTime = wait.Time * GameSetting.FrameRate;
        HeroSetup.Fell(hero);
        HeroView.ShowDeath(hero);
        hero.Get<DamageReceiverComponent>().Enabled = false;

        var skills = hero.Get<SkillCasterComponent>();
        skills.DoesCancel = true;
        skills.CanCast = false;

        if (StageEntitiesHelper.CheckEntityIsPlayer(hero))
            GameEvents.OnPlayerDead.Dispatch(record.DeadTime);
        Log.Info($"{hero.Get<CommandComponent>().Id} be killed");
        Score(hero, record, team);
        MatchEvents.OnHeroDead.Dispatch(
            new(team.TeamIndexKiller, team.MemberIndexKiller, null, team.TeamType, team.MemberIndex)
        );
    }

    // Whoever struck the blow, a death scores for the victim's enemies. A hero with no lives left is worth nothing,
    // unless it is the winning point.
    private static void Score(EcsEntity victim, HeroComponent record, TeamComponent team)
    {
        var config = ConfigManager.GameConfig;
        var score = Contexts.Stage.GetUnique<ScoreComponent>();
        var scorers = StageEntitiesHelper.EnemyOf(team.TeamType);

        score.IncreaseDeathCount(victim.Get<CommandComponent>().Id);
        // With a WinScore of 10, a victim whose LifePoint is 0 yields nothing at 8 points, but at
        // 9 it yields the tenth and its LifePoint drops to -1.
        if (record.LifePoint > 0 || score.Scores[scorers] == config.WinScore - 1)
        {
            record.LifePoint--;
            score.IncreaseScore(scorers, 1);
            Experience.ExpUp(scorers, config.KilledExp);
        }
        // The kill is credited to the striker, apart from the team's score; when no hero matches
        // the killer's indices, no kill is counted.
        if (StageEntitiesHelper.GetHeroEntity(team.TeamIndexKiller, team.MemberIndexKiller) is { } killer)
            score.IncreaseKillingCount(killer.Get<CommandComponent>().Id);
    }
}
