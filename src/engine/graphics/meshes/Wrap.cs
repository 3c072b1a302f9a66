namespace Varnhold.Engine;

/// <summary>
/// Lays what is drawn in the x-y plane around the front of a ball or an upright barrel at the origin: x and y become
/// distances along its surface, and z the height above it.
/// </summary>
internal sealed record Wrap(float Radius, bool IsBall)
{
    /// <summary>The tighter the curve, the more triangles it takes to follow.</summary>
    public const float LeastRadius = 0.05f;

    public MeshVertex Apply(in MeshVertex flat)
    {
        var (x, y, z) = (flat.Position.X, flat.Position.Y, flat.Position.Z);
        var turn = Quaternion.CreateFromYawPitchRoll(x / Radius, IsBall ? -y / Radius : 0, 0);
        return flat with
        {
            Position = Vector3.Transform(new Vector3(0, IsBall ? 0 : y, Radius + z), turn),
            Normal = Vector3.Transform(flat.Normal, turn),
        };
    }

    /// <summary>The angle, in radians, through which a straight edge has to curve.</summary>
    public float Curving(Vector3 edge) => float.Hypot(edge.X, IsBall ? edge.Y : 0) / Radius;
}
