namespace Varnhold.Engine;

/// <summary>Slides its content up and down, by wheel or by a drag that coasts on. Its object needs a mask.</summary>
public sealed class ScrollView : Widget, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 140;
    private const float Friction = 5;
    private const float WheelResponse = 18;

    private float _offset;
    private float _velocity;
    private float _wheelLeft;
    private float _dragged;
    private bool _isDragged;

    /// <summary>The player moved it, by drag, wheel or bar.</summary>
    public event Action? Scrolled;

    public required AnchoredRect Content { get; init; }

    /// <summary>Shown only while the content has no shown child.</summary>
    public SceneObject? EmptyNotice { get; init; }

    /// <summary>From 0 at the start of the content to 1 at its end.</summary>
    public float Progress
    {
        get => Range > 0 ? _offset / Range : 0;
        set
        {
            Rect.UpdateLayout();
            Jump(value * Range);
        }
    }

    /// <summary>From 1 at the top to 0 at the bottom; 0 when everything shows.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - Progress : 0;
        set => Progress = 1 - value;
    }

    /// <summary>How much of the content shows at once, up to 1.</summary>
    public float VisibleShare => Range > 0 ? Rect.Size.Y / Content.Size.Y : 1;

    private float Range => Math.Max(0, Content.Size.Y - Rect.Size.Y);

    /// <summary>Scrolls as little as it takes to show something inside the content.</summary>
    public void Reveal(AnchoredRect item)
    {
        Rect.UpdateLayout();
        if (!Matrix3x2.Invert(Rect.LocalToScreen, out var toView))
            return;
        var (box, view) = (item.Bounds.Transform(item.LocalToScreen * toView), Rect.Bounds);
        var shift = Vector2.Max(view.Min - box.Min, Vector2.Zero) + Vector2.Min(view.Max - box.Max, Vector2.Zero);
        Jump(_offset + shift.Y);
    }

    void IDragHandler.OnBeginDrag(Pointer pointer) => (_isDragged, _velocity, _wheelLeft) = (true, 0, 0);

    void IDragHandler.OnDrag(Pointer pointer)
    {
        var moved = Rect.ToLocal(pointer.Position) - Rect.ToLocal(pointer.Position - pointer.Delta);
        _dragged += moved.Y;
        MoveByPlayer(moved.Y);
    }

    void IDragHandler.OnEndDrag(Pointer pointer) => _isDragged = false;

    void IWheelHandler.OnWheel(Vector2 notches) =>
        (_velocity, _wheelLeft) = (0, _wheelLeft + (notches.X - notches.Y) * UnitsPerNotch);

    internal void DragBar(float progress)
    {
        (_velocity, _wheelLeft) = (0, 0);
        MoveByPlayer(progress * Range - _offset);
    }

    internal override void OnArranged()
    {
        MoveTo(_offset);
        if (EmptyNotice is null)
            return;
        var isEmpty = true;
        for (var i = 0; isEmpty && i < Content.SceneObject.Children.Count; i++)
            isEmpty = !Content.SceneObject.Children[i].IsActive;
        EmptyNotice.SetActive(isEmpty);
    }

    protected internal override void OnFrame()
    {
        var seconds = Clock.DeltaTime;
        if (_isDragged && seconds > 0)
            _velocity = float.Lerp(_velocity, _dragged / seconds, Math.Min(1, 20 * seconds));
        _dragged = 0;
        if (_isDragged || (Math.Abs(_velocity) < 10 && Math.Abs(_wheelLeft) < 0.1f))
            return;

        var turned = _wheelLeft * (1 - MathF.Exp(-WheelResponse * seconds));
        _wheelLeft -= turned;
        _velocity *= MathF.Exp(-Friction * seconds);
        MoveByPlayer(turned + _velocity * seconds);
        if (_offset <= 0 || _offset >= Range)
            (_velocity, _wheelLeft) = (0, 0);
    }

    protected override void OnDisabled() => (_isDragged, _velocity, _wheelLeft) = (false, 0, 0);

    private void Jump(float offset)
    {
        (_velocity, _wheelLeft) = (0, 0);
        MoveTo(offset);
    }

    private void MoveByPlayer(float distance)
    {
        MoveTo(_offset + distance);
        Scrolled?.Invoke();
    }

    private void MoveTo(float offset)
    {
        _offset = float.IsNaN(offset) ? 0 : Math.Clamp(offset, 0, Range);
        Content.AnchorOffset = Content.AnchorOffset with { Y = _offset };
    }
}
