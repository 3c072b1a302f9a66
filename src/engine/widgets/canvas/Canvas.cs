namespace Varnhold.Engine;

/// <summary>The root of a tree of widgets. It covers the screen, wherever in the scene it hangs.</summary>
public sealed class Canvas : Widget
{
    /// <summary>Higher canvases lie over lower ones; those below zero lie behind the 3D world.</summary>
    public int SortOrder { get; set; }

    /// <summary>The pixels to one unit of layout.</summary>
    public float Scale => SceneObject.Get<CanvasFit>()?.Scale ?? 1;

    public Vector2 PixelSize => Screen.Instance.Size;

    internal Matrix3x2 ToScreen => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(PixelSize * Rect.Pivot);

    internal void CoverScreen()
    {
        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = PixelSize / Scale;
    }

    protected override void OnAttached()
    {
        Rect.Floats = true;
        CoverScreen();
    }

    protected override void OnEnabled()
    {
        CoverScreen();
        Canvases.Instance.Add(this);
    }

    protected override void OnDisabled() => Canvases.Instance.Remove(this);
}

/// <summary>Scales its canvas so that the reference area always fits, leaving extra room on one axis.</summary>
public sealed class CanvasFit : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    public float Scale =>
        Math.Min(Screen.Instance.Width / ReferenceResolution.X, Screen.Instance.Height / ReferenceResolution.Y);

    protected override void OnAttached() => SceneObject.Get<Canvas>()?.CoverScreen();
}
