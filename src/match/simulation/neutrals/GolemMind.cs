/*
 * Decides what one golem does each time Act is called. CheckChasingTarget settles the state first,
 * then one of three movers steers the golem for that state, and skills are requested last. The
 * state, target and place of leaving live in GolemComponent, while the way to walk is asked of
 * PathFindingComponent through RequestPath. Chase and Back follow such a path; Patrol heads
 * straight for the next route point.
 */
using static Varnhold.EcsComponent.GolemComponent;

namespace Varnhold.EcsSystem;

/// <summary>One golem's behaviour: patrol, chase the nearest hero who comes close, and walk back to the route.</summary>
internal sealed class GolemMind(EcsEntity golem, DesignGolemData design)
{
    public const string WakeEffectPath = "Effect/Others/GolemWake";

    private const int AttackSlot = 0;
    private const int SelfSlot = 1;
    private const int Reach = 2;
    private const int StaleGoalDistance = 5;

    private static readonly Fixed64 RoutePointRadius = (Fixed64)0.1m;

    private readonly GolemComponent _mind = golem.Get<GolemComponent>();
    private readonly PathFindingComponent _route = golem.Get<PathFindingComponent>();
    private readonly DirectionComponent _direction = golem.Get<DirectionComponent>();
    private readonly SkillCasterComponent _skills = golem.Get<SkillCasterComponent>();

    private bool _hasReportedNoPath;

    private EcsEntity? Target => StageEntitiesHelper.GetHeroEntity(_mind.TargetTeam, _mind.TargetMemberIndex);

    public void Act()
    {
        CheckChasingTarget();
        if (_mind.State == GolemState.Back)
            BackToRoutinePath();
        else if (_mind.State == GolemState.Chase && Target is { } target)
            ChaseTarget(target);
        else
            WalkRoutinePath();
        CastSkill();
    }

    /// <summary>
    /// A lost target turns Chase into Back, and the same call may go on to pick another hero, so a
    /// golem can change targets without a step towards home.
    /// </summary>
    private void CheckChasingTarget()
    {
        if (_mind.State == GolemState.Chase)
        {
            if (Target is { } target && IsWorthChasing(target))
                return;
            _mind.ClearTarget();
            SetGolemStatus(GolemState.Back, _mind.LeavePos);
        }
        if (_mind.State == GolemState.Back && golem.DistanceTo(_mind.LeavePos) > design.ChaseDistance)
            return;
        if (NearestIntruder() is not { } intruder)
            return;

        var team = intruder.Get<TeamComponent>();
        _mind.SetTarget(team.TeamType, team.MemberIndex);
        // The place of leaving is recorded on the way out of Patrol alone. Were it reset when a
        // chase starts from Back, heroes could lead the golem farther away with each new chase.
        if (_mind.State == GolemState.Patrol)
        {
            _mind.LeavePos = golem.Position;
            Presentation.Play(golem, WakeEffectPath);
        }
        SetGolemStatus(GolemState.Chase, intruder.Position);
    }

    private bool IsWorthChasing(EcsEntity hero) =>
        hero.Get<HeroComponent>().State != HeroState.Dead && hero.DistanceTo(_mind.LeavePos) <= design.ChaseDistance;

    private EcsEntity? NearestIntruder()
    {
        // The limit starts at the detection radius and shrinks to the nearest hero so far: with a
        // radius of 10 and heroes at 8, 6 and 7, it drops to 8, then 6, and the third is passed
        // over.
        var (nearest, limit) = ((EcsEntity?)null, (Fixed64)design.DetectRadius);
        foreach (var hero in StageEntitiesHelper.GetAllHeroEntities())
        {
            if (hero.Get<HeroComponent>().State != HeroState.Alive)
                continue;
            var distance = golem.DistanceTo(hero);
            var fromRoute = _mind.State == GolemState.Back ? hero.DistanceTo(_mind.LeavePos) : Fixed64.Zero;
            if (distance < limit && fromRoute < design.ChaseDistance)
                (nearest, limit) = (hero, distance);
        }
        return nearest;
    }

    private void WalkRoutinePath()
    {
        // The remainder wraps the last point back to the first: with 3 points, index 2 goes to 0.
        // GolemSystem puts the start into the path, so the count is at least 1.
        if (golem.DistanceTo(_mind.PathNodePos) < RoutePointRadius)
            _mind.CurrentPathIndex = (_mind.CurrentPathIndex + 1) % _mind.Path.Count;
        golem.HeadFor(_mind.PathNodePos);
    }

    private void ChaseTarget(EcsEntity target)
    {
        if (!_route.HasPath && golem.DistanceTo(target) >= Reach)
        {
            SetGolemStatus(GolemState.Back, _mind.LeavePos);
            return;
        }
        var hasArrived = !_route.HasPath || golem.FollowPath(Reach);
        if (hasArrived)
            _direction.Stop();
        // A path is replaced sooner on arrival than under way. A hero 3 away from the old goal is
        // ignored while the golem walks, but gets a new path once it has arrived.
        if (target.DistanceTo(_route.Goal) > (hasArrived ? Reach : StaleGoalDistance))
            RequestPath(target.Position);
    }

    private void BackToRoutinePath()
    {
        if (!_route.HasPath)
        {
            // The wait after a failed search lasts seconds, and is worth one line.
            if (!_hasReportedNoPath)
                Log.Warning("no back path");
            _hasReportedNoPath = true;
            _direction.Stop();
            return;
        }
        _hasReportedNoPath = false;
        if (golem.FollowPath(Reach))
            _mind.State = GolemState.Patrol;
    }

    // A caster takes one request at a time, so the attack is accepted only when the other skill is not ready.
    private void CastSkill()
    {
        if (_skills.SkillCount > SelfSlot)
            _skills.CastToTarget(SelfSlot, golem, golem.Position);
        if (_skills.SkillCount > AttackSlot && Target is { } target && golem.DistanceTo(target) < AttackDistance())
            _skills.CastToTarget(AttackSlot, target, target.Position);
    }

    /// <summary>
    /// Without an effect the distance is zero, and the strict comparison in CastSkill then keeps
    /// the attack from being cast.
    /// </summary>
    private Fixed64 AttackDistance() =>
        _skills.GetDesignData(AttackSlot).EffectList is [var first, ..]
            ? (Fixed64)DesignManager.Instance.Row<DesignSkillActionData>(first).Distance
            : Fixed64.Zero;

    private void SetGolemStatus(GolemState state, FixedVector3 goal)
    {
        _mind.State = state;
        RequestPath(goal);
    }

    // A golem's way starts where it stands. Heroes may start theirs a cell or two away, on ground roomy enough for a
    // hero, which is no measure of a golem.
    private void RequestPath(FixedVector3 goal) => _route.Request(golem.Position, goal);
}
