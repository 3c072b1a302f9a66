namespace Varnhold.UI;

/// <summary>One slot of the skill bar: the press that holds it, and whether the match lets it be cast.</summary>
internal sealed class SkillButton : Control, IDragHandler
{
    public event Action? Pressed;

    /// <summary>The player let go, as opposed to cancelling.</summary>
    public event Action<SkillPress>? Released;

    public required SkillFace Face { get; init; }
    public required IReadOnlyList<Key> Keys { get; init; }

    /// <summary>The heroes on whom an item can be used; null for a hero's own skill.</summary>
    public ItemTargets? Targets { get; init; }
    public float LongPressThreshold { get; init; } = 0.1f;

    public SkillPress? Held { get; private set; }

    /// <summary>The hero is free to cast: not stunned, dead or in the middle of another skill.</summary>
    public bool IsActive { get; set; } = true;
    public bool IsCooldown { get; set; }

    /// <summary>
    /// A command has gone and the match has not yet let the slot go again, however slow the line: the same cast is
    /// never sent twice.
    /// </summary>
    public bool IsAwaitingAnswer { get; private set; }

    public bool IsReady => IsActive && !IsCooldown && !IsAwaitingAnswer;

    public void AwaitAnswer() => IsAwaitingAnswer = true;

    public void Answer() => IsAwaitingAnswer = false;

    /// <summary>The first of several presses holds the button; the others do nothing.</summary>
    public void Press(Pointer? pointer, AimMode mode)
    {
        if (Held is not null)
            return;
        Held = new SkillPress(pointer, mode, LongPressThreshold);
        Pressed?.Invoke();
    }

    public void Cancel() => Held = null;

    public override void OnPointerDown(Pointer pointer) => Press(pointer, AimMode.Drag);

    public override void OnPointerUp(Pointer pointer)
    {
        if (Held?.Pointer == pointer)
            Release(isCancelled: pointer.IsCancelled);
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        if (Held?.Pointer == pointer)
            Held.Drag(pointer.Position - pointer.PressPosition);
    }

    public void ReadKeys(Input input)
    {
        var (wasPressed, isHeld) = (false, false);
        for (var i = 0; i < Keys.Count; i++)
            (wasPressed, isHeld) = (wasPressed || input.WasPressed(Keys[i]), isHeld || input.IsHeld(Keys[i]));

        // Within one frame a key may come up and go down again, or go down and come up.
        if (Held is { Pointer: null } && (wasPressed || !isHeld))
            Release(input.LostFocus);
        if (wasPressed)
            Press(null, AimMode.Cursor);
        if (Held is { Pointer: null } && !isHeld)
            Release(input.LostFocus);
    }

    private void Release(bool isCancelled)
    {
        var press = Held!;
        Held = null;
        if (!isCancelled && !press.IsCancel)
            Released?.Invoke(press);
    }
}
