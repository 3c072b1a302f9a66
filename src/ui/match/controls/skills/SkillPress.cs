namespace Varnhold.UI;

/// <summary>Where a held skill takes its direction from.</summary>
internal enum AimMode
{
    /// <summary>The drag away from where its button was pressed.</summary>
    Drag,

    /// <summary>The line from the hero to the mouse cursor.</summary>
    Cursor,
}

/// <summary>One press of a skill, by a pointer or a key, from down to up.</summary>
internal sealed class SkillPress(Pointer? pointer, AimMode mode, float longPressThreshold)
{
    private const float DragThreshold = 50;

    private readonly double _pressedAt = Clock.Time;
    private bool _hasLeftThreshold;

    /// <summary>Null for a key.</summary>
    public Pointer? Pointer => pointer;
    public AimMode Mode => mode;
    public bool IsLong => Clock.Time - _pressedAt > longPressThreshold;

    /// <summary>The drag in pixels, or null while it is too short to aim anywhere.</summary>
    public Vector2? DragDirection { get; private set; }

    /// <summary>The drag has come back to where it began.</summary>
    public bool IsCancel => _hasLeftThreshold && DragDirection is null;

    public void Drag(Vector2 offset)
    {
        DragDirection = offset.Length() > DragThreshold ? offset : null;
        _hasLeftThreshold |= DragDirection is not null;
    }
}
