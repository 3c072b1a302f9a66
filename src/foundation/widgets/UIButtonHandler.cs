/*
 * A press gathers frame time in OnFrame, and passing 0.2 seconds calls OnLongPress and rules out
 * the click on release.
 */
namespace Varnhold.Foundation;

/// <summary>Tells a tap on a widget from a long press. A tap counts wherever the finger is lifted.</summary>
public sealed class UIButtonHandler : Widget, IPressHandler
{
    private const float LongPressSeconds = 0.2f;

    private bool _isDown;
    private float _pressTime;

    public Action? OnPointerClickCb { get; set; }
    public Action? OnPointerDownCb { get; set; }
    public Action? OnPointerUpCb { get; set; }
    public Action? OnLongPress { get; set; }

    private bool IsLongPress => _pressTime > LongPressSeconds;

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        (_isDown, _pressTime) = (true, 0);
        OnPointerDownCb?.Invoke();
    }

    void IPressHandler.OnPointerUp(Pointer pointer)
    {
        _isDown = false;
        if (!IsLongPress && !pointer.IsCancelled)
            OnPointerClickCb?.Invoke();
        // Follows every release, even a long or cancelled one, so it can undo what OnPointerDownCb
        // began.
        OnPointerUpCb?.Invoke();
    }

    protected override void OnFrame()
    {
        // Past the limit the time stops growing, which keeps OnLongPress to one call per press.
        if (!_isDown || IsLongPress)
            return;

        _pressTime += Clock.DeltaTime;
        if (IsLongPress)
            OnLongPress?.Invoke();
    }
}
