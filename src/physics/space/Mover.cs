namespace Varnhold.Physics;

/// <summary>Carries a moving body through one step: out of whatever it was placed in, then along the walls.</summary>
/// <remarks>
/// Each axis is swept on its own and stops exactly at the face it meets. Nothing is ever entered, so there is no
/// depth to resolve, no seam to catch on and no speed at which a wall is missed.
/// </remarks>
internal sealed class Mover(BodyIndex bodies)
{
    // A fast diagonal move is cut into legs, or it would go round a pillar that stands in its line.
    private const int LegsPerUnit = 4;
    private const int MaxLegs = 32;

    private readonly List<Area> _obstacles = [];

    public void Move(Body body, FixedVector3 offset)
    {
        var start = body.Footprint;
        var place = OntoFloor(start);
        GatherObstacles(body, place.Union(place.Shifted(offset)));
        if (FirstOverlapped(place) is not null)
        {
            if (FindExit(body, place) is not { } exit)
                return;
            place = exit;
            GatherObstacles(body, place.Union(place.Shifted(offset)));
        }

        place = OntoFloor(_obstacles.Count == 0 ? place.Shifted(offset) : Slide(place, offset));
        body.Position += new FixedVector3(place.X.Min - start.X.Min, 0, place.Z.Min - start.Z.Min);
    }

    private Area OntoFloor(in Area place) => bodies.Floor is { } floor ? place.MovedInto(floor) : place;

    private void GatherObstacles(Body body, in Area area)
    {
        _obstacles.Clear();
        foreach (var other in bodies.Near(area))
        {
            if (other != body && body.RuleWith(other) == CollisionRule.Normal)
                _obstacles.Add(other.Footprint);
        }
    }

    private Area? FirstOverlapped(in Area place)
    {
        foreach (var obstacle in _obstacles)
        {
            if (obstacle.Overlaps(place))
                return obstacle;
        }
        return null;
    }

    private Area Slide(Area place, FixedVector3 offset)
    {
        var diagonal = Fixed64.Min(Fixed64.Abs(offset.X), Fixed64.Abs(offset.Z));
        var legs = 1 + (int)(Fixed64.Min(diagonal, MaxLegs / LegsPerUnit) * LegsPerUnit);
        for (; legs > 0; legs--)
        {
            var leg = legs == 1 ? offset : offset / legs;
            place = OntoFloor(Sweep(place, Axis.X, leg.X));
            place = OntoFloor(Sweep(place, Axis.Z, leg.Z));
            offset -= leg;
        }
        return place;
    }

    private Area Sweep(in Area place, Axis axis, Fixed64 distance)
    {
        var own = place.Along(axis);
        foreach (var obstacle in _obstacles)
        {
            if (!obstacle.Across(axis).Overlaps(place.Across(axis)))
                continue;

            var theirs = obstacle.Along(axis);
            distance =
                theirs.Min >= own.Max
                    ? Fixed64.Min(distance, theirs.Min - own.Max)
                    : Fixed64.Max(distance, theirs.Max - own.Min);
        }
        return place.Shifted(axis, distance);
    }

    /// <summary>From a corner that is wall all the way along both axes, the search moves on toward the middle.</summary>
    private Area? FindExit(Body body, Area place)
    {
        while (true)
        {
            if (NearestExit(body, place) is { } exit)
                return exit;

            var floor = bodies.Floor ?? place;
            var inward = new FixedVector3(
                Fixed64.Clamp(floor.X.Middle - place.X.Middle, -1, 1),
                0,
                Fixed64.Clamp(floor.Z.Middle - place.Z.Middle, -1, 1)
            );
            if (inward == FixedVector3.Zero)
                return null;
            place = place.Shifted(inward);
        }
    }

    /// <summary>The closest free place straight along an axis that is still over the floor.</summary>
    private Area? NearestExit(Body body, Area place)
    {
        Area? nearest = null;
        var shortest = Fixed64.MaxValue;
        foreach (var axis in (ReadOnlySpan<Axis>)[Axis.X, Axis.Z])
        foreach (var upward in (ReadOnlySpan<bool>)[false, true])
        {
            var exit = Exit(body, place, axis, upward);
            var distance = Fixed64.Abs(exit.Along(axis).Min - place.Along(axis).Min);
            if (distance < shortest && bodies.Floor?.Contains(exit) != false)
                (nearest, shortest) = (exit, distance);
        }
        return nearest;
    }

    private Area Exit(Body body, Area place, Axis axis, bool upward)
    {
        while (true)
        {
            GatherObstacles(body, place);
            if (FirstOverlapped(place) is not { } obstacle)
                return place;

            var (own, theirs) = (place.Along(axis), obstacle.Along(axis));
            place = place.Shifted(axis, upward ? theirs.Max - own.Min : theirs.Min - own.Max);
        }
    }
}
