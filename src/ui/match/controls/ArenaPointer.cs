namespace Varnhold.UI;

/// <summary>Presses on the arena itself: the mouse attacks, and a finger on the left takes the joystick.</summary>
internal sealed class ArenaPointer : Widget, IPressHandler
{
    private const float JoystickShare = 0.45f;

    public required JoystickUI Joystick { get; init; }
    public required SkillButton Attack { get; init; }

    public void OnPointerDown(Pointer pointer)
    {
        if (pointer.Id == InputQueue.Mouse)
            Attack.Press(pointer, AimMode.Cursor);
        else if (pointer.Position.X < JoystickShare * Screen.Instance.Width)
            Joystick.OnPointerDown(pointer);
    }

    public void OnPointerUp(Pointer pointer)
    {
        Attack.OnPointerUp(pointer);
        Joystick.OnPointerUp(pointer);
    }
}
