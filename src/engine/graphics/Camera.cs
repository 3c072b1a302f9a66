namespace Varnhold.Engine;

/// <summary>
/// Looks along its object's forward axis. Its conversions use the pose that is drawn in this frame, so whatever is
/// placed through them stays on the picture. Screen points are pixels from the bottom-left corner.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in scene units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>From the bottom edge to the top, in degrees.</summary>
    public float FieldOfView { get; set; } = 40;

    /// <summary>How far above the middle of a perspective picture the forward axis lies, as a share of its height.</summary>
    public float Lift { get; set; }
    public float Near { get; set; } = 0.5f;
    public float Far { get; set; } = 400;

    /// <summary>The part of the screen that it covers, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>One bit for each layer that it sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Cameras of greater depth draw over those of less.</summary>
    public int Depth { get; set; }

    /// <summary>What fills the view first; with null, whatever was drawn before shows through.</summary>
    public Color? Background { get; set; }
    public Lighting Lighting { get; set; } = Lighting.Daylight;

    /// <summary>Drawn only where a panel shows it, never straight to the screen.</summary>
    public bool PanelOnly { get; set; }

    /// <summary>Whether its first frame should take the time to ready every shader, so that no later one stalls.</summary>
    public bool Rehearses { get; init; }

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = (Screen.Instance.Width, Screen.Instance.Height);
            return new(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    private Vector2 PixelSize => new(PixelRect.Width, PixelRect.Height);

    public bool SeesLayer(int layer) => (LayerMask >> layer & 1) != 0;

    /// <summary>The view as it is drawn into a picture of that many pixels.</summary>
    public Viewpoint ViewpointFor(Vector2 size)
    {
        var aspect = size.X / size.Y;
        var projection = Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * aspect, 2 * OrthographicSize, Near, Far)
            : Viewpoint.Perspective(FieldOfView, aspect, Near, Far) with
            {
                M32 = 2 * Lift,
            };
        return new Viewpoint(Transform.DrawnToWorld, projection, size);
    }

    /// <summary>From 0 to 1 across the viewport; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point) => ViewpointFor(PixelSize).Project(point);

    public Vector3 WorldToScreen(Vector3 point)
    {
        var (at, area) = (WorldToViewport(point), PixelRect);
        return new Vector3(area.X + at.X * area.Width, area.Y + at.Y * area.Height, at.Z);
    }

    public Ray ScreenToRay(Vector2 point) =>
        ViewpointFor(PixelSize).RayThrough((point - new Vector2(PixelRect.X, PixelRect.Y)) / PixelSize);

    /// <summary>The point of the plane y = 0 under a screen point, or null above the horizon.</summary>
    public Vector3? ScreenToGround(Vector2 point) => ScreenToRay(point).HitGround();

    protected override void OnEnabled() => World.Instance.Cameras.Add(this);

    protected override void OnDisabled() => World.Instance.Cameras.Remove(this);
}
