using Varnhold.Common;
using Varnhold.Ecs;
using Varnhold.EcsComponent;
using Varnhold.EcsSystem;
using Varnhold.GameDefine;
using Varnhold.Maps;
using Varnhold.Physics;
using Varnhold.Utility;
using PlayerCommand = Varnhold.Common.Command;

namespace Varnhold.Devkit;

/// <summary>
/// A person's first matches, played by fixed and simple rules so that they can be measured. It is a yardstick: its
/// rules stay as they are, and the game is tuned to it instead.
/// </summary>
/// <remarks>
/// Every ten frames it looks again: the nearest living enemy hero that it can see is its target, or else the iron box,
/// or else the arena's centre. It walks there along a found path until the target is within its first skill's
/// reach, then stands and taps its own skills whenever one is ready, aimed at where the target stands. Below 30% of
/// its health it walks to the nearest supply point, until it has 70% again or the point is gone. It never uses items
/// or its special skill, and never seeks a dune.
/// </remarks>
internal sealed class Novice(int seat) : IOfflinePlayer
{
    public const int LookFrames = 10;
    public const int HurtPercent = 30;
    public const int HealedPercent = 70;

    private static readonly Fixed64 WaypointRadius = Fixed64.Half;
    private static readonly int[] OwnSkills = [0, 1];

    private readonly List<FixedVector3> _path = [];
    private FixAStarV2? _pathFinder;
    private long _nextLook;
    private int _waypoint;
    private EcsEntity? _target;
    private FixedVector3 _goal;
    private EcsEntity? _supply;

    public int Seat => seat;

    private static int HeroSize => TileDefine.GetSize(TileType.Team1Player);

    public IEnumerable<PlayerCommand> Play()
    {
        var frame = Contexts.Stage.GetUnique<StageDataComponent>().Lockstep.CurrentFrame;
        if (Hero is not { } hero || hero.Get<HeroComponent>().State is not (HeroState.Alive or HeroState.Invincible))
        {
            (_nextLook, _supply) = (frame, null);
            return [];
        }
        if (frame >= _nextLook)
        {
            _nextLook = frame + LookFrames;
            Look(hero);
        }
        return Act(hero);
    }

    private EcsEntity? Hero => StageEntitiesHelper.GetAllHeroEntities().ElementAtOrDefault(seat - 1);

    private void Look(EcsEntity hero)
    {
        var health = hero.Get<HealthPointComponent>();
        var percent = health.Hp * 100 / Math.Max(health.MaxHp, 1);
        if (_supply?.Get<SuppliesComponent>().Alive != true || percent > HealedPercent)
            _supply = null;
        if (_supply is null && percent < HurtPercent)
            _supply = NearestSupply(hero);

        _target = _supply ?? NearestSeenEnemy(hero) ?? StandingBox();
        _goal = _target?.Position ?? ArenaCentre();
        _pathFinder ??= new FixAStarV2(MapManager.MapData);
        _pathFinder.GetPath(hero.Position, _goal, HeroSize, _path);
        _waypoint = 0;
    }

    private IEnumerable<PlayerCommand> Act(EcsEntity hero)
    {
        var goal = _target?.Position ?? _goal;
        var skills = hero.Get<SkillCasterComponent>();
        var isFighting = _supply is null && _target is not null;
        if (isFighting && hero.DistanceTo(goal) <= skills.GetSkillDistance(OwnSkills[0]))
        {
            yield return Move(CommandCode.Direction, FixedVector3.Zero);
            if (OwnSkills.Where(slot => IsReady(skills, slot)).Select(slot => (int?)slot).FirstOrDefault() is { } ready)
            {
                yield return Move(CommandCode.Rotation, FixedVector3.Normalize(goal - hero.Position));
                yield return Skill(ready);
            }
            yield break;
        }
        yield return Move(CommandCode.Direction, FixedVector3.Normalize(NextStep(hero, goal) - hero.Position));
    }

    private FixedVector3 NextStep(EcsEntity hero, FixedVector3 goal)
    {
        while (_waypoint < _path.Count - 1 && hero.DistanceTo(_path[_waypoint]) < WaypointRadius)
            _waypoint++;
        return _waypoint < _path.Count - 1 ? _path[_waypoint] : goal;
    }

    // What a player's button shows as ready: cooled down, and the hero not busy with another cast.
    private static bool IsReady(SkillCasterComponent skills, int slot)
    {
        var manager = skills.Manager;
        var isBusy =
            manager.DoesAnySkillInDelay
            || manager.DoesAnySkillWantToCast
            || Enumerable.Range(0, manager.SkillCount).Any(other => !manager[other].DoesPreparationFinish);
        return skills.CanCast && !isBusy && manager[slot].DoesCooldownFinish;
    }

    private EcsEntity? NearestSeenEnemy(EcsEntity hero) =>
        StageEntitiesHelper
            .GetHeroEntities(StageEntitiesHelper.EnemyOf(hero.Get<TeamComponent>().TeamType))
            .Where(enemy => enemy.Get<HeroComponent>().State is HeroState.Alive or HeroState.Invincible)
            .Where(enemy => enemy.Get<VisibleComponent>().Visible)
            .OrderBy(enemy => hero.DistanceTo(enemy))
            .FirstOrDefault();

    private static EcsEntity? StandingBox() =>
        StageEntitiesHelper.GetIronBoxEntity() is { } box
        && box.Get<IronBoxComponent>().State != IronBoxComponent.IronBoxState.Dead
            ? box
            : null;

    private static EcsEntity? NearestSupply(EcsEntity hero) =>
        Contexts
            .Stage.Group<SuppliesComponent>()
            .Where(supply => supply.Get<SuppliesComponent>().Alive)
            .OrderBy(supply => hero.DistanceTo(supply))
            .FirstOrDefault();

    private static FixedVector3 ArenaCentre()
    {
        var map = MapManager.MapData;
        return map.ToPhysicsPosition(new IntVector2((map.Size.X + 1) / 2, (map.Size.Y + 1) / 2));
    }

    private static PlayerCommand Move(CommandCode code, FixedVector3 direction) =>
        new()
        {
            Code = code,
            Move = new PlayerCommand.Vector { RawX = direction.X.RawValue, RawZ = direction.Z.RawValue },
        };

    // A tap casts on the hero itself, the way it faces.
    private static PlayerCommand Skill(int slot) =>
        new()
        {
            Code = slot == 0 ? CommandCode.Skill1 : CommandCode.Skill2,
            Move = new PlayerCommand.Vector { RawX = ((Fixed64)(-1)).RawValue },
        };
}
