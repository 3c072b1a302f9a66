/*
 * Expands a quaternion into three axis rows, so that Transform needs nine multiplications and
 * callers can read single axes.
 */
namespace Varnhold.Physics;

/// <summary>A rotation as its three rows: where it points the x, y and z axes.</summary>
public readonly record struct FixedMatrix3x3(FixedVector3 Right, FixedVector3 Up, FixedVector3 Backward)
{
    public FixedVector3 Forward => -Backward;

    /// <summary>
    /// Expects a unit quaternion, as nothing here normalizes. A quarter turn about y makes yy and
    /// yw about 1, so Right becomes (0, 0, -1).
    /// </summary>
    public static FixedMatrix3x3 CreateFromQuaternion(FixedQuaternion q)
    {
        Fixed64 x2 = q.X + q.X,
            y2 = q.Y + q.Y,
            z2 = q.Z + q.Z;
        Fixed64 xx = x2 * q.X,
            yy = y2 * q.Y,
            zz = z2 * q.Z;
        Fixed64 xy = x2 * q.Y,
            xz = x2 * q.Z,
            yz = y2 * q.Z;
        Fixed64 xw = x2 * q.W,
            yw = y2 * q.W,
            zw = z2 * q.W;
        return new(
            new(1 - yy - zz, xy + zw, xz - yw),
            new(xy - zw, 1 - xx - zz, yz + xw),
            new(xz + yw, yz - xw, 1 - xx - yy)
        );
    }

    public FixedVector3 Transform(FixedVector3 v) => Right * v.X + Up * v.Y + Backward * v.Z;
}
