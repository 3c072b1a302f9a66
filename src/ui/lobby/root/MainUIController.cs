/*
 * Runs the lobby from one place: OnStarted loads the panels, starts the lobby music and then
 * subscribes to the game's events, and the handlers switch panels from there on. Full-screen pages
 * go through LoadPage, which ties each to its button and moves the 3D lobby model aside;
 * OnFullScreenUIClose brings the model back. Matching moves between the lobby, the match panel and
 * hero selection, with ShowLobby as the shared way back. Rewards wait in the reward chain, and
 * closing one popup asks for the next.
 */
namespace Varnhold.UI;

/// <summary>The root of the lobby: makes every panel once, then shows and hides them as buttons and events ask.</summary>
internal sealed class MainUIController : Behaviour
{
    /// <summary>
    /// The model is pushed 5000 units sideways rather than hidden, so its Visible flag stays free
    /// for the matching flow, which sets it separately.
    /// </summary>
    private static readonly Vector3 OutOfView = new(5000, 0, 0);

    private readonly EventSubscriptions _events = new();
    private readonly RewardChain _rewards = new();
    private readonly List<LobbyPage> _pages = [];
    /// <summary>
    /// This and the panel fields below are null until LoadUI fills them, so nothing that uses them
    /// may run earlier.
    /// </summary>
    private LobbyModel _lobbyModel = null!;
    private LobbyUI _lobbyUI = null!;
    private MatchUI _matchUI = null!;
    private SelectHeroUI _selectHeroUI = null!;
    private HeroInfoUI _heroInfoUI = null!;
    private SocialUI _socialUI = null!;
    private SocialPlayerInfoUI _socialPlayerInfoUI = null!;
    private StoreUI _storeUI = null!;
    private ConfirmPurchaseUI _confirmPurchaseUI = null!;

    public required SceneObject LobbyCanvas { get; init; }
    public required SceneObject UICanvas { get; init; }
    public required SceneObject OverlayCanvas { get; init; }
    public required AudioClip? LobbyBgm { get; init; }
    public required AudioClip? BattleBgm { get; init; }

    protected override void OnStarted()
    {
        // Panels must exist before Listen runs, because it binds handlers straight to methods of
        // the match and social player panels, and before the unread count is written to the lobby
        // UI.
        LoadUI();
        AudioManager.Instance.PlayBackgroundMusic(LobbyBgm);
        Listen();
        // Whoever left the result first may have written already.
        UpdateSocialNotice(null);
    }

    /// <summary>
    /// The handlers reach into this lobby's panels, so they must not outlive it.
    /// </summary>
    protected override void OnDestroyed() => _events.Clear();

    /// <summary>
    /// A missing template throws with its path here, at loading, instead of surfacing later as a
    /// null panel.
    /// </summary>
    private static T LoadHidden<T>(string path, SceneObject canvas)
        where T : Component
    {
        // Hidden before it joins the scene, so that nothing it does on being shown happens now.
        var panel = AssetLoader.Load<Template>(path)?.Build() ?? throw new ContentException(path, "it is missing.");
        panel.Hidden().SetParent(canvas);
        return panel.Require<T>();
    }

    private void LoadUI()
    {
        _lobbyModel = AssetLoader.Copy<LobbyModel>("Room/LobbyModel", LobbyCanvas);
        // Loaded ahead of the pages, since LoadPage needs its buttons as openers.
        _lobbyUI = AssetLoader.Copy<LobbyUI>("Room/LobbyUI", UICanvas);
        _lobbyUI.LeftButton.Clicked += () => _lobbyModel.HeroScrollView.RotateStep(clockwise: true);
        _lobbyUI.RightButton.Clicked += () => _lobbyModel.HeroScrollView.RotateStep(clockwise: false);
        _matchUI = LoadHidden<MatchUI>("Room/MatchPanel", UICanvas);
        _selectHeroUI = LoadHidden<SelectHeroUI>("Room/SelectHeroPanel", LobbyCanvas);
        LoadPage<PlayerInfoUI>("Room/PlayerInfoPanel", _lobbyUI.PlayerInfoButton);
        if (AccountManager.Instance.Db.NerverChangedName())
            AssetLoader.Copy<ChangeNickNameUI>("Room/ChangeName", UICanvas).SetFirstChangeMode(true);
        LoadPage<RankUI>("Room/RankPanel", _lobbyUI.RankButton);
        LoadPage<SettingUI>("Room/SettingPanel", _lobbyUI.SettingButton);
        _storeUI = LoadPage<StoreUI>(StoreUI.Path, _lobbyUI.StoreButton);
        LoadPage<HeroListUI>("Room/HeroListPanel", _lobbyUI.HeroInfoButton);
        _heroInfoUI = LoadHidden<HeroInfoUI>("Room/HeroInfoPanel", UICanvas);
        _confirmPurchaseUI = LoadHidden<ConfirmPurchaseUI>(ConfirmPurchaseUI.Path, OverlayCanvas);
        _socialUI = LoadPage<SocialUI>("Room/SocialPanel", _lobbyUI.SocialButton);
        // Added after LoadPage has put its own handler on the same button, so the page is already
        // visible when this event goes out.
        _lobbyUI.SocialButton.Clicked += GameEvents.OnSocialUIOpen.Dispatch;
        _socialPlayerInfoUI = LoadHidden<SocialPlayerInfoUI>(SocialPlayerInfoUI.Path, UICanvas);
        QueueSeasonResult();
    }

    /// <summary>A full-screen panel, which one of the lobby's buttons opens.</summary>
    private T LoadPage<T>(string path, Button opener)
        where T : LobbyPage
    {
        var page = LoadHidden<T>(path, UICanvas);
        // The closure keeps the page reachable even when the caller drops the result, as it does
        // for the rank and settings pages.
        opener.Clicked += () =>
        {
            page.Visible = true;
            MoveLobbyModel(OutOfView);
        };
        // Registered so that StartMatching can close the page if it is still open when a search
        // begins.
        _pages.Add(page);
        return page;
    }

    private void MoveLobbyModel(Vector3 to) => _lobbyModel.Transform.LocalPosition = to;

    /// <summary>
    /// Starting a search and returning to one share a handler. The three popup close events all
    /// lead to PopNextEvent, which is what moves the rewards along one at a time.
    /// </summary>
    private void Listen() =>
        _events
            .On(GameEvents.StartMatching, StartMatching)
            .On(GameEvents.StartSelectHero, StartSelectHero)
            .On(GameEvents.BackToMatching, StartMatching)
            .On(GameEvents.CancelMatching, CancelMatching)
            .On(GameEvents.ConfirmMatching, _matchUI.OpenConfirmUI)
            .On(GameEvents.OpenHeroInfoUI, OpenHeroInfoBySkin)
            .On(GameEvents.OnHeroDetailClick, OpenHeroInfoByHero)
            .On(GameEvents.OnSkinDetailClick, OpenHeroInfoBySkin)
            .On(GameEvents.OnStoreBuyClick, OnStoreBuyClick)
            .On(GameEvents.OnPurchaseComplete, () => _confirmPurchaseUI.Visible = false)
            .On(
                OnlineEvents.OnExchange,
                purchase => _rewards.Add([], [], purchase.GetEventsInChildren<ExchangeEvent>())
            )
            .On(GameEvents.OnSeasonResultUIClose, PopNextEvent)
            .On(GameEvents.OnOpenBoxUIClose, PopNextEvent)
            .On(GameEvents.OnUnlockSkinUIClose, PopNextEvent)
            .On(GameEvents.UnlocktSkinFromHeroInfoUI, UnlockSkinFromHeroInfoUI)
            .On(GameEvents.OnReconnect, () => AudioManager.Instance.PlayBackgroundMusic(BattleBgm))
            .On(ProfileEvents.OnPlayerInfoClick, _socialPlayerInfoUI.Open)
            .On(OnlineEvents.AddSocialMessage, UpdateSocialNotice)
            .On(GameEvents.ReadSocialMessage, () => UpdateSocialNotice(null))
            .On(GameEvents.OnFullScreenUIClose, () => MoveLobbyModel(Vector3.Zero));

    /// <summary>
    /// Shows the season result only when the time check reports it as still to be processed. Its
    /// rewards are queued behind the panel: closing it raises OnSeasonResultUIClose, and
    /// PopNextEvent then shows the first of them. LastSeasonResult must be set whenever the check
    /// gives that answer.
    /// </summary>
    private void QueueSeasonResult()
    {
        var db = AccountManager.Instance.Db;
        if (TimeChecker.CheckTime(TimeData.SeasonResult, db) != TimeChecker.CheckResult.InBeProcessedList)
            return;
        AssetLoader.Copy("Room/SeasonResultUI", UICanvas);
        _rewards.AddSeason(db.LastSeasonResult!.SubEvents);
        var seen = new TimeUpdater();
        seen.AddTimeUpdate(TimeData.SeasonResult);
        seen.RefreshTimeToServer();
    }

    private void PopNextEvent()
    {
        // The store runs popups of its own, but not for what is bought in a hero panel on top of it.
        if (!_storeUI.Visible || _heroInfoUI.Visible)
            _rewards.ShowNext(UICanvas);
    }

    /// <summary>
    /// Goes directly onto the hero panel's own canvas, without passing through the reward chain.
    /// </summary>
    private void UnlockSkinFromHeroInfoUI(int skinId) => RewardPopups.OpenSkin(skinId, _heroInfoUI.Canvas);

    private void OnStoreBuyClick(int storeId, bool showCurrency)
    {
        // The one dialog serves every purchase, so it gets its data before it is shown and does
        // not appear with the previous item.
        _confirmPurchaseUI.SetData(storeId, showCurrency);
        _confirmPurchaseUI.Visible = true;
    }

    private void OpenHeroInfoBySkin(int skinId)
    {
        _heroInfoUI.Visible = true;
        _heroInfoUI.InitBySkinId(skinId, true);
    }

    private void OpenHeroInfoByHero(int heroId)
    {
        _heroInfoUI.Visible = true;
        _heroInfoUI.InitByCharId(heroId, true);
    }

    private void StartMatching()
    {
        // The menu locks only once the server has answered "ready", and a page opened before that would hide the search.
        foreach (var page in _pages.Where(page => page.Visible))
            page.Close();
        // Coming back from hero selection, this removes that panel and restores the lobby that
        // StartSelectHero hid; the match panel is not part of it and is shown next.
        ShowLobby();
        _matchUI.Visible = true;
        _matchUI.OpenWaitingUI();
    }

    private void CancelMatching()
    {
        // Closed separately from the panel around it, so that the next search does not begin with
        // the confirmation still open.
        _matchUI.CloseConfirmUI();
        _matchUI.Visible = false;
        ShowLobby();
    }

    private void StartSelectHero(int seconds)
    {
        _matchUI.Visible = _lobbyUI.Visible = _lobbyModel.Visible = false;
        _selectHeroUI.Visible = true;
        _selectHeroUI.SetTime(seconds);
        AudioManager.Instance.PlayBackgroundMusic(BattleBgm);
    }

    private void ShowLobby()
    {
        // Must be read before the panel is hidden below. The music changes only on the way back
        // from hero selection, so starting or cancelling a search from the lobby does not start
        // the theme again.
        if (_selectHeroUI.Visible)
            AudioManager.Instance.PlayBackgroundMusic(LobbyBgm);
        _selectHeroUI.Visible = false;
        _lobbyUI.Visible = _lobbyModel.Visible = true;
    }

    private void UpdateSocialNotice(SocialMessage? message)
    {
        // With the social page open, neither the badge nor a toast is updated. Otherwise the badge
        // is always written, while the toast also needs a message: 3 unread with null changes just
        // the badge.
        if (_socialUI.Visible)
            return;
        var unread = SocialManager.Instance.UnreadMessageCount;
        _lobbyUI.ShowUnread(unread);
        if (unread > 0 && message is not null)
            GlobalScene.GetInstance().ShowInstantMessage(SocialManager.Instance.GetMessageString(message));
    }
}
