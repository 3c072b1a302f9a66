/*
 * Holds each pressed pointer from Press until End removes it. Press settles once, from the object
 * that was hit, which objects take the press, the click and the drag. Move reports drags, and
 * Release and the cancelling methods all finish in End, which tells the up, then the click, then
 * the end of the drag.
 */
namespace Varnhold.Engine;

/// <summary>Follows every pointer that is down, and turns its moves into presses, clicks and drags.</summary>
internal sealed class PointerTracker
{
    /// <summary>How far, as a share of the screen's height, a click may slip before a list takes it as a drag.</summary>
    private const float Slip = 0.012f;

    private readonly List<Pointer> _down = [];

    public void Press(int id, PointerButton button, Vector2 position, SceneObject? hit)
    {
        // A second down without an up between them closes the first as cancelled, so its handlers
        // still get their up.
        if (Find(id, button) is { } stale)
            End(stale, cancelled: true);
        var pointer = new Pointer(id, button, position)
        {
            Pressed = Handlers.Nearest<IPressHandler>(hit, button),
            Clickable = Handlers.Nearest<IClickHandler>(hit, button),
            Draggable = Handlers.Nearest<IDragHandler>(hit, button),
        };
        _down.Add(pointer);
        Handlers.Tell<IPressHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer), button);
    }

    public void Move(int id, Vector2 position)
    {
        for (var i = 0; i < _down.Count; i++)
        {
            // The router also sends a move before each press and release; an unchanged position
            // must not become a drag of zero length.
            if (_down[i].Id == id && _down[i].Position != position)
                Move(_down[i], position);
        }
    }

    public void Release(int id, PointerButton button)
    {
        if (Find(id, button) is { } pointer)
            End(pointer, cancelled: false);
    }

    public void CancelAll()
    {
        while (_down.Count > 0)
            End(_down[^1], cancelled: true);
    }

    public void CancelHidden()
    {
        // Counts down because End removes the entry.
        for (var i = _down.Count - 1; i >= 0; i--)
        {
            // Once a list has taken the drag, Pressed is null and the list's own visibility
            // decides.
            if ((_down[i].Pressed ?? _down[i].Draggable) is { IsActiveInScene: false })
                End(_down[i], cancelled: true);
        }
    }

    private static void Move(Pointer pointer, Vector2 position)
    {
        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);
        if (pointer.Draggable is null || (!pointer.IsDragging && !TryBeginDrag(pointer)))
            return;
        Handlers.Tell<IDragHandler>(pointer.Draggable, handler => handler.OnDrag(pointer), pointer.Button);
    }

    private static bool TryBeginDrag(Pointer pointer)
    {
        var pressed = pointer.Pressed ?? pointer.Clickable;
        // An object that takes both press and drag, like a slider, drags from the first move. Only
        // a press on something else, like a button in a list, must pass the slip: on a screen 1000
        // pixels high, 8 pixels away is still a click and 14 begins the drag.
        if (pressed is not null && pressed != pointer.Draggable)
        {
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < Slip * Screen.Instance.Height)
                return false;
            // The flag holds only during this up, as the pointer lives on as a drag. Clearing both
            // targets then prevents a second up and a click at the end.
            pointer.IsCancelled = true;
            Handlers.Tell<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer), pointer.Button);
            (pointer.Pressed, pointer.Clickable, pointer.IsCancelled) = (null, null, false);
        }
        pointer.IsDragging = true;
        Handlers.Tell<IDragHandler>(pointer.Draggable, handler => handler.OnBeginDrag(pointer), pointer.Button);
        return true;
    }

    private Pointer? Find(int id, PointerButton button) => _down.Find(p => p.Id == id && p.Button == button);

    private void End(Pointer pointer, bool cancelled)
    {
        // Removed before any handler runs, so a handler that causes another cancel cannot end this
        // pointer twice.
        _down.Remove(pointer);
        (pointer.IsCancelled, pointer.Delta) = (cancelled, Vector2.Zero);
        var button = pointer.Button;
        // Looked up before the up is told, since its handlers may change what lies there.
        var under = cancelled
            ? null
            : Handlers.Nearest<IClickHandler>(Canvases.Instance.HitTest(pointer.Position), button);

        Handlers.Tell<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer), button);
        // An up handler may have hidden the object, in which case no click follows.
        if (under is { IsActiveInScene: true } && under == pointer.Clickable)
            Handlers.Tell<IClickHandler>(under, handler => handler.OnClick(pointer), button);
        if (pointer.IsDragging)
            Handlers.Tell<IDragHandler>(pointer.Draggable, handler => handler.OnEndDrag(pointer), button);
    }
}
