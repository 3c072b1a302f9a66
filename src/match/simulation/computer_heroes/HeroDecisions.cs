/*
 * Run once per decision step, CheckHeroAIState settles the hero's state and goal and keeps them in
 * its HeroAIComponent, so a choice lasts from one call to the next. Death clears everything first.
 * Then the target is reconsidered, and low health puts a supply or a dune ahead of fighting.
 * Otherwise the hero attacks or approaches a newly chosen target, or looks for a dune when there
 * is none.
 */
using static Varnhold.EcsComponent.HeroAIComponent;

namespace Varnhold.EcsSystem;

/// <summary>How a computer hero chooses between fighting, healing and hiding, and whom it goes for.</summary>
internal sealed class HeroDecisions(EcsEntity hero, HeroAIConfig config)
{
    /// <summary>An enemy this near is a threat, to the hero or to its claim on the iron box.</summary>
    public const int EnemyDist = 20;

    /// <summary>
    /// Serves both as the distance under which a target is attacked and as the length of one
    /// approach stretch.
    /// </summary>
    public const int MaxTargetDist = 30;

    private const int AttackBoxHp = 1000;
    private const int MaxSupplyDist = 50;

    private readonly HeroAIComponent _mind = hero.Get<HeroAIComponent>();
    private readonly HeroComponent _record = hero.Get<HeroComponent>();
    private readonly EcsGroup _supplies = Contexts.Stage.Group<SuppliesComponent>();
    private readonly MapData _map = MapManager.MapData;
    private readonly Fixed64 _dangerRatio = config.DangerHpRatio;
    private readonly int _maxLevel = HeroDesign.MaxLevel;

    /// <summary>
    /// Hp is converted before the division, so 250 of 1000 gives 0.25 and not an integer zero.
    /// </summary>
    public static Fixed64 HpRatio(EcsEntity hero) =>
        (Fixed64)hero.Get<HealthPointComponent>().Hp / hero.Get<HealthPointComponent>().MaxHp;

    public void CheckHeroAIState()
    {
        if (_record.State == HeroState.Dead)
        {
            DropTarget();
            (_mind.DunePos, _mind.ActionTimer, _mind.Supply) = (FixedVector3.Zero, 0, null);
            return;
        }

        var isNewTarget = ReconsiderTarget();
        if (HpRatio(hero) < _dangerRatio)
        {
            if (FindSupply() || FindDune())
                return;
            // With no refuge, None makes the next call choose a target again, unless a target that
            // is new in this call sets a state below.
            _mind.State = HeroAIState.None;
        }

        if (_mind.Target is not { } target)
            FindDune();
        else if (IsDown(target))
        {
            DropTarget();
            return;
        }
        else if (isNewTarget)
            CheckTargetPosition(target);

        // Zero means that no dune is chosen, so a later FindDune searches from where the hero then
        // stands.
        if (_mind.State != HeroAIState.FindDune)
            _mind.DunePos = FixedVector3.Zero;
    }

    /// <summary>Attacks a target that is near, and approaches a far one a stretch at a time.</summary>
    public void CheckTargetPosition(EcsEntity target)
    {
        if (hero.DistanceTo(target) < MaxTargetDist)
        {
            // A rogue may stand inside a wall, where no way leads; the hero makes for the nearest open cell instead.
            SetOff(HeroAIState.AttackTarget, _map.GetNearPassPosition(target.Position) ?? target.Position);
            return;
        }
        var stretch = FixedVector3.Normalize(target.Position - hero.Position) * MaxTargetDist;
        // If no open cell is found near the stretch's end, the state and goal stay as they were.
        if (_map.GetNearPassPosition(hero.Position + stretch) is { } stop)
            SetOff(HeroAIState.ApproachTarget, stop);
    }

    private bool ReconsiderTarget()
    {
        if (_mind.ActionTimer > 0)
            _mind.ActionTimer--;
        // A target is kept until the timer runs out, but state None overrides the timer. A timer
        // set to 60 lets the choice stand for 59 calls and renews it on the 60th.
        if (_mind.Target is not null && _mind.ActionTimer != 0 && _mind.State != HeroAIState.None)
            return false;
        _mind.Target = FindTarget();
        _mind.ActionTimer = config.ReselectTargetTime * GameSetting.FrameRate;
        return true;
    }

    // A hero who can still grow goes for the box, unless an enemy guards one that is far from breaking.
    private EcsEntity? FindTarget()
    {
        var enemy = StageEntitiesHelper.FindClosestEnemy(hero, Fixed64.MaxValue, seeEnemyInDune: false);
        if (_record.Level >= _maxLevel || StageEntitiesHelper.GetIronBoxEntity() is not { } box || IsDown(box))
            return enemy;
        var isGuarded = enemy is not null && box.DistanceTo(enemy) <= EnemyDist;
        // With an enemy within 20 of the box, 1000 Hp sends the hero to the enemy and 999 to the
        // box.
        return isGuarded && box.Get<HealthPointComponent>().Hp >= AttackBoxHp ? enemy : box;
    }

    private bool FindSupply()
    {
        // A supply already chosen is kept while it is alive, without setting the goal again.
        if (_mind.Supply?.Get<SuppliesComponent>().Alive == true)
        {
            _mind.State = HeroAIState.FindSupply;
            return true;
        }

        _mind.Supply = null;
        // The limit shrinks to each nearer supply: distances 40, 25 and 30 leave the one at 25.
        // One at exactly 50 is not taken.
        Fixed64 limit = MaxSupplyDist;
        foreach (var supply in _supplies)
            if (supply.Get<SuppliesComponent>().Alive && hero.DistanceTo(supply) is var distance && distance < limit)
                (_mind.Supply, limit) = (supply, distance);
        if (_mind.Supply is null)
            return false;
        SetOff(HeroAIState.FindSupply, _mind.Supply.Position);
        return true;
    }

    /// <summary>
    /// Returns false only if a new search finds no dune; a hero in a dune stays, and one under way
    /// keeps its goal.
    /// </summary>
    private bool FindDune()
    {
        if (_record.DuneComp is not null)
            _mind.State = HeroAIState.StayDune;
        else if (_mind.DunePos != FixedVector3.Zero)
            _mind.State = HeroAIState.FindDune;
        else
        {
            _mind.DunePos = _map.GetClosestDunePosition(hero.Position);
            if (_mind.DunePos == FixedVector3.Zero)
                return false;
            SetOff(HeroAIState.FindDune, _mind.DunePos);
        }
        return true;
    }

    private void DropTarget() => (_mind.Target, _mind.State) = (null, HeroAIState.None);

    private void SetOff(HeroAIState state, FixedVector3 goal)
    {
        _mind.State = state;
        hero.SetGoalPosition(goal);
    }

    /// <summary>
    /// A target with neither component gives null on both sides and so counts as not down.
    /// </summary>
    private static bool IsDown(EcsEntity target) =>
        target.Find<HeroComponent>()?.State == HeroState.Dead
        || target.Find<IronBoxComponent>()?.State == IronBoxComponent.IronBoxState.Dead;
}
