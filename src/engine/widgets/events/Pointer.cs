namespace Varnhold.Engine;

/// <summary>One press of a finger or a mouse button, from down to up. Positions are pixels in screen space.</summary>
public sealed class Pointer
{
    internal Pointer(int id, PointerButton button, Vector2 position) =>
        (Id, Button, PressPosition, Position) = (id, button, position, position);

    public int Id { get; }
    public PointerButton Button { get; }
    public Vector2 PressPosition { get; }
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous notice.</summary>
    public Vector2 Delta { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>The player did not let go: the window lost the focus, the object hid, or a list took the drag.</summary>
    public bool IsCancelled { get; internal set; }

    internal SceneObject? Pressed { get; set; }
    internal SceneObject? Clickable { get; set; }
    internal SceneObject? Draggable { get; set; }
}
