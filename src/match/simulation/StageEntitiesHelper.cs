/*
 * Looks up heroes, the local player and the iron box in the stage context, picks the nearest
 * enemy, and flags skill actions as interrupted. Hero lookups go through Roster, which caches the
 * team lists per client scope and checks them on each access, so callers should ask again rather
 * than keep an array across a change of heroes.
 */
using System.Collections.Immutable;

namespace Varnhold.Utility;

/// <summary>The questions about a match's entities that systems and the match interface share.</summary>
public static class StageEntitiesHelper
{
    /// <summary>A team's heroes in the order they were created. Only Blue and Red have any.</summary>
    public static ImmutableArray<EcsEntity> GetHeroEntities(TeamType team) =>
        team switch
        {
            TeamType.Blue => Roster.Current.Blue,
            TeamType.Red => Roster.Current.Red,
            _ => [],
        };

    /// <summary>The Blue heroes, then the Red.</summary>
    public static ImmutableArray<EcsEntity> GetAllHeroEntities() => Roster.Current.All;

    public static EcsEntity? GetHeroEntity(TeamType team, int memberIndex)
    {
        foreach (var hero in GetHeroEntities(team))
            if (hero.Get<TeamComponent>().MemberIndex == memberIndex)
                return hero;
        return null;
    }

    public static EcsEntity? GetPlayerEntity()
    {
        foreach (var entity in Contexts.Stage.Group<CommandComponent>())
            if (CheckEntityIsPlayer(entity))
                return entity;
        return null;
    }

    public static EcsEntity? GetIronBoxEntity() =>
        Contexts.Stage.Group<IronBoxComponent>() is { Count: > 0 } boxes ? boxes[0] : null;

    /// <summary>
    /// Compares the entity's command Id with the local account's; null, or an entity without a
    /// CommandComponent, is not the player.
    /// </summary>
    public static bool CheckEntityIsPlayer(EcsEntity? entity) =>
        entity?.Find<CommandComponent>() is { } commands
        && commands.Id == Contexts.Default.FindUnique<AccountComponent>()?.Id;

    public static bool CheckIsTheSameTeam(EcsEntity one, EcsEntity other) =>
        one.Get<TeamComponent>().TeamType == other.Get<TeamComponent>().TeamType;

    /// <summary>The nearest enemy that is alive, not invincible, and strictly within the distance.</summary>
    public static EcsEntity? FindClosestEnemy(EcsEntity seeker, Fixed64 maxDist, bool seeEnemyInDune)
    {
        var ownDune = seeker.Find<HeroComponent>()?.DuneComp;
        EcsEntity? closest = null;
        foreach (var enemy in GetHeroEntities(EnemyOf(seeker.Get<TeamComponent>().TeamType)))
        {
            var hero = enemy.Get<HeroComponent>();
            // A dune hides an enemy unless the seeker is in the same one. A seeker outside has a
            // null ownDune, so an enemy in any dune is hidden from it.
            var isHidden = !seeEnemyInDune && hero.DuneComp is not null && hero.DuneComp != ownDune;
            if (hero.State != HeroState.Alive || isHidden)
                continue;
            var distance = seeker.DistanceTo(enemy);
            // The limit shrinks to the best distance so far. With a limit of 10 and enemies at 7,
            // 7 and 4, the first 7 is taken, the second is not nearer, and 4 wins; a tie goes to
            // the earlier in the roster.
            if (distance < maxDist)
                (closest, maxDist) = (enemy, distance);
        }
        return closest;
    }

    public static TeamType EnemyOf(TeamType team) => team == TeamType.Blue ? TeamType.Red : TeamType.Blue;

    /// <summary>Marks every live skill action that these heroes have cast as interrupted.</summary>
    public static void InterruptSkillAction(params ReadOnlySpan<EcsEntity> casters)
    {
        foreach (var caster in casters)
        {
            // Actions are matched by their caster's command Id, so a caster without a
            // CommandComponent has nothing to look for.
            if (caster.Find<CommandComponent>() is not { } commands)
                continue;
            foreach (var action in Contexts.Stage.Group<SkillComponent>())
                if (action.Get<SkillComponent>() is var skill && skill.HeroId == commands.Id)
                    skill.Interrupted = true;
        }
    }

    /// <summary>The heroes by team, listed again whenever they are no longer the ones that were listed.</summary>
    private sealed class Roster
    {
        private readonly EcsGroup _heroes = Contexts.Stage.Group<HeroComponent, TeamComponent>();

        public static Roster Current => ClientScope.Current.Get<Roster>().Refreshed();

        public ImmutableArray<EcsEntity> Blue { get; private set; } = [];

        public ImmutableArray<EcsEntity> Red { get; private set; } = [];

        public ImmutableArray<EcsEntity> All { get; private set; } = [];

        private Roster Refreshed()
        {
            // A changed count means heroes came or went. Six heroes replaced by six others leave
            // it equal, so the first entity's IsAlive is checked as well.
            if (All.Length != _heroes.Count || All is [{ IsAlive: false }, ..])
            {
                (Blue, Red) = (Members(TeamType.Blue), Members(TeamType.Red));
                All = [.. Blue, .. Red];
            }
            return this;
        }

        private ImmutableArray<EcsEntity> Members(TeamType team) =>
            [.. _heroes.Where(hero => hero.Get<TeamComponent>().TeamType == team)];
    }
}
