/*
 * Copies the social state into the toggles when the popup is enabled, and reads them back when the
 * close button is clicked. In between, a click changes only the toggles.
 */
namespace Varnhold.UI;

/// <summary>Whether the player may be invited. The choices take effect when the popup is closed.</summary>
internal sealed class SocialSettingUI : Widget
{
    /// <summary>
    /// The busy state as it was on opening, against which closing looks for a change.
    /// </summary>
    private bool _isBusy;

    public required Button CloseButton { get; init; }
    public required Toggle BusyOnToggle { get; init; }
    public required Toggle BusyOffToggle { get; init; }
    public required Toggle ReceiveInviteOnToggle { get; init; }
    public required Toggle ReceiveInviteOffToogle { get; init; }

    private static SocialManager Social => SocialManager.Instance;

    protected override void OnCreated()
    {
        BusyOnToggle.Changed += OnBusyToggleChange;
        CloseButton.Clicked += Close;
    }

    protected override void OnEnabled()
    {
        _isBusy = Social.IsBusy;
        (_isBusy ? BusyOnToggle : BusyOffToggle).IsOn = true;
        (Social.ReceiveRandomInvite ? ReceiveInviteOnToggle : ReceiveInviteOffToogle).IsOn = true;
        // Called directly so that the invite toggles are right even if setting IsOn raised no
        // change.
        OnBusyToggleChange(_isBusy);
    }

    private void OnBusyToggleChange(bool isOn) =>
        ReceiveInviteOnToggle.Interactable = ReceiveInviteOffToogle.Interactable = !isOn;

    private void Close()
    {
        CheckToggles();
        Visible = false;
    }

    private void CheckToggles()
    {
        // A command goes out only on a change, so the new status is the opposite of the old one:
        // opened busy, it sends ONLINE.
        if (BusyOnToggle.IsOn != _isBusy)
            Social.SendCommand(SocialCommandType.ChangeStatus, _isBusy ? PlayerStatus.ONLINE : PlayerStatus.BUSY);
        Social.ReceiveRandomInvite = ReceiveInviteOnToggle.IsOn;
    }
}
