namespace Varnhold.UI;

/// <summary>The page of friends, party and chat. It only draws what the social service knows, and sends it commands.</summary>
internal sealed class SocialUI : LobbyPage
{
    private readonly EventSubscriptions _events = new();
    private int _locksHeld;

    public required Label StatusText { get; init; }
    public required Shape StatusLamp { get; init; }
    public required Button SettingButton { get; init; }
    public required SocialSettingUI SocialSettingUI { get; init; }
    public required PartyPanel Party { get; init; }
    public required FriendUI FriendUI { get; init; }
    public required InviteUI InviteUI { get; init; }
    public required InviteCodeUI FriendCodeUI { get; init; }

    /// <summary>The seconds for which, after a change of friends, a status may be on its way that predates it.</summary>
    public float LockUpdateTime { get; init; } = 5;

    private static SocialManager Social => SocialManager.Instance;

    public override void Close()
    {
        SocialSettingUI.Visible = false;
        base.Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SettingButton.Clicked += () => SocialSettingUI.Visible = true;
        Party.PlayButton.Clicked += () =>
        {
            GameEvents.OnLogin.Dispatch(AccountManager.Instance.Db.Id, false, ServerOption.Search);
            Close();
        };
    }

    protected override void OnEnabled()
    {
        UpdateUI();
        Social.SendCommand(SocialCommandType.GetInviteCode);
        Social.ReadMessage();
        _events
            .On(GameEvents.UpdateSocialData, UpdateUI)
            .On(GameEvents.OnReplyFriendInviteResponse, LockUpdate)
            .On(GameEvents.OnRemoveFriendResponse, LockUpdate)
            .On(GameEvents.ConnectToSearch, (_, _) => Close())
            .On(GameEvents.OnSocialServerConnect, CloseIfCutOff);
    }

    protected override void OnDisabled()
    {
        _events.Clear();
        Social.ReadMessage();
    }

    // A lock that outlived the lobby would keep every later status out.
    protected override void OnDestroyed()
    {
        while (_locksHeld > 0)
            Unlock();
    }

    private void UpdateUI()
    {
        StatusText.Text = StringHelper.GetString(
            Social.IsBusy ? StringDefine.SOCIAL_BUSY
            : Social.IsInParty ? StringDefine.SOCIAL_IN_PARTY
            : StringDefine.SOCIAL_ONLINE
        );
        StatusLamp.Color = Social.IsBusy ? Theme.Ember : Theme.Green;
        SettingButton.Visible = Social.PartyMembers.Count <= 1;
        FriendUI.SetData(Social.Friends);
        InviteUI.UpdateUI(Social.FriendInvitations);
        FriendCodeUI.Code.Text = Social.InviteCode;
        Party.UpdatePartyUI();
    }

    // Left open, the page would show a player without friends and take commands that go nowhere.
    private void CloseIfCutOff(bool connected)
    {
        if (!connected)
            Close();
    }

    private void LockUpdate(bool friendsChanged)
    {
        if (!friendsChanged)
            return;
        Log.Info("lock");
        _locksHeld++;
        Social.SetLock(true);
        CallAfter(LockUpdateTime, Unlock);
    }

    private void Unlock()
    {
        Log.Info("unlock");
        _locksHeld--;
        Social.SetLock(false);
    }
}
