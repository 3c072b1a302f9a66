/*
 * Moves heroes through their states, one step per call: unborn heroes spawn, dead ones come back
 * invincible or alive, and invincible ones become alive. Both timers count frames, and HeroDeaths
 * sets the one for death. First births and revivals share Spawn, which takes a tile and lets
 * HeroSetup.Raise restore body, movement, skills and health.
 */
namespace Varnhold.EcsSystem;

/// <summary>Spawns the unborn, revives the dead when their time comes, and lets invincibility run out.</summary>
internal sealed class HeroLives(SpawnTiles spawnTiles)
{
    /// <summary>The buff that every hero carries from every spawn on.</summary>
    private const int SpawnBuffId = 20001;

    public void Advance()
    {
        var heroes = StageEntitiesHelper.GetAllHeroEntities();
        for (var slot = 0; slot < heroes.Length; slot++)
        {
            var hero = heroes[slot];
            var record = hero.Get<HeroComponent>();
            switch (record.State)
            {
                case HeroState.Unborn:
                    Spawn(hero);
                    HeroView.ShowInMatch(hero);
                    break;
                // A timer of 2 is lowered on two calls, and the third finds 0 and falls to the
                // unguarded case below, so the guarded case must stay first.
                case HeroState.Invincible when record.InvincibleTime > 0:
                    record.InvincibleTime--;
                    break;
                case HeroState.Invincible:
                    // HeroSetup.IsDying accepts just the Alive state, so from here on HeroDeaths
                    // can fell the hero again.
                    record.State = HeroState.Alive;
                    HeroView.HideInvincibility(hero);
                    break;
                case HeroState.Dead when record.DeadTime > 0:
                    record.DeadTime--;
                    break;
                case HeroState.Dead:
                    Revive(hero, slot);
                    break;
            }
        }
    }

    private void Revive(EcsEntity hero, int slot)
    {
        var invincibleTime = ConfigManager.GameConfig.ReviveInvincibleTime * GameSetting.FrameRate;
        // Must be set before Spawn, which chooses between Invincible and Alive by this value.
        hero.Get<HeroComponent>().InvincibleTime = invincibleTime;
        HeroView.ShowRevival(hero, isInvincible: invincibleTime > 0);
        if (StageEntitiesHelper.CheckEntityIsPlayer(hero))
            GameEvents.OnPlayerReborn.Dispatch();
        // The slot is the hero's index among all heroes, not its MemberIndex within a team.
        GameEvents.OnHeroReborn.Dispatch(slot);
        Spawn(hero);
    }

    private void Spawn(EcsEntity hero)
    {
        var record = hero.Get<HeroComponent>();
        record.State = record.InvincibleTime > 0 ? HeroState.Invincible : HeroState.Alive;
        // Take may draw from the stage's Random, so heroes must spawn in the same order on every
        // client.
        var position = spawnTiles.Take(
            hero.Get<TeamComponent>(),
            Contexts.Stage.GetUnique<StageDataComponent>().Random
        );
        HeroSetup.Raise(hero, position, HeroSetup.FacingTheCamera);
        hero.Get<BuffComponent>()
            .BuffManager.TryToReplaceOrStack(BuffActionFactory.Create(SpawnBuffId, new BuffInfo(null, hero, hero)));
    }
}
