namespace Varnhold.Engine;

/// <summary>Small sums that meshes, particles and cameras share.</summary>
public static class Geometry
{
    public static float LargestScale(this in Matrix4x4 m) =>
        MathF.Sqrt(Math.Max(m.X.LengthSquared(), Math.Max(m.Y.LengthSquared(), m.Z.LengthSquared())));

    /// <summary>The direction of a vector, or the fallback when it has none.</summary>
    public static Vector3 DirectionOr(this Vector3 vector, Vector3 fallback) =>
        vector.LengthSquared() > 1e-16f ? Vector3.Normalize(vector) : fallback;

    /// <summary>The level direction at a yaw in radians: forward at 0, right at a quarter turn.</summary>
    public static Vector3 Heading(float yaw) => new(MathF.Sin(yaw), 0, MathF.Cos(yaw));

    /// <summary>Four bytes, red first in memory.</summary>
    internal static uint Pack(Vector4 color)
    {
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
