/*
 * Casts each component between Fixed64 and float, and PhysicsCoordinateChanger combines these
 * casts with its mirroring of the axes.
 */
using System.Numerics;
using Varnhold.Physics;

namespace Varnhold.Utility;

/// <summary>Fixed point to floats and back, part by part, with no change of axes.</summary>
public static class PhysicsTypeChanger
{
    public static Vector3 ToScene(FixedVector3 v) => new((float)v.X, (float)v.Y, (float)v.Z);

    public static Vector4 ToScene(FixedVector4 v) => new((float)v.X, (float)v.Y, (float)v.Z, (float)v.W);

    public static Quaternion ToScene(FixedQuaternion q) => new((float)q.X, (float)q.Y, (float)q.Z, (float)q.W);

    /// <summary>
    /// A float keeps about seven significant digits, so a fixed point value with more does not
    /// survive the way to the scene and back unchanged.
    /// </summary>
    public static FixedVector3 ToPhysics(Vector3 v) => new((Fixed64)v.X, (Fixed64)v.Y, (Fixed64)v.Z);

    public static FixedVector4 ToPhysics(Vector4 v) => new((Fixed64)v.X, (Fixed64)v.Y, (Fixed64)v.Z, (Fixed64)v.W);

    public static FixedQuaternion ToPhysics(Quaternion q) =>
        new((Fixed64)q.X, (Fixed64)q.Y, (Fixed64)q.Z, (Fixed64)q.W);
}
