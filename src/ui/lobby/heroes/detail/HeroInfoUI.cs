/*
 * Coordinates the hero detail page. Every change of hero or skin ends in InitBySkinId, which
 * brings the sheet, skills, rewards, skin pager and roster to the same hero. Game events are heard
 * only while the panel is enabled. The 3D model is hidden when the skill demo or the popup for a
 * new skin opens, and comes back on their closing events.
 */
namespace Varnhold.UI;

/// <summary>Everything about one hero: its figures, skills, level rewards and skins, and buying them.</summary>
internal sealed class HeroInfoUI : Widget
{
    private readonly EventSubscriptions _events = new();

    /// <summary>Where the popup for a newly bought skin goes.</summary>
    public required SceneObject Canvas { get; init; }
    public required Button CloseButton { get; init; }
    public required HeroRoster Roster { get; init; }
    public required SkinPager Skins { get; init; }
    public required HeroSheet Sheet { get; init; }
    public required HeroSkills Skills { get; init; }
    public required Toggle InfoTab { get; init; }
    public required SceneObject InfoObj { get; init; }
    public required HeroRewardUI RewardUI { get; init; }
    public required SkillDisplayUI SkillDisplayUI { get; init; }

    public void InitByCharId(int charId, bool updateScrollRectPos) =>
        InitBySkinId(DesignManager.Instance.Row<DesignCharacterData>(charId).DefaultSkin, updateScrollRectPos);

    /// <summary>
    /// The hero is derived from the skin, so the two can't disagree. The roster must have its rows
    /// by now, or there is no head to frame.
    /// </summary>
    public void InitBySkinId(int skinId, bool updateScrollRectPos)
    {
        var hero = DesignManager.Instance.Row<DesignSkinData>(skinId).Hero;
        var progress = AccountManager.Instance.Db.GetCharData(hero.Id);
        Sheet.Show(hero, progress);
        Skills.Show(hero, progress.UnlockSkills);
        RewardUI.SetData(hero.Id, progress.Level);
        Skins.SetSkin(skinId);
        Roster.UpdateSelectFrame(hero.Id, updateScrollRectPos);
    }

    protected override void OnCreated()
    {
        CloseButton.Clicked += OnCloseClick;
        Roster.Chosen += charId => InitByCharId(charId, updateScrollRectPos: false);
        Skills.DemoAsked += OnSkillPlayClick;
        InfoTab.Changed += OnSwitchInfoClick;
    }

    protected override void OnEnabled()
    {
        // Each opening starts on the info tab, whichever was left open.
        InfoTab.IsOn = true;
        Roster.InitScrollView();
        _events
            .On(GameEvents.OnStoreConfirmBuyClick, OnStoreConfirmBuyClick)
            .On(GameEvents.OnUnlockSkinUIClose, Skins.ShowModel)
            .On(GameEvents.OnSpecialSkillChange, Skills.OnSpecialSkillChange)
            .On(GameEvents.OnSkillDisplayClose, Skins.ShowModel);
    }

    protected override void OnDisabled() => _events.Clear();

    /// <summary>
    /// The skill is set first because making the demo visible starts its systems.
    /// </summary>
    private void OnSkillPlayClick(DesignSkillData skill)
    {
        SkillDisplayUI.SetSkill(skill);
        SkillDisplayUI.Visible = true;
        Skins.HideModel();
    }

    private void OnStoreConfirmBuyClick(int storeId, int costOption) =>
        Purchases.Send(storeId, costOption, PurchaseResponseHendler);

    /// <summary>
    /// The roster is refilled first, since a new hero moves up among the owned ones and the frame
    /// must be set on the new rows. The model is hidden after the refresh and before the event goes
    /// out, and returns on OnUnlockSkinUIClose. Exchange listeners are told only if the response
    /// holds such an event.
    /// </summary>
    private void PurchaseResponseHendler(ServerEventResponse response)
    {
        GameEvents.OnCurrencyChange.Dispatch();
        Roster.InitScrollView();
        InitBySkinId(Skins.CurSkinId, updateScrollRectPos: false);
        Skins.HideModel();
        GameEvents.UnlocktSkinFromHeroInfoUI.Dispatch(Skins.CurSkinId);
        if (response.GetEventsInChildren<ExchangeEvent>().Count > 0)
            OnlineEvents.OnExchange.Dispatch(response);
    }

    private void OnCloseClick()
    {
        Visible = false;
        GameEvents.OnHeroInfoUIClose.Dispatch();
    }

    private void OnSwitchInfoClick(bool showsInfo)
    {
        InfoObj.SetActive(showsInfo);
        RewardUI.Visible = !showsInfo;
    }
}
