/*
 * Drives the lobby's main screen from the account, the search server and the social server.
 * OnCreated subscribes to game events and wires the buttons, OnStarted fills the screen, and from
 * then on events refresh the parts they concern. Party state is read from SocialManager and passes
 * through ShowParty, which chooses between playing, readying and cancelling. When the social
 * connection drops, the screen falls back to playing alone and a repeating task asks for a
 * reconnection.
 */
namespace Varnhold.UI;

/// <summary>The lobby's main screen: who the player is, what they own, the menu and the way into a match.</summary>
internal sealed class LobbyUI : Widget
{
    private const float ReconnectSeconds = 10;

    private readonly EventSubscriptions _events = new();
    /// <summary>
    /// Null until the social connection is first reported down; afterwards it holds the latest
    /// repeating task, even once that has been stopped.
    /// </summary>
    private FrameTask? _reconnecting;

    public required Image PlayerIcon { get; init; }
    public required Label PlayerNameText { get; init; }
    public required Shape BadgeBar { get; init; }
    public required Label BadgeText { get; init; }
    public required Button PlayerInfoButton { get; init; }
    public required Button StoreButton { get; init; }
    public required Button RankButton { get; init; }
    public required Button SettingButton { get; init; }
    public required Button HeroInfoButton { get; init; }
    public required Button SocialButton { get; init; }
    public required Button LeftButton { get; init; }
    public required Button RightButton { get; init; }
    public required Button PlayButton { get; init; }
    public required Button ReadyButton { get; init; }
    public required Button CancelButton { get; init; }
    public required Button GuideButton { get; init; }
    public required Button GMTool { get; init; }
    public required SceneObject SocialNotice { get; init; }
    public required Label SocialNoticeText { get; init; }
    public required PartyStrip PartyUI { get; init; }
    public required SceneObject RateInvitation { get; init; }

    private static DataStorage Db => AccountManager.Instance.Db;
    private static bool IsSocialUp => ServerController.Instance.SocialServerConnector.IsConnect;

    /// <summary>
    /// A count of zero hides the notice, which is how OnSocialServerConnect clears it when the
    /// connection is lost.
    /// </summary>
    public void ShowUnread(int count)
    {
        SocialNotice.SetActive(count > 0);
        SocialNoticeText.SetNumber(count);
    }

    protected override void OnCreated()
    {
        // The subscriptions are gathered in _events so that OnDestroyed can drop them together; a
        // handler left behind would go on touching a destroyed screen.
        _events
            .On(GameEvents.OnPlayerNameChange, () => PlayerNameText.Text = Db.Nickname)
            .On(GameEvents.OnAvatarChange, ShowAvatar)
            .On(GameEvents.OnCurrencyChange, ShowBadges)
            .On(GameEvents.OnCustomServer, () => OnConfirm(ServerOption.Custom))
            .On(GameEvents.OnSocialServerConnect, OnSocialServerConnect)
            .On(GameEvents.UpdateSocialData, UpdateSocialData)
            .On(GameEvents.OnReceiveServerInfo, () => PlayButton.Interactable = true);
        PlayButton.Clicked += Play;
        GuideButton.Clicked += OpenGuide;
        ReadyButton.Clicked += OnReadyButtonClick;
        CancelButton.Clicked += OnCancelButtonClick;
        GMTool.Clicked += OpenGMTool;
        GMTool.Visible = ConfigManager.TestConfig.EnableGMTool;
    }

    protected override void OnStarted()
    {
        ShowAvatar();
        // The name stays blank while the player has never chosen one; OnPlayerNameChange fills it
        // in later.
        PlayerNameText.Text = Db.NerverChangedName() ? "" : Db.Nickname;
        ShowBadges();
        // Sets the starting point for OnSocialServerConnect, which takes this flag as the last
        // known state. If the server is down already at this point, the next failure is not
        // announced as a loss.
        SocialButton.Interactable = IsSocialUp;
        // Without valid server info Play stays off until OnReceiveServerInfo switches it on.
        PlayButton.Interactable = ServerController.Instance.SearchServerInfo.IsValid;
        UpdateSocialData();
        CheckRateUs();
    }

    protected override void OnDestroyed() => _events.Clear();

    /// <summary>
    /// Searching for a match and joining a custom server both end in this one login event and
    /// differ only in the option.
    /// </summary>
    private static void OnConfirm(ServerOption option) =>
        GameEvents.OnLogin.Dispatch(Db.Id, ConfigManager.TestConfig.EnableChecksum, option);

    private void ShowAvatar() => PlayerIcon.Load(HeroAssets.AvatarPath(Db.AvatarId));

    private void ShowBadges()
    {
        // The cast keeps the fraction: 3 badges of 12 fill 0.25 of the bar, where dividing whole
        // numbers would give 0.
        BadgeBar.FillAmount = (float)Db.Badge / GameSetting.ChestRequireBadge;
        Kit.ShowValue(BadgeText, Db.Badge, GameSetting.ChestRequireBadge);
    }

    private void CheckRateUs()
    {
        // The flag is read before it is cleared, so one request for a rating shows the invitation
        // on one visit to the lobby.
        RateInvitation.SetActive(Db.RateInvite);
        Db.RateInvite = false;
    }

    private void Play()
    {
        // The first press opens the guide instead of a search. OpenGuide clears the flag, so the
        // next press searches; opening the guide by its own button clears it as well.
        if (Db.FirstTimePlay)
            OpenGuide();
        else
            OnConfirm(ServerOption.Search);
    }

    private void OpenGuide()
    {
        AssetLoader.Copy(GameModeGuideUI.Path, SceneObject);
        Db.FirstTimePlay = false;
        Db.SaveSettings();
    }

    private void UpdateSocialData()
    {
        var social = SocialManager.Instance;
        ShowParty(social.IsInParty);
        // A status still at BATTLING here is left over from a match, so the server is told that
        // the player is back, as busy or online.
        if (social.Status == PlayerStatus.BATTLING)
            social.SendCommand(SocialCommandType.ChangeStatus, social.IsBusy ? PlayerStatus.BUSY : PlayerStatus.ONLINE);
    }

    /// <summary>
    /// Exactly one of the three buttons shows: Play outside a party, Ready in a party while not
    /// ready, Cancel once ready. Readiness counts only together with inParty, so ShowParty(false)
    /// brings Play back and unlocks the pages even if SocialManager still says ready.
    /// </summary>
    private void ShowParty(bool inParty)
    {
        var isReady = inParty && SocialManager.Instance.IsReady;
        PartyUI.Visible = inParty;
        if (inParty)
            PartyUI.Refresh();
        PlayButton.Visible = !inParty;
        ReadyButton.Visible = inParty && !isReady;
        CancelButton.Visible = isReady;
        EnableLobbyUI(!isReady);
    }

    // A ready player may be taken into a search at any moment, so no page may be open then.
    private void EnableLobbyUI(bool enable)
    {
        // SocialButton is not in this list because its Interactable records the connection state;
        // switching it here would upset the test in OnSocialServerConnect. PlayButton is governed
        // by the server info instead.
        Button[] buttons =
        [
            PlayerInfoButton,
            PartyUI.LeavePartyButton,
            HeroInfoButton,
            StoreButton,
            RankButton,
            SettingButton,
        ];
        foreach (var button in buttons)
            button.Interactable = enable;
    }

    private void OnSocialServerConnect(bool connected)
    {
        // Said once, and not again for each attempt to reconnect that fails.
        if (!connected && SocialButton.Interactable)
            GlobalScene.GetInstance().ShowInstantMessage(OnlineStrings.SocialConnectionLost);
        // Must come after the test above, which needs the previous state; set earlier, the message
        // would never appear.
        SocialButton.Interactable = connected;
        if (connected)
            return;
        ShowUnread(0);
        ShowParty(false);
        // Each report of a lost connection lands here, so the old task is stopped first; otherwise
        // the tasks would pile up and send several requests per interval.
        _reconnecting?.Stop();
        _reconnecting = CallEvery(ReconnectSeconds, ReconnectSocialServer);
    }

    private void ReconnectSocialServer()
    {
        // A successful connection does not stop the task itself. The next tick, up to ten seconds
        // later, finds the server up and ends it.
        if (IsSocialUp)
        {
            _reconnecting?.Stop();
            return;
        }
        Log.Info("Reconnect to social server.");
        GameEvents.ReconnectSocialServer.Dispatch();
    }

    /// <summary>
    /// Sends the wish and changes nothing on screen; the buttons swap when ShowParty next reads
    /// IsReady.
    /// </summary>
    private static void OnReadyButtonClick() => SocialManager.Instance.SendReady(true);

    private static void OnCancelButtonClick() => SocialManager.Instance.SendReady(false);

    private static void OpenGMTool() => GlobalScene.GetInstance().SetGMToolVisiable(true);
}
