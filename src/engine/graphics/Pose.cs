/*
 * Keeps a placement as separate parts, so that it can be mirrored, blended or read from a line of
 * notation before it is applied to a transform or turned into a matrix.
 */
namespace Varnhold.Engine;

/// <summary>A place, a rotation and a scale.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Pose Identity => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>The pose of the twin on the other side of x = 0.</summary>
    public Pose Mirrored =>
        new(Position with { X = -Position.X }, new(Rotation.X, -Rotation.Y, -Rotation.Z, Rotation.W), Scale);

    /// <summary>
    /// The amount is not clamped. Quaternion.Lerp takes the shorter way round and normalizes, so
    /// the result is still a rotation.
    /// </summary>
    public static Pose Lerp(in Pose from, in Pose to, float amount) =>
        new(
            Vector3.Lerp(from.Position, to.Position, amount),
            Quaternion.Lerp(from.Rotation, to.Rotation, amount),
            Vector3.Lerp(from.Scale, to.Scale, amount)
        );

    /// <summary>
    /// Vectors multiply from the left, so the scale acts along the pose's own axes before the
    /// rotation turns them.
    /// </summary>
    public Matrix4x4 ToMatrix() =>
        (Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation)) with
        {
            Translation = Position,
        };

    public void ApplyTo(Transform transform) =>
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = this;

    internal static Pose Read(Statement line) =>
        new(line.Vector("at"), Rotations.FromAngles(line.Vector("turn")), line.Vector("scale", Vector3.One));
}
