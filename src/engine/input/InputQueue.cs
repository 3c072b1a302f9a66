namespace Varnhold.Engine;

/// <summary>
/// Where the window, or a test, reports what the player does. Events wait here in order until the next frame, so no
/// press is too short to count. Positions are window pixels from the top-left corner.
/// </summary>
public sealed class InputQueue
{
    /// <summary>The pointer id of the mouse; fingers take any other.</summary>
    public const int Mouse = 0;

    private readonly Queue<InputEvent> _events = new();

    public InputQueue() => GameLoop.Instance.On(LoopPhase.Input, EventRouter.Instance.Deliver);

    public static InputQueue Instance => ClientScope.Current.Get<InputQueue>();

    public void PointerMove(Vector2 position, int pointer = Mouse) =>
        PushPointer(InputEventKind.PointerMove, position, PointerButton.Left, pointer);

    public void PointerDown(Vector2 position, PointerButton button = PointerButton.Left, int pointer = Mouse) =>
        PushPointer(InputEventKind.PointerDown, position, button, pointer);

    public void PointerUp(Vector2 position, PointerButton button = PointerButton.Left, int pointer = Mouse) =>
        PushPointer(InputEventKind.PointerUp, position, button, pointer);

    /// <summary>The mouse left the window.</summary>
    public void PointerExit() => _events.Enqueue(new(InputEventKind.PointerExit));

    /// <summary>The wheel turned under the mouse, in notches; positive is up and to the right.</summary>
    public void Wheel(Vector2 notches) => _events.Enqueue(new(InputEventKind.Wheel) { Wheel = notches });

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None, bool isRepeat = false) =>
        _events.Enqueue(
            new(InputEventKind.KeyDown)
            {
                Key = key,
                Modifiers = modifiers,
                IsRepeat = isRepeat,
            }
        );

    public void KeyUp(Key key) => _events.Enqueue(new(InputEventKind.KeyUp) { Key = key });

    /// <summary>Finished text, typed directly or committed by an input method.</summary>
    public void Text(string text) => _events.Enqueue(new(InputEventKind.Text) { Text = text });

    /// <summary>The text that an input method is still composing; empty when it has stopped.</summary>
    public void Composition(string text) => _events.Enqueue(new(InputEventKind.Composition) { Text = text });

    /// <summary>The window lost the focus: everything held is let go, without clicks.</summary>
    public void FocusLost() => _events.Enqueue(new(InputEventKind.FocusLost));

    internal bool TryTake(out InputEvent next) => _events.TryDequeue(out next);

    private void PushPointer(InputEventKind kind, Vector2 position, PointerButton button, int pointer) =>
        _events.Enqueue(
            new(kind)
            {
                Pointer = pointer,
                Button = button,
                Position = Screen.Instance.Flip(position),
            }
        );
}
