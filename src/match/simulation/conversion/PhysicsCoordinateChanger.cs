using System.Numerics;
using Varnhold.Engine;
using Varnhold.Physics;

namespace Varnhold.Utility;

/// <summary>Between the simulation's space and the scene's, which is its mirror image along z.</summary>
public static class PhysicsCoordinateChanger
{
    // A mirror is its own inverse, so each of these serves both ways.
    public static FixedVector3 ChangePositionAxis(FixedVector3 v) => v with { Z = -v.Z };

    public static Vector3 ChangePositionAxis(Vector3 v) => v with { Z = -v.Z };

    public static FixedVector3 ChangeRotationAxis(FixedVector3 angles) => new(-angles.X, -angles.Y, angles.Z);

    public static Vector3 ChangeRotationAxis(Vector3 angles) => new(-angles.X, -angles.Y, angles.Z);

    public static FixedQuaternion ChangeRotationAxis(FixedQuaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    public static Quaternion ChangeRotationAxis(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    public static Vector3 ToScenePosition(FixedVector3 v) => ChangePositionAxis(PhysicsTypeChanger.ToScene(v));

    public static FixedVector3 ToPhysicsPosition(Vector3 v) => PhysicsTypeChanger.ToPhysics(ChangePositionAxis(v));

    public static FixedVector3 ToPhysicsPosition(float x, float y, float z) => ToPhysicsPosition(new Vector3(x, y, z));

    /// <summary>A rotation that was never set (all zero) is shown unturned.</summary>
    public static Quaternion ToSceneRotation(FixedQuaternion q) =>
        q == default ? Quaternion.Identity : ChangeRotationAxis(PhysicsTypeChanger.ToScene(q));

    public static FixedQuaternion ToPhysicsRotation(Quaternion q) =>
        PhysicsTypeChanger.ToPhysics(ChangeRotationAxis(q));

    /// <summary>The rotation for a pitch (x), yaw (y) and roll (z) in degrees.</summary>
    public static FixedQuaternion ToQuaternion(FixedVector3 degrees) =>
        FixedQuaternion.CreateFromYawPitchRoll(
            FixedMath.ToRadians(degrees.Y),
            FixedMath.ToRadians(degrees.X),
            FixedMath.ToRadians(degrees.Z)
        );

    public static Quaternion ToQuaternion(Vector3 degrees) => Rotations.FromAngles(degrees);

    /// <summary>The pitch (x), yaw (y) and roll (z) of a rotation, each from 0 up to 360 degrees.</summary>
    public static FixedVector3 ToEulerAngle(FixedQuaternion q)
    {
        var (right, up, backward) = FixedMatrix3x3.CreateFromQuaternion(q);
        return new(
            ToPositiveDegrees(FixedMath.Asin(-backward.Y)),
            ToPositiveDegrees(FixedMath.Atan2(backward.X, backward.Z)),
            ToPositiveDegrees(FixedMath.Atan2(right.Y, up.Y))
        );
    }

    public static Vector3 ToEulerAngle(Quaternion q) => Rotations.ToAngles(q);

    /// <summary>The heading of a direction on the ground: zero along −z, a quarter turn along −x, at most π.</summary>
    public static Fixed64 GetRadianOfProjectingToXzPlane(FixedVector3 direction)
    {
        var heading = Fixed64.Pi + Fixed64.PiOver2 - FixedMath.Atan2(direction.Z, direction.X);
        return heading > Fixed64.Pi ? heading - Fixed64.TwoPi : heading;
    }

    /// <summary>The orientation of a body that faces along the direction.</summary>
    public static FixedQuaternion ProjectingVectorToXzPlane(FixedVector3 direction) =>
        RotateOnXzPlane(GetRadianOfProjectingToXzPlane(direction));

    public static FixedQuaternion RotateOnXzPlane(Fixed64 heading) =>
        FixedQuaternion.CreateFromAxisAngle(FixedVector3.Up, heading);

    private static Fixed64 ToPositiveDegrees(Fixed64 radians) => (FixedMath.ToDegrees(radians) + 360) % 360;
}
