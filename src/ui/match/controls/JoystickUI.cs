namespace Varnhold.UI;

/// <summary>The floating joystick, held by a pointer or by the keys.</summary>
internal sealed class JoystickUI : Widget, IPressHandler
{
    private const float DragRadius = 76;

    private readonly Joystick _joystick = new(Vector2.Zero, DragRadius * MathF.Sqrt(2)) { DragRadius = DragRadius };
    private readonly KeyAxis _sideways = new((Key.A, Key.Left), (Key.D, Key.Right));
    private readonly KeyAxis _forwards = new((Key.S, Key.Down), (Key.W, Key.Up));
    private Pointer? _pointer;
    private bool _isPress;

    /// <summary>
    /// The stick's offset from its centre, in every frame while it is held. Turning and casting stop the hero, so
    /// a direction sent only once would not last.
    /// </summary>
    public event Action<Vector2>? OnPressEvent;
    public event Action? OnPointerUpEvent;

    /// <summary>The part that jumps under the finger.</summary>
    public required AnchoredRect MainObject { get; init; }
    public required Shape BaseImage { get; init; }
    public required Shape StickImage { get; init; }
    public required SceneObject LightNotice { get; init; }

    public void OnPointerDown(Pointer pointer)
    {
        if (_pointer is not null)
            return;
        _pointer = pointer;
        MainObject.MoveToScreenPoint(pointer.Position);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (pointer == _pointer)
            LetGoOfPointer();
    }

    protected override void OnFrame()
    {
        var keys = new Vector2(_sideways.Read(Input.Instance), _forwards.Read(Input.Instance));

        // Whoever steers with the keys means a click in this corner as an attack.
        SceneObject.Group.BlocksPointer = keys == Vector2.Zero;
        if (_pointer is not null)
            Hold(MainObject.ToLocal(_pointer.Position) - MainObject.ToLocal(_pointer.PressPosition));
        else if (keys != Vector2.Zero)
            Hold(keys * DragRadius);
        else
            Release();
    }

    protected override void OnDisabled()
    {
        LetGoOfPointer();
        Release();
    }

    private void LetGoOfPointer() => (_pointer, MainObject.AnchorOffset) = (null, Vector2.Zero);

    private void Hold(Vector2 position)
    {
        _isPress = true;
        var stick = _joystick.Press(position);
        UpdateStickPosition(stick);
        OnPressEvent?.Invoke(stick - _joystick.Center);
    }

    private void Release()
    {
        if (!_isPress)
            return;
        _isPress = false;
        UpdateStickPosition(_joystick.Release());
        OnPointerUpEvent?.Invoke();
    }

    private void UpdateStickPosition(Vector2 stick)
    {
        StickImage.Rect.AnchorOffset = stick;
        (BaseImage.Alpha, StickImage.Alpha) = _isPress ? (0.3f, 0.5f) : (0.2f, 0.25f);
        LightNotice.PointAlong(stick == _joystick.Center ? null : stick);
    }
}
