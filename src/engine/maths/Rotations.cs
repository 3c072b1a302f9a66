namespace Varnhold.Engine;

/// <summary>Rotations as angles in degrees, applied about z (roll), then x (pitch), then y (yaw).</summary>
public static class Rotations
{
    public static Quaternion FromAngles(Vector3 degrees) => FromAngles(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromAngles(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y),
            float.DegreesToRadians(x),
            float.DegreesToRadians(z)
        );

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = float.Hypot(m.M31, m.M33);
        var pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, roll and yaw turn about the same axis; all of it is then called yaw.
        var (yaw, roll) =
            level > 1e-4f ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) : (MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));
    }

    /// <summary>The upright rotation whose forward axis points along the direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)),
            0
        );

    private static float Degrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}
