namespace Varnhold.Engine;

/// <summary>A widget that the player works. Its tree lights up when hovered, sinks when pressed and greys when off.</summary>
public abstract class Control : Widget, IPressHandler, IHoverHandler
{
    private const float SecondsToReact = 0.07f;

    private int _pointersDown;
    private float _hover;
    private float _press;

    /// <summary>The player has worked it, as opposed to code setting it: the moment for a sound.</summary>
    public event Action? Used;

    public bool Interactable { get; set; } = true;

    /// <summary>How far it moves down when pressed.</summary>
    public float PressDepth { get; set; }

    /// <summary>Whether hovering and pressing show; off for an invisible or full-screen control.</summary>
    public bool ShowsFeedback { get; set; } = true;
    public bool IsHovered { get; private set; }
    public bool IsPressed => _pointersDown > 0;

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = SceneObject; node is not null; node = node.Parent)
            {
                if (node.Get<WidgetGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable && IsRunning;
        }
    }

    internal virtual CursorShape Cursor => ShowsFeedback ? CursorShape.Hand : CursorShape.Arrow;

    public virtual void OnPointerDown(Pointer pointer)
    {
        _pointersDown++;
        if (IsInteractable)
            _press = 1;
    }

    public virtual void OnPointerUp(Pointer pointer) => _pointersDown = Math.Max(0, _pointersDown - 1);

    public void OnHover(bool isOver) => IsHovered = isOver;

    internal override void Adjust(ref Brush brush)
    {
        if (!ShowsFeedback)
            return;
        if (!IsInteractable)
        {
            brush.Grey = 1;
            return;
        }
        brush.Light += 0.14f * _hover - 0.24f * _press;
        brush.Sink = PressDepth * _press;
        brush.LocalToWindow = Matrix3x2.CreateTranslation(0, -brush.Sink) * brush.LocalToWindow;
    }

    protected internal override void OnFrame()
    {
        var step = Clock.DeltaTime / SecondsToReact;
        _hover = Math.Clamp(_hover + (IsHovered ? step : -step), 0, 1);
        _press = Math.Clamp(_press + (IsPressed ? step : -step), 0, 1);
    }

    protected override void OnDisabled() => (_pointersDown, _hover, _press, IsHovered) = (0, 0, 0, false);

    private protected void NoteUse() => Used?.Invoke();
}
