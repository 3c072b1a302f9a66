using static Varnhold.EcsComponent.HeroAIComponent;

namespace Varnhold.EcsSystem;

/// <summary>One computer hero's frame: decide what to do, then do it with the inputs a player has.</summary>
internal sealed class ComputerHero(EcsEntity hero, HeroAIConfig config)
{
    private static readonly Fixed64 DuneRadius = (Fixed64)0.3m;

    /// <summary>Frames that a hero may be held still on its way before it asks for a new one.</summary>
    private const int StuckFrames = 10;

    private readonly HeroAIComponent _mind = hero.Get<HeroAIComponent>();
    private readonly PathFindingComponent _route = hero.Get<PathFindingComponent>();
    private readonly HeroDecisions _decisions = new(hero, config);
    private readonly HeroAttacks _attacks = new(hero, config);

    public void Act()
    {
        _decisions.CheckHeroAIState();
        Unstick();
        switch (_mind.State)
        {
            case HeroAIState.AttackTarget:
                _attacks.CastSpacialSkill();
                _attacks.CastSkill(checkValid: true);
                _attacks.ChaseTarget();
                break;
            case HeroAIState.ApproachTarget:
                ApproachTarget();
                break;
            case HeroAIState.FindSupply:
                ChaseSupply();
                break;
            case HeroAIState.FindDune:
                GoToDune();
                break;
            case HeroAIState.StayDune:
                Stop();
                _attacks.CastSkill(checkValid: false);
                break;
        }
    }

    private void ApproachTarget()
    {
        if (_route.HasPath)
            hero.FollowPath(Fixed64.Half);
        else if (_mind.Target is { } target)
            _decisions.CheckTargetPosition(target);
    }

    // A supply without a way to it, and none on order, is forgotten, so that the next look finds a fresh way.
    private void ChaseSupply()
    {
        if (_mind.Supply is not { } supply)
            return;
        var isGone = !supply.Get<SuppliesComponent>().Alive;
        var isAstray = !_route.HasPath && !_route.NeedRefresh;
        if (isGone || !_route.HasPath)
            Stop();
        if (isGone || isAstray || hero.FollowPath(Fixed64.Half))
            (_mind.State, _mind.Supply) = (HeroAIState.None, null);
    }

    private void GoToDune()
    {
        if (!_route.HasPath)
        {
            Stop();
            _mind.DunePos = FixedVector3.Zero;
        }
        else if (hero.FollowPath(DuneRadius))
            (_mind.State, _mind.DunePos) = (HeroAIState.None, FixedVector3.Zero);
    }

    private void Stop() => hero.Get<DirectionComponent>().Stop();

    // A hero pushed off its way heads for the next waypoint in a straight line, which may run into a wall. Held there
    // for a moment, it asks for a way from where it now stands.
    private void Unstick()
    {
        var isWalking =
            _route.HasPath
            && _mind.State
                is HeroAIState.AttackTarget
                    or HeroAIState.ApproachTarget
                    or HeroAIState.FindSupply
                    or HeroAIState.FindDune
            && hero.Get<DirectionComponent>().MovementDirection != FixedVector3.Zero;
        _mind.StillFrames = isWalking && hero.Position == _mind.LastPosition ? _mind.StillFrames + 1 : 0;
        _mind.LastPosition = hero.Position;
        if (_mind.StillFrames < StuckFrames)
            return;
        _mind.StillFrames = 0;
        hero.SetGoalPosition(_route.Goal);
    }
}
