/*
 * Does vector arithmetic part by part on Fixed64, and so inherits its rounding and its wrapping on
 * overflow. Lengths and distances come down to the Dot of a vector with itself, with Fixed64.Sqrt
 * applied where the plain length is wanted.
 */
namespace Varnhold.Physics;

/// <summary>A point or direction of the physics space: right-handed, y up, forward along −z.</summary>
public readonly record struct FixedVector3(Fixed64 X, Fixed64 Y, Fixed64 Z)
{
    public static FixedVector3 Zero => default;
    public static FixedVector3 Right => new(1, 0, 0);
    public static FixedVector3 Up => new(0, 1, 0);
    public static FixedVector3 Forward => new(0, 0, -1);
    public static FixedVector3 Backward => new(0, 0, 1);

    public static FixedVector3 operator +(FixedVector3 a, FixedVector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static FixedVector3 operator -(FixedVector3 a, FixedVector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static FixedVector3 operator -(FixedVector3 v) => new(-v.X, -v.Y, -v.Z);

    public static FixedVector3 operator *(FixedVector3 v, Fixed64 scale) => new(v.X * scale, v.Y * scale, v.Z * scale);

    public static FixedVector3 operator *(Fixed64 scale, FixedVector3 v) => v * scale;

    public static FixedVector3 operator /(FixedVector3 v, Fixed64 divisor) =>
        new(v.X / divisor, v.Y / divisor, v.Z / divisor);

    public static Fixed64 Dot(FixedVector3 a, FixedVector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// Right-handed: Right crossed with Up gives Backward, and swapping the two flips the sign.
    /// </summary>
    public static FixedVector3 Cross(FixedVector3 a, FixedVector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static Fixed64 Distance(FixedVector3 a, FixedVector3 b) => (a - b).Length();

    public static Fixed64 DistanceSquared(FixedVector3 a, FixedVector3 b) => (a - b).LengthSquared();

    /// <summary>The unit vector, or zero for a vector too short (or too long) to measure.</summary>
    public static FixedVector3 Normalize(FixedVector3 v)
    {
        var length = v.Length();
        // Without the zero test, 1 / length would be Fixed64.MaxValue instead of throwing, and
        // would blow up tiny parts.
        return length == 0 ? Zero : v * (1 / length);
    }

    /// <summary>
    /// Holds up to a length of about 46,340, past which the sum exceeds 2^31 and wraps. Parts
    /// smaller than 2^-16 square to zero.
    /// </summary>
    public Fixed64 LengthSquared() => Dot(this, this);

    public Fixed64 Length() => Fixed64.Sqrt(LengthSquared());

    public override string ToString() => $"({X.ToString()}, {Y.ToString()}, {Z.ToString()})";
}
