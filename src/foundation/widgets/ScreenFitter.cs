using System.Numerics;

namespace Varnhold.Foundation;

/// <summary>Scales a widget, such as a backdrop, to the screen without changing its shape.</summary>
public sealed class ScreenFitter : Widget
{
    private Vector2 _fittedTo;

    public enum FitOption
    {
        /// <summary>Covers the screen, spilling over on one axis.</summary>
        FitAll,
        FitWidth,
        FitHeight,
    }

    public FitOption Option { get; init; }

    public void AdjustRectSize()
    {
        _fittedTo = Screen.Instance.Size;
        Transform.LocalScale = Vector3.One;
        if (Rect.ScreenBounds is not { IsEmpty: false } unscaled)
            return;

        var ratio = _fittedTo / unscaled.Size;
        var scale = Option switch
        {
            FitOption.FitWidth => ratio.X,
            FitOption.FitHeight => ratio.Y,
            _ => Math.Max(ratio.X, ratio.Y),
        };
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    // A window, unlike a phone's screen, can change its size at any time.
    protected override void OnFrame()
    {
        if (Screen.Instance.Size != _fittedTo)
            AdjustRectSize();
    }
}
