/*
 * Tells clicks, holds and hovering over the map apart and passes them on through callbacks. A left
 * press is reported at once and starts a timer; if the button is still down when it runs out, the
 * press becomes a hold, and OnFrame then repeats LeftClickCallback until the release. A right
 * press counts when it ends where it began.
 */
namespace Varnhold.MapEditor;

/// <summary>Reports what the mouse does over the map. Positions are screen pixels.</summary>
internal sealed class MapClickArea : Behaviour, IPressHandler, IClickHandler, IHoverHandler
{
    private const float HoldSeconds = 0.2f;
    /// <summary>
    /// Less than one pixel, so a right press that moves the pointer even a pixel is not a click.
    /// </summary>
    private const float RightClickSlack = 0.1f;

    private Vector2 _rightClickPos;
    private Vector2 _mousePosition;
    private bool _isHover;

    /// <summary>The moment the left button goes down, before it is known to be a click or a hold.</summary>
    public Action<Vector2>? LeftPressCallback { get; set; }

    /// <summary>On a click, and in every frame of a hold.</summary>
    public Action<Vector2>? LeftClickCallback { get; set; }

    /// <summary>When a press has become a hold.</summary>
    public Action<Vector2>? LeftDownCallback { get; set; }
    public Action<Vector2>? LeftUpCallback { get; set; }
    public Action<Vector2>? RightClickCallback { get; set; }
    public Action<Vector2>? HoverDeltaCallback { get; set; }
    public Action<bool>? HoverCallback { get; set; }

    public bool IsLeftPress { get; private set; }

    public bool Accepts(PointerButton button) => button is PointerButton.Left or PointerButton.Right;

    public void OnHover(bool isOver)
    {
        _isHover = isOver;
        HoverCallback?.Invoke(isOver);
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (pointer.Button == PointerButton.Right)
        {
            _rightClickPos = pointer.Position;
            return;
        }
        LeftPressCallback?.Invoke(pointer.Position);
        CallAfter(HoldSeconds, OnLeftPress);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer.Button == PointerButton.Left)
        {
            // Stops the pending OnLeftPress; without this a quick click would turn into a hold
            // after its release. LeftUpCallback follows short clicks and holds alike.
            CancelCalls();
            IsLeftPress = false;
            LeftUpCallback?.Invoke(pointer.Position);
        }
        else if (Vector2.Distance(pointer.Position, _rightClickPos) < RightClickSlack)
        {
            RightClickCallback?.Invoke(pointer.Position);
        }
    }

    public void OnClick(Pointer pointer)
    {
        if (pointer.Button == PointerButton.Left)
            LeftClickCallback?.Invoke(pointer.Position);
    }

    protected override void OnFrame()
    {
        var mouse = Input.Instance.MousePosition;
        // Repeats even when the mouse stands still or has left the area.
        if (IsLeftPress)
            LeftClickCallback?.Invoke(mouse);
        if (!_isHover || mouse == _mousePosition)
            return;
        _mousePosition = mouse;
        HoverDeltaCallback?.Invoke(mouse);
    }

    private void OnLeftPress()
    {
        // The timer brings no pointer, so the position is read now and may differ from that of the
        // press.
        IsLeftPress = true;
        LeftDownCallback?.Invoke(Input.Instance.MousePosition);
    }
}
