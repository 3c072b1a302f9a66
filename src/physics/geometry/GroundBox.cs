namespace Varnhold.Physics;

/// <summary>A turned rectangle on the ground plane. Heights play no part in any of its tests.</summary>
/// <param name="Right">The unit direction of its width, with no y part.</param>
internal readonly record struct GroundBox(
    FixedVector3 Centre,
    FixedVector3 Right,
    Fixed64 HalfWidth,
    Fixed64 HalfLength
)
{
    private FixedVector3 Backward => new(-Right.Z, 0, Right.X);

    /// <summary>Half the extent of its shadow on a unit axis.</summary>
    public Fixed64 ReachAlong(FixedVector3 axis) =>
        Fixed64.Abs(FixedVector3.Dot(Right, axis)) * HalfWidth
        + Fixed64.Abs(FixedVector3.Dot(Backward, axis)) * HalfLength;

    public bool Overlaps(in GroundBox other) => !IsPartedBySide(other) && !other.IsPartedBySide(this);

    public bool OverlapsCircle(FixedVector3 centre, Fixed64 radius) =>
        SquaredDistanceFromLocal(ToLocal(centre - Centre)) <= radius * radius;

    /// <summary>Whether any point of the segment is within the radius.</summary>
    public bool OverlapsCapsule(FixedVector3 start, FixedVector3 end, Fixed64 radius)
    {
        if (OverlapsCircle(start, radius) || OverlapsCircle(end, radius))
            return true;

        var from = ToLocal(start - Centre);
        var run = ToLocal(end - start);
        if (FindLocalEntry(from, run, 1) is not null)
            return true;

        // With both ends clear and no crossing, only a corner can reach the capsule's side.
        for (var corner = 0; corner < 4; corner++)
        {
            var toCorner =
                new FixedVector3(corner < 2 ? HalfWidth : -HalfWidth, 0, corner % 2 == 0 ? HalfLength : -HalfLength)
                - from;
            var share = Fixed64.Clamp(FixedVector3.Dot(toCorner, run) / run.LengthSquared(), 0, 1);
            if (FixedVector3.DistanceSquared(toCorner, run * share) <= radius * radius)
                return true;
        }
        return false;
    }

    /// <summary>How many times its direction a ray travels before it enters; zero from inside, null for a miss.</summary>
    public Fixed64? FindEntry(FixedVector3 origin, FixedVector3 direction, Fixed64 limit) =>
        FindLocalEntry(ToLocal(origin - Centre), ToLocal(direction), limit);

    private FixedVector3 ToLocal(FixedVector3 v) => new(FixedVector3.Dot(v, Right), 0, FixedVector3.Dot(v, Backward));

    private bool IsPartedBySide(in GroundBox other)
    {
        var offset = ToLocal(other.Centre - Centre);
        return Fixed64.Abs(offset.X) >= HalfWidth + other.ReachAlong(Right)
            || Fixed64.Abs(offset.Z) >= HalfLength + other.ReachAlong(Backward);
    }

    private Fixed64 SquaredDistanceFromLocal(FixedVector3 point)
    {
        var x = Fixed64.Max(Fixed64.Abs(point.X) - HalfWidth, 0);
        var z = Fixed64.Max(Fixed64.Abs(point.Z) - HalfLength, 0);
        return x * x + z * z;
    }

    private Fixed64? FindLocalEntry(FixedVector3 origin, FixedVector3 direction, Fixed64 limit)
    {
        var inside = new Interval(0, limit);
        return
            Narrow(ref inside, origin.X, direction.X, HalfWidth)
            && Narrow(ref inside, origin.Z, direction.Z, HalfLength)
            ? inside.Min
            : null;
    }

    /// <summary>Cuts a ray's stretch down to where it runs between two opposite sides.</summary>
    private static bool Narrow(ref Interval stretch, Fixed64 origin, Fixed64 direction, Fixed64 half)
    {
        if (direction == 0)
            return Fixed64.Abs(origin) <= half;

        var a = (-half - origin) / direction;
        var b = (half - origin) / direction;
        stretch = new(Fixed64.Max(stretch.Min, Fixed64.Min(a, b)), Fixed64.Min(stretch.Max, Fixed64.Max(a, b)));
        return stretch.Min <= stretch.Max;
    }
}
