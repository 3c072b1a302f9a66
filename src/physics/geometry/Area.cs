/*
 * Provides intervals and axis-aligned rectangles on the ground plane for overlap tests, bounds and
 * shifts. Area applies the matching Interval operation to X and Z separately, and a test holds
 * only if it holds on both axes. Values are immutable, so each shift or union returns a new one.
 * The comparisons rely on Min being at most Max.
 */
namespace Varnhold.Physics;

/// <summary>The two axes of the ground plane.</summary>
internal enum Axis
{
    X,
    Z,
}

/// <summary>A stretch of one axis.</summary>
internal readonly record struct Interval(Fixed64 Min, Fixed64 Max)
{
    public Fixed64 Middle => (Min + Max) * Fixed64.Half;

    /// <summary>
    /// The reach goes to both sides, so the length is twice the reach; a negative reach would put
    /// Min above Max.
    /// </summary>
    public static Interval Around(Fixed64 centre, Fixed64 reach) => new(centre - reach, centre + reach);

    /// <summary>Whether the two share more than an end.</summary>
    public bool Overlaps(Interval other) => Min < other.Max && other.Min < Max;

    /// <summary>
    /// Shared ends count: 0 to 2 and 2 to 4 touch but do not overlap.
    /// </summary>
    public bool Touches(Interval other) => Min <= other.Max && other.Min <= Max;

    public bool Contains(Interval other) => Min <= other.Min && other.Max <= Max;

    /// <summary>
    /// Covers any gap too: 0 to 1 with 4 to 5 gives 0 to 5.
    /// </summary>
    public Interval Union(Interval other) => new(Fixed64.Min(Min, other.Min), Fixed64.Max(Max, other.Max));

    public Interval Shifted(Fixed64 distance) => new(Min + distance, Max + distance);

    /// <summary>The shortest shift that brings this inside the other.</summary>
    public Fixed64 ShiftInto(Interval other) => Fixed64.Clamp(0, other.Min - Min, other.Max - Max);
}

/// <summary>A rectangle on the ground plane with its sides along the axes.</summary>
internal readonly record struct Area(Interval X, Interval Z)
{
    public static Area Around(FixedVector3 centre, Fixed64 reachX, Fixed64 reachZ) =>
        new(Interval.Around(centre.X, reachX), Interval.Around(centre.Z, reachZ));

    /// <summary>
    /// The bounding rectangle of both points, in either order, widened by the margin: X values 0
    /// and 3 with margin 1 give -1 to 4. Height is ignored.
    /// </summary>
    public static Area Spanning(FixedVector3 a, FixedVector3 b, Fixed64 margin) =>
        Around(a, margin, margin).Union(Around(b, margin, margin));

    public Interval Along(Axis axis) => axis == Axis.X ? X : Z;

    public Interval Across(Axis axis) => axis == Axis.X ? Z : X;

    public bool Overlaps(in Area other) => X.Overlaps(other.X) && Z.Overlaps(other.Z);

    public bool Touches(in Area other) => X.Touches(other.X) && Z.Touches(other.Z);

    public bool Contains(in Area other) => X.Contains(other.X) && Z.Contains(other.Z);

    public Area Union(in Area other) => new(X.Union(other.X), Z.Union(other.Z));

    public Area Shifted(Axis axis, Fixed64 distance) =>
        axis == Axis.X ? new(X.Shifted(distance), Z) : new(X, Z.Shifted(distance));

    public Area Shifted(FixedVector3 offset) => new(X.Shifted(offset.X), Z.Shifted(offset.Z));

    /// <summary>
    /// Each axis moves only as far as needed: 8 to 12 into 0 to 10 shifts by -2, giving 6 to 10.
    /// This area must be no larger than the other on either axis, or the limits of the clamp cross.
    /// </summary>
    public Area MovedInto(in Area other) => new(X.Shifted(X.ShiftInto(other.X)), Z.Shifted(Z.ShiftInto(other.Z)));
}
