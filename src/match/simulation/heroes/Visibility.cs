/*
 * Recomputes VisibleComponent.Visible for each entity that carries one. The local team's own
 * entities are visible; any other must not be Removed and must be seen by at least one hero of
 * that team. HeroLifeCycle runs this as its last step, so it uses the frame's updated hero states.
 */
namespace Varnhold.EcsSystem;

/// <summary>Decides what the local player's team can see. It differs between clients, and no rule reads it.</summary>
internal sealed class Visibility
{
    private readonly EcsGroup _subjects = Contexts.Stage.Group<VisibleComponent>();

    public void Refresh()
    {
        var team = StageEntitiesHelper.GetPlayerEntity()?.Get<TeamComponent>().TeamType ?? TeamType.None;
        var observers = StageEntitiesHelper.GetHeroEntities(team).AsSpan();
        foreach (var subject in _subjects)
        {
            var sight = subject.Get<VisibleComponent>();
            sight.Visible =
                subject.Get<TeamComponent>().TeamType == team || (!sight.Removed && IsSeen(observers, subject));
            // This only makes dunes transparent; HeroCollisionHandler turns one opaque when a hero
            // leaves it.
            if (sight.Visible && subject.Find<HeroComponent>()?.DuneComp is { } dune)
                dune.Transparent();
        }
    }

    private static bool IsSeen(ReadOnlySpan<EcsEntity> observers, EcsEntity target)
    {
        foreach (var observer in observers)
            if (CheckVisible(observer, target))
                return true;
        return false;
    }

    private static bool CheckVisible(EcsEntity observer, EcsEntity target)
    {
        var eyes = observer.Get<HeroComponent>();
        if (observer.DistanceTo(target) > eyes.ViewDistance.Value)
            return false;
        // Within range, a target outside the dunes is seen. One hiding in dune 2 is seen by an
        // observer in dune 2, but from dune 3 only with Perspective.
        return eyes.Perspective.Value
            || target.Find<HeroComponent>()?.DuneComp is not { } hideout
            || hideout.DuneId == eyes.DuneComp?.DuneId;
    }
}
