using static Varnhold.EcsComponent.HeroAIComponent;

namespace Varnhold.EcsSystem;

/// <summary>
/// Keeps the longest time that a computer hero stood still while it had somewhere to go: a measure for developers,
/// which reads the match after each frame and never changes it. Casting, being held by a buff and being dead or
/// not yet born all excuse standing.
/// </summary>
public sealed class StandWatch
{
    private readonly Dictionary<EcsEntity, (FixedVector3 Position, int Frames)> _standing = [];

    public int LongestStandFrames { get; private set; }

    /// <summary>Call once after every frame.</summary>
    public void Observe()
    {
        foreach (var hero in StageEntitiesHelper.GetAllHeroEntities())
        {
            if (hero.Find<HeroAIComponent>() is not { } mind)
                continue;
            var position = hero.Position;
            var frames =
                _standing.TryGetValue(hero, out var last) && last.Position == position && IsBound(hero, mind)
                    ? last.Frames + 1
                    : 0;
            _standing[hero] = (position, frames);
            LongestStandFrames = Math.Max(LongestStandFrames, frames);
        }
    }

    // Bound for a place, and free to walk there.
    private static bool IsBound(EcsEntity hero, HeroAIComponent mind)
    {
        var isWalker =
            mind.State is HeroAIState.ApproachTarget or HeroAIState.FindSupply or HeroAIState.FindDune
            || (mind.State == HeroAIState.AttackTarget && hero.Get<PathFindingComponent>().HasPath);
        var direction = hero.Get<DirectionComponent>();
        var skills = hero.Get<SkillCasterComponent>().Manager;
        var isBusy =
            skills.DoesAnySkillInDelay
            || skills.DoesAnySkillWantToCast
            || Enumerable.Range(0, skills.SkillCount).Any(slot => !skills[slot].DoesPreparationFinish);
        return isWalker
            && !isBusy
            && direction is { Enabled: true, CanMove: true }
            && hero.Get<HeroComponent>().State is HeroState.Alive or HeroState.Invincible;
    }
}
