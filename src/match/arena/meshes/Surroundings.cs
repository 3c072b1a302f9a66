using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>What stands on and near one chunk of ground, and how far a point of it is from those things.</summary>
internal sealed class Surroundings(ArenaPlan plan, Rect area)
{
    /// <summary>Nothing leaves a mark on ground that is farther away than this.</summary>
    private const float Reach = 5;

    private readonly Rect[] _walls = Near(plan.Walls, area);
    private readonly Rect[] _dunes = Near(plan.Dunes.SelectMany(dune => dune.Pieces), area);

    public Rect Area => area;

    public float ToRim(Vector2 point) => -plan.Floor.DistanceTo(point);

    public float ToWall(Vector2 point) => Nearest(_walls, point);

    public float ToRock(Vector2 point) => Math.Min(ToWall(point), ToRim(point));

    public float ToDune(Vector2 point) => Nearest(_dunes, point);

    public float ToTrack(Vector2 point) => plan.Tracks.Select(track => track.DistanceTo(point)).Append(Reach).Min();

    public bool IsPaved(Vector2 point) =>
        plan.Supplies.Exists(pad => Vector2.Distance(pad, point) < 2.2f)
        || plan.BoxPlaces.Exists(pad => Vector2.Distance(pad, point) < 4.2f);

    private static Rect[] Near(IEnumerable<Rect> things, Rect area) =>
        [.. things.Where(thing => thing.Overlaps(area.Grow(Reach)))];

    private static float Nearest(Rect[] things, Vector2 point)
    {
        var nearest = Reach;
        foreach (var thing in things)
            nearest = Math.Min(nearest, thing.DistanceTo(point));
        return nearest;
    }
}
