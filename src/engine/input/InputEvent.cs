namespace Varnhold.Engine;

/// <summary>A mouse button. A finger counts as <see cref="Left"/>.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The shape that the interface wants the mouse cursor to have.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}

internal enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    PointerExit,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
    FocusLost,
}

/// <summary>One thing the player did, waiting for the next frame. Its position is in screen space.</summary>
internal readonly record struct InputEvent(InputEventKind Kind)
{
    public int Pointer { get; init; }
    public PointerButton Button { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Wheel { get; init; }
    public Key Key { get; init; }
    public KeyModifiers Modifiers { get; init; }
    public bool IsRepeat { get; init; }
    public string? Text { get; init; }
}
