/*
 * Shows a scroll view's position as a handle on a vertical bar and turns pointer positions back
 * into that position. OnArranged reads the view and places the handle by its anchors, while
 * OnPointerDown stores the grip that later OnDrag calls subtract. Shares count from the top of the
 * bar.
 */
namespace Varnhold.Engine;

/// <summary>Shows and drags the position of a scroll view. It vanishes while everything fits.</summary>
public sealed class Scrollbar : Control, IDragHandler
{
    private const float ShortestHandle = 0.08f;

    private float _grip;

    public required ScrollView View { get; init; }

    /// <summary>A child, which is stretched over the visible share of the bar.</summary>
    public required AnchoredRect Handle { get; init; }

    private float HandleLength => Math.Max(ShortestHandle, View.VisibleShare);
    private float HandleStart => View.Progress * (1 - HandleLength);
    private bool IsNeeded => View.VisibleShare < 1;

    internal override CursorShape Cursor => CursorShape.Arrow;

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        _grip = Along(pointer) - HandleStart;
        // A press beside the handle takes it by the middle, so the handle jumps to centre on the
        // pointer.
        if (_grip < 0 || _grip > HandleLength)
            _grip = HandleLength / 2;
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        // IsNeeded also guards the division: a visible share below 1 keeps HandleLength below 1.
        if (IsNeeded)
            View.DragBar((Along(pointer) - _grip) / (1 - HandleLength));
    }

    internal override void Adjust(ref Brush brush)
    {
        base.Adjust(ref brush);
        if (!IsNeeded)
            brush.Alpha = 0;
    }

    internal override void OnArranged()
    {
        var (start, end) = (HandleStart, HandleStart + HandleLength);
        (Handle.AnchorMin, Handle.AnchorMax) = (new Vector2(0, 1 - end), new Vector2(1, 1 - start));
    }

    private float Along(Pointer pointer)
    {
        var share = (Rect.ToLocal(pointer.Position) - Rect.Bounds.Min) / Rect.Size;
        return 1 - share.Y;
    }
}
