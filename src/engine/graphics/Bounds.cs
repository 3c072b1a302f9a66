namespace Varnhold.Engine;

/// <summary>A box whose edges follow the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2;
    public Vector3 Max => Center + Size / 2;

    /// <summary>The radius of the sphere through its corners.</summary>
    public float Radius => Size.Length() / 2;

    public static Bounds Around(IEnumerable<Vector3> points)
    {
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return min.X > max.X ? default : new Bounds((min + max) / 2, max - min);
    }
}

/// <summary>The box that a model's body fills, in its object's space. Health bars sit on top of it.</summary>
public sealed class BodyBox : Component
{
    public Bounds Bounds { get; set; }
}
