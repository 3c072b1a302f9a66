namespace Varnhold.Engine;

/// <summary>Where a picture is taken from and through which lens.</summary>
public readonly struct Viewpoint
{
    private readonly Matrix4x4 _projection;

    /// <param name="projection">Left-handed, with depth from 0 to 1.</param>
    public Viewpoint(in Matrix4x4 cameraToWorld, in Matrix4x4 projection, Vector2 size)
    {
        (_projection, Size, Position) = (projection, size, cameraToWorld.Translation);
        Forward = cameraToWorld.Z.AsVector3().DirectionOr(Vector3.UnitZ);
        Up = cameraToWorld.Y.AsVector3().DirectionOr(Vector3.UnitY);
        Right = Vector3.Cross(Up, Forward);
        WorldToClip = Matrix4x4.CreateLookToLeftHanded(Position, Forward, Up) * projection;
    }

    public Matrix4x4 WorldToClip { get; }

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 Size { get; }
    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }

    public static Matrix4x4 Perspective(float degrees, float aspect, float near, float far) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(degrees), aspect, near, far);

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);

    /// <summary>From 0 to 1 across the picture, from the bottom left; z is the depth.</summary>
    public Vector3 Project(Vector3 point)
    {
        var clip = Vector4.Transform(point, WorldToClip);
        return new Vector3(clip.X / clip.W / 2 + 0.5f, clip.Y / clip.W / 2 + 0.5f, DepthOf(point));
    }

    /// <summary>The inverse of <see cref="Project"/>.</summary>
    public Ray RayThrough(Vector2 point)
    {
        var (x, y) = (2 * point.X - 1, 2 * point.Y - 1 - _projection.M32);
        var aside = Right * x / _projection.M11 + Up * y / _projection.M22;
        return new Ray(Position + aside * _projection.M44, Vector3.Normalize(Forward + aside * _projection.M34));
    }

    public float PixelsPerUnit(Vector3 point) =>
        Size.Y / 2 * _projection.M22 / Math.Max(0.01f, Divisor(DepthOf(point)));

    /// <summary>The direction that crosses another at a right angle in the picture.</summary>
    public Vector3 Across(Vector3 direction) => Vector3.Cross(Forward, direction).DirectionOr(Up);

    /// <summary>False when the whole box lies beyond one of the view's six sides.</summary>
    public bool Sees(Bounds bounds, in Matrix4x4 toWorld)
    {
        var clip = Matrix4x4.Transpose(toWorld * WorldToClip);
        return Reaches(clip.W + clip.X)
            && Reaches(clip.W - clip.X)
            && Reaches(clip.W + clip.Y)
            && Reaches(clip.W - clip.Y)
            && Reaches(clip.Z)
            && Reaches(clip.W - clip.Z);

        bool Reaches(Vector4 side) =>
            Vector4.Dot(side, new Vector4(bounds.Center, 1))
            >= -Vector3.Dot(Vector3.Abs(side.AsVector3()), bounds.Size / 2);
    }

    public bool Sees(Vector3 center, float radius)
    {
        var clip = Vector4.Transform(center, WorldToClip);
        return Math.Abs(clip.X) - clip.W <= radius * float.Hypot(_projection.M11, _projection.M34)
            && Math.Abs(clip.Y) - clip.W
                <= radius * float.Hypot(_projection.M22, _projection.M34 + Math.Abs(_projection.M32))
            && clip.Z >= -radius * _projection.M33
            && clip.Z - clip.W <= radius * Math.Abs(_projection.M33 - _projection.M34);
    }

    // What the projection divides by: the depth in perspective, 1 in an orthographic view.
    private float Divisor(float depth) => depth * _projection.M34 + _projection.M44;
}
