/*
 * Runs the store page from picking a tab to showing what a purchase brought. A tab fills the shelf
 * with the rows of its type, and _currentTabType keeps that type for later refreshes. A confirmed
 * purchase goes to Purchases.Send; the reply puts its rewards into _rewards, and each popup that
 * closes calls PopNextEvent to show the next one. The game events are subscribed in OnEnabled and
 * cleared in OnDisabled, so they reach the page only while it is enabled.
 */
namespace Varnhold.UI;

/// <summary>The store: four shelves of things to buy, and the popups that show what a purchase brought.</summary>
internal sealed class StoreUI : LobbyPage
{
    public const string Path = "Room/StorePanel";

    /// <summary>
    /// Paired with Tabs by position, so both must keep the same order; Zip drops whatever has no
    /// partner.
    /// </summary>
    private static readonly StoreItemType[] TabTypes =
    [
        StoreItemType.Diamond,
        StoreItemType.Chest,
        StoreItemType.Hero,
        StoreItemType.Skin,
    ];

    private readonly EventSubscriptions _events = new();
    private readonly RewardChain _rewards = new();
    private StoreItemType _currentTabType;
    private bool _isHeroUIOpen;

    public required IReadOnlyList<Toggle> Tabs { get; init; }
    public required StoreShelf Shelf { get; init; }
    public required ChestDetailUI ChestDetail { get; init; }
    public required SceneObject PurchaseSuccessMsg { get; init; }
    public required SceneObject Confetti { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var (tab, type) in Tabs.Zip(TabTypes))
            tab.Changed += isOn => OnTabClick(isOn, type);
    }

    protected override void OnEnabled()
    {
        PurchaseSuccessMsg.SetActive(false);
        Confetti.SetActive(false);
        // Sent before the page subscribes below, so its own OnCurrencyChange handler does not fill
        // the shelf here; the first tab is shown explicitly instead.
        UpdateCurrency();
        Tabs[0].SetSilently(true);
        UpdateStoreItem(TabTypes[0], goTop: true);
        _events
            .On(GameEvents.OnChestDetailClick, OnChestDetailClick)
            .On(GameEvents.OnStoreConfirmBuyClick, OnStoreConfirmBuyClick)
            .On(GameEvents.OnHeroDetailClick, _ => _isHeroUIOpen = true)
            .On(GameEvents.OnSkinDetailClick, _ => _isHeroUIOpen = true)
            .On(GameEvents.OnHeroInfoUIClose, OnHeroInfoUIClose)
            .On(GameEvents.OnCurrencyChange, () => UpdateStoreItem(_currentTabType, goTop: false))
            .On(GameEvents.OnOpenBoxUIClose, PopNextEvent)
            .On(GameEvents.OnUnlockSkinUIClose, PopNextEvent)
            .On(GameEvents.OnExchangeUIClose, PopNextEvent);
    }

    protected override void OnDisabled() => _events.Clear();

    private static void UpdateCurrency() => GameEvents.OnCurrencyChange.Dispatch();

    private void UpdateStoreItem(StoreItemType type, bool goTop)
    {
        _currentTabType = type;
        Shelf.Show(StoreCatalog.SortStoreList(type), goTop);
    }

    private void OnTabClick(bool isOn, StoreItemType type)
    {
        if (isOn)
            UpdateStoreItem(type, goTop: true);
    }

    private void OnChestDetailClick(int gachaId)
    {
        ChestDetail.SetData(gachaId);
        ChestDetail.Visible = true;
    }

    private void OnHeroInfoUIClose()
    {
        _isHeroUIOpen = false;
        UpdateCurrency();
        UpdateStoreItem(_currentTabType, goTop: true);
    }

    private void OnStoreConfirmBuyClick(int storeId, int costOption)
    {
        // The hero panel hears the same event, and sends its own purchases.
        if (!_isHeroUIOpen)
            Purchases.Send(storeId, costOption, reply => PurchaseResponseHendler(storeId, reply));
    }

    /// <summary>
    /// Refreshes the shelf in place, without scrolling or dealing the cards again. An id that the
    /// design data does not know gives a null type, which leaves the success message hidden.
    /// Switching an object off and on again restarts it even if it was still showing from the
    /// purchase before.
    /// </summary>
    private void PurchaseResponseHendler(int storeId, ServerEventResponse reply)
    {
        UpdateStoreItem(_currentTabType, goTop: false);
        var type = DesignManager.Instance.Find<DesignStoreData>(storeId)?.Type;
        PurchaseSuccessMsg.SetActive(false);
        PurchaseSuccessMsg.SetActive(type == StoreItemType.Diamond);

        _rewards.Add(
            reply.GetEventsInChildren<OpenBoxServerEvent>().Take(1),
            reply.GetEventsInChildren<UnlockEvent>(),
            reply.GetEventsInChildren<ExchangeEvent>()
        );
        // Once a popup is up, the currency update is left to PopNextEvent; the sound and the
        // confetti are for purchases with no popup to show.
        if (_rewards.ShowNext(SceneObject))
            return;

        UpdateCurrency();
        UISound.Play("Reward");
        Confetti.SetActive(false);
        Confetti.SetActive(true);
    }

    // The wallet waits for the last popup, so that it does not give away what is in a chest.
    private void PopNextEvent()
    {
        if (!_rewards.ShowNext(SceneObject))
            UpdateCurrency();
    }
}
