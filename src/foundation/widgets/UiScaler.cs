using System.Numerics;

namespace Varnhold.Foundation;

/// <summary>Scales one widget of a canvas that has no scaler, as if the screen had the reference resolution.</summary>
public sealed class UiScaler : Widget
{
    private Vector3 _originalScale;
    private Vector2 _originalOffset;

    public enum ScreenMatchMode
    {
        /// <summary>The reference area covers the screen, so there is less room than it on one axis.</summary>
        Shrink,

        /// <summary>The reference area fits inside the screen, with room to spare on one axis.</summary>
        Expand,
    }

    public ScreenMatchMode MatchMode { get; init; }
    public bool ApplySafeArea { get; init; } = true;
    public Vector2 ReferenceResolution { get; init; } = new(1920, 1080);

    private Vector2 Span => Rect.AnchorMax - Rect.AnchorMin;

    protected override void OnStarted()
    {
        _originalScale = Transform.LocalScale;
        _originalOffset = Rect.Size - Span * Screen.Instance.Size;
    }

    // Every frame, because the parent learns its new size only after the screen has.
    protected override void OnFrame()
    {
        if (ApplySafeArea)
            Rect.AnchorToSafeArea();
        ApplyScreenMatchMode(Screen.Instance.Size);
    }

    private void ApplyScreenMatchMode(Vector2 resolution)
    {
        var ratio = resolution / ReferenceResolution;
        var scale = MatchMode == ScreenMatchMode.Shrink ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y);
        Transform.LocalScale = _originalScale * scale;
        var wanted = Span * resolution / scale + _originalOffset;
        Rect.SizeDelta = wanted - Span * (Rect.Parent?.Size ?? resolution);
    }
}
