namespace Varnhold.Physics;

/// <summary>A rotation of the physics space. The all-zero default turns nothing, like the identity.</summary>
public readonly record struct FixedQuaternion(Fixed64 X, Fixed64 Y, Fixed64 Z, Fixed64 W)
{
    public static FixedQuaternion Identity => new(0, 0, 0, 1);

    /// <summary>Where this rotation points the −z axis.</summary>
    public FixedVector3 Forward => FixedMatrix3x3.CreateFromQuaternion(this).Forward;

    /// <summary>The rotation that applies <paramref name="b"/> first and then <paramref name="a"/>.</summary>
    public static FixedQuaternion operator *(FixedQuaternion a, FixedQuaternion b) =>
        new(
            a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
            a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
            a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
            a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z
        );

    public static FixedQuaternion Concatenate(FixedQuaternion first, FixedQuaternion then) => then * first;

    public static FixedQuaternion CreateFromAxisAngle(FixedVector3 unitAxis, Fixed64 radians)
    {
        var half = radians * Fixed64.Half;
        var (x, y, z) = unitAxis * FixedMath.Sin(half);
        return new(x, y, z, FixedMath.Cos(half));
    }

    /// <summary>Rolls about z, then pitches about x, then yaws about y; all in radians.</summary>
    public static FixedQuaternion CreateFromYawPitchRoll(Fixed64 yaw, Fixed64 pitch, Fixed64 roll) =>
        CreateFromAxisAngle(FixedVector3.Up, yaw)
        * CreateFromAxisAngle(FixedVector3.Right, pitch)
        * CreateFromAxisAngle(FixedVector3.Backward, roll);

    public FixedVector3 Transform(FixedVector3 v) => FixedMatrix3x3.CreateFromQuaternion(this).Transform(v);

    public override string ToString() => $"({X.ToString()}, {Y.ToString()}, {Z.ToString()}, {W.ToString()})";
}
