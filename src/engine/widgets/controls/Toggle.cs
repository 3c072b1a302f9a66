namespace Varnhold.Engine;

/// <summary>A control that is on or off: a switch, a tab or one choice of several.</summary>
public sealed class Toggle : Control, IClickHandler
{
    private bool _isOn;

    /// <summary>Raised whether the player or code changed it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    /// <summary>Shown only while it is on.</summary>
    public SceneObject? OnLook { get; init; }

    /// <summary>Shown only while it is off.</summary>
    public SceneObject? OffLook { get; init; }

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    void IClickHandler.OnClick(Pointer pointer)
    {
        if (!IsInteractable)
            return;
        NoteUse();
        IsOn = Group is not null || !IsOn;
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        ShowState();
    }

    protected override void OnDestroyed() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn)
            return;
        _isOn = isOn;
        ShowState();
        if (isOn && Group is not null)
        {
            foreach (var other in Group.Members.Where(member => member != this).ToList())
                other.Set(false, notify);
        }
        if (notify)
            Changed?.Invoke(isOn);
    }

    private void ShowState()
    {
        OnLook?.SetActive(_isOn);
        OffLook?.SetActive(!_isOn);
    }
}

/// <summary>Toggles of which at most one is on. The player can change the choice, but only code can clear it.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}
