using Varnhold.EcsComponent;
using Varnhold.Engine;
using Varnhold.Maps;
using Varnhold.Physics;
using Varnhold.Tests.Support;
using Varnhold.Utility;

namespace Varnhold.Devkit;

/// <summary>Walks the player's hero around the walls to a point of the arena, at the keyboard, a little at a time.</summary>
internal sealed class Stroll(TestPlayer player)
{
    // Nearer than this, in arena units, a waypoint counts as reached.
    private const float Reach = 1;

    private static readonly int HeroSize = TileDefine.GetSize(TileType.Team1Player);

    // Steps in a row in which the hero, with keys held, stayed where it was: caught on the corner of a wall.
    private const int StepsCaught = 3;

    private Queue<FixedVector3> _waypoints = [];
    private FixedVector3 _goal;
    private FixedVector3 _last;
    private int _caught;
    private readonly HashSet<Key> _held = [];

    /// <summary>Heads for the point for so long, and keeps the keys held. The way is found again once it is walked.</summary>
    public void Toward(FixedVector3 goal, float seconds)
    {
        var way = player.Read(() => Step(goal));
        Hold(Key.D, way.X > Reach / 2);
        Hold(Key.A, way.X < -Reach / 2);
        Hold(Key.S, way.Z > Reach / 2);
        Hold(Key.W, way.Z < -Reach / 2);
        player.Wait(seconds);
    }

    public void Stop()
    {
        foreach (var key in _held.ToList())
            Hold(key, false);
        _waypoints.Clear();
    }

    private (float X, float Z) Step(FixedVector3 goal)
    {
        if (StageEntitiesHelper.GetPlayerEntity() is not { } hero)
            return default;
        // A goal that moves, such as an enemy, is sought again once it has gone a little way.
        if (_waypoints.Count == 0 || (float)FixedVector3.Distance(goal, _goal) > Reach * 2)
        {
            (_goal, _waypoints) = (goal, new Queue<FixedVector3>());
            foreach (var point in WayFrom(hero.Position, goal))
                _waypoints.Enqueue(point);
        }
        while (_waypoints.TryPeek(out var next) && (float)FixedVector3.Distance(next, hero.Position) < Reach)
            _waypoints.Dequeue();
        var way = (_waypoints.TryPeek(out var waypoint) ? waypoint : goal) - hero.Position;
        _caught = _held.Count > 0 && (float)FixedVector3.Distance(hero.Position, _last) < 0.02f ? _caught + 1 : 0;
        _last = hero.Position;
        if (_caught < StepsCaught)
            return ((float)way.X, (float)way.Z);
        // A step sideways frees it, and the way is found again from there.
        _waypoints.Clear();
        return _caught % 2 == 0 ? ((float)-way.Z, (float)way.X) : ((float)way.Z, (float)-way.X);
    }

    // A hero pressed against a wall stands where no way begins; it starts from a step aside instead.
    private static List<FixedVector3> WayFrom(FixedVector3 start, FixedVector3 goal)
    {
        var search = new FixAStarV2(MapManager.MapData);
        var way = search.GetPath(start, goal, HeroSize);
        for (var turn = 0; turn < 8 && way.Count == 0; turn++)
        {
            var angle = turn * MathF.PI / 4;
            var aside = new FixedVector3((Fixed64)MathF.Cos(angle), Fixed64.Zero, (Fixed64)MathF.Sin(angle));
            way = search.GetPath(start + aside, goal, HeroSize);
        }
        return way;
    }

    private void Hold(Key key, bool isHeld)
    {
        if (isHeld && _held.Add(key))
            player.KeyDown(key);
        else if (!isHeld && _held.Remove(key))
            player.KeyUp(key);
    }
}
