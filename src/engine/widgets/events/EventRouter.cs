/*
 * Drains the frame's queued input in order and decides who gets each event. Presses, moves and
 * releases go on to the pointer tracker, the wheel to the nearest handler under the mouse, and
 * keys to the focused text field, a shortcut button or the polled input state. Focused, which the
 * text fields set themselves, steers the keys. Hovering is settled once, after the queue is empty.
 */
namespace Varnhold.Engine;

/// <summary>Empties the input queue at the start of each frame, into the widgets and into <see cref="Input"/>.</summary>
internal sealed class EventRouter
{
    private readonly PointerTracker _pointers = new();
    private readonly Input _input = Input.Instance;
    private SceneObject? _hovered;
    private bool _mouseInWindow;

    public static EventRouter Instance => ClientScope.Current.Get<EventRouter>();

    /// <summary>The text field that has the keyboard.</summary>
    public InputField? Focused { get; set; }

    public void Deliver()
    {
        _input.BeginFrame();
        // Runs before the queue, so a pointer whose object has hidden ends as cancelled instead of
        // being dragged on or released by this frame's events.
        _pointers.CancelHidden();
        while (InputQueue.Instance.TryTake(out var next))
            Deliver(next);
        // Runs in frames without input too, because widgets can move or vanish under a mouse that
        // rests.
        Hover();
    }

    private void Deliver(InputEvent next)
    {
        switch (next.Kind)
        {
            case InputEventKind.PointerMove:
                Move(next);
                break;
            case InputEventKind.PointerDown:
                Press(next);
                break;
            case InputEventKind.PointerUp:
                // Moving first lets a drag hear its last stretch before it ends, and the click
                // test then uses the place of release.
                Move(next);
                if (next.Pointer == InputQueue.Mouse)
                    _input.Set(next.Button, held: false);
                _pointers.Release(next.Pointer, next.Button);
                break;
            case InputEventKind.PointerExit:
                // Only hovering stops here. Pressed pointers stay down, so a drag can continue,
                // and the next mouse move sets the flag again.
                _mouseInWindow = false;
                break;
            case InputEventKind.Wheel:
                Turn(next.Wheel);
                break;
            case InputEventKind.KeyDown:
                PressKey(next);
                break;
            case InputEventKind.KeyUp:
                // Released even while a field has the focus, since the key may have gone down
                // before that.
                _input.Set(next.Key, held: false);
                break;
            case InputEventKind.Text:
                Focused?.Type(next.Text!);
                break;
            case InputEventKind.Composition:
                Focused?.Compose(next.Text!);
                break;
            case InputEventKind.FocusLost:
                _input.ReleaseAll();
                _pointers.CancelAll();
                break;
        }
    }

    private void Move(InputEvent next)
    {
        if (next.Pointer == InputQueue.Mouse)
            (_input.MousePosition, _mouseInWindow) = (next.Position, true);
        _pointers.Move(next.Pointer, next.Position);
    }

    private void Press(InputEvent next)
    {
        Move(next);
        if (next.Pointer == InputQueue.Mouse)
            _input.Set(next.Button, held: true);

        // An earlier click of this frame may have opened a panel that has not been laid out yet.
        Canvases.Instance.UpdateLayout();
        var hit = Canvases.Instance.HitTest(next.Position);
        // Unfocusing comes before the press is told, so EditEnded is raised before the pressed
        // control reacts. A press on a child of the field keeps the focus; one on nothing ends it.
        if (Focused is { } field && hit?.GetInParents<InputField>() != field)
            field.Unfocus();
        _pointers.Press(next.Pointer, next.Button, next.Position, hit);
    }

    private void Turn(Vector2 notches)
    {
        // A notch goes either to a widget or to the polled input, so scrolling a list does not
        // also act elsewhere.
        if (Handlers.Nearest<IWheelHandler>(Canvases.Instance.HitTest(_input.MousePosition)) is { } target)
            Handlers.Tell<IWheelHandler>(target, handler => handler.OnWheel(notches));
        else
            _input.Wheel += notches;
    }

    private void PressKey(InputEvent next)
    {
        // Repeats reach a field, where a held key should keep editing, but are dropped otherwise.
        // A key that pressed a button is not recorded as held.
        if (Focused is { } field)
            field.PressKey(next.Key, next.Modifiers);
        else if (!next.IsRepeat && !PressShortcut(next.Key))
            _input.Set(next.Key, held: true);
    }

    // A key may press only a button that the mouse could reach, and the front-most of those.
    private static bool PressShortcut(Key key)
    {
        if (key is not (Key.Escape or Key.Enter))
            return false;
        var canvases = Canvases.Instance;
        canvases.UpdateLayout();
        var front = canvases
            .Shown.SelectMany(canvas => canvas.SceneObject.AllInTree<Button>())
            .LastOrDefault(button =>
                button.Shortcuts.Contains(key)
                && button.IsInteractable
                && canvases.Reaches(button.SceneObject, button.Rect.ScreenBounds.Center)
            );
        front?.Press();
        return front is not null;
    }

    private void Hover()
    {
        var over = _mouseInWindow
            ? Handlers.Nearest<IHoverHandler>(Canvases.Instance.HitTest(_input.MousePosition))
            : null;
        // The old object hears that the pointer left before the new one hears that it came.
        if (over != _hovered)
        {
            Handlers.Tell<IHoverHandler>(_hovered, static handler => handler.OnHover(false));
            Handlers.Tell<IHoverHandler>(over, static handler => handler.OnHover(true));
            _hovered = over;
        }
        _input.Cursor = over?.Get<Control>() is { IsInteractable: true } control ? control.Cursor : CursorShape.Arrow;
    }
}
