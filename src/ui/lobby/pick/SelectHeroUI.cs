/*
 * Runs the hero pick from the first click to the hand-over to the match. Clicks only dispatch
 * requests; the ReceiveSelectHero event then makes ShowChoices redraw pillars, marks and buttons
 * from the participants' data. When the event says the choices are final, Ready plays the closing
 * tweens, waits, and ends with FinishReadying. The stage is copied on first use and kept between
 * picks, and the Skin of each slot tells what is on show at the moment.
 */
namespace Varnhold.UI;

/// <summary>The hero pick. It sends the player's wishes and draws only what the game server echoes back.</summary>
internal sealed class SelectHeroUI : Widget
{
    /// <summary>The id of the tweens that play once every choice is final.</summary>
    public const string ReadyTweens = "Ready";
    /// <summary>
    /// Has to outlast the ready tweens, the longest of which is the stage's move of 1.2 s, because
    /// the models are cleared right after.
    /// </summary>
    private const float ReadySeconds = 3;

    private readonly List<SelectHeroButton> _heroButtonList = [];
    private SelectHeroModels? _heroModels;

    public required PickClock Clock { get; init; }
    public required SceneObject NoRankNotice { get; init; }
    public required SceneObject HeroBar { get; init; }
    public required Template<SelectHeroButton> HeroButtonTemplate { get; init; }
    public required Template<SelectHeroModels> SelectHeroModels { get; init; }
    public required SceneObject[] DoneIcons { get; init; }
    public required Button DoneButton { get; init; }
    public required Button CancelButton { get; init; }
    public required SelectHeroInfo SelectHeroInfo { get; init; }

    /// <summary>
    /// Usable only once OnEnabled has copied the stage.
    /// </summary>
    private PickSlot[] Slots => _heroModels!.Slots;

    public void SetTime(int seconds) => Clock.Start(seconds);

    protected override void OnCreated()
    {
        // The buttons are made once and last for all picks; what can change from one pick to the
        // next is left to Refresh.
        foreach (var hero in DesignManager.Instance.GetTable<DesignCharacterTable>().IterateData())
        {
            var button = HeroButtonTemplate.Copy(HeroBar);
            button.SetHeroIcon(hero);
            button.Button.Clicked += () => OnHeroButtonClick(hero.Id);
            _heroButtonList.Add(button);
        }
        DoneButton.Clicked += OnDoneClick;
        CancelButton.Clicked += OnCancelClick;
    }

    // Every pick starts clean: the players, and the heroes that this one owns, may have changed since the last.
    protected override void OnEnabled()
    {
        // The stage is copied without a parent, so it does not follow this widget: it has to be
        // switched on, switched off and destroyed by hand. It must be there before ShowChoices,
        // which reads its slots.
        _heroModels ??= SelectHeroModels.Copy(null);
        _heroModels.SceneObject.SetActive(true);
        SceneObject.RewindTweens(ReadyTweens);
        // Must precede ShowChoices, which may already show a hero; the other way round, the notice
        // would replace it.
        SelectHeroInfo.Init();
        // Shown when exactly one participant is human.
        NoRankNotice.SetActive(Participants.All.Count(player => !player.IsAI) == 1);
        DoneButton.Interactable = false;
        ShowChoices(isFinal: false);
        GameEvents.ReceiveSelectHero.AddListener(ReceiveSelectHero);
    }

    protected override void OnDisabled()
    {
        GameEvents.ReceiveSelectHero.RemoveListener(ReceiveSelectHero);
        // Switching the stage off also runs SelectHeroModels.OnDisabled, which gives the heroes
        // back to their pools and empties the slots.
        _heroModels?.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => _heroModels?.SceneObject.Destroy();

    protected override void OnLateFrame()
    {
        // Without a lobby camera there is nothing to project through, so the marks stay where they
        // are.
        if (_heroModels?.Camera is not { } camera)
            return;
        for (var i = 0; i < DoneIcons.Length; i++)
            DoneIcons[i].Rect.MoveToScreenPoint(camera.WorldToScreen(Slots[i].MarkPosition).AsVector2());
    }

    private void OnHeroButtonClick(int heroId)
    {
        var level = AccountManager.Instance.Db.GetCharData(heroId).Level;
        GameEvents.SendSelectHero.Dispatch(
            HeroPreferences.SkinOf(heroId),
            HeroPreferences.SpecialSkillOf(heroId),
            level
        );
        // Done opens with the first click on a hero and is closed again by OnEnabled for the next
        // pick.
        DoneButton.Interactable = true;
    }

    private void ReceiveSelectHero(bool isFinal)
    {
        ShowChoices(isFinal);
        if (isFinal)
            StartTask(Ready());
    }

    private void ShowChoices(bool isFinal)
    {
        var seats = PickSeating.Of(Participants.All, Participants.IsLocal);
        var own = seats[PickSeating.Own];
        // Compares with what the slot still shows, so it must run before the loop below updates
        // the slot. With an empty slot (0) and skin 101 echoed, the panel and sound follow; when
        // 101 is echoed again, for instance after Done, nothing is replayed.
        if (own is not null && own.SkinId != (Slots[PickSeating.Own].Skin?.Id ?? 0))
            ShowOwnChoice(own);
        for (var i = 0; i < seats.Length; i++)
        {
            Slots[i].SetPlayerData(seats[i]);
            DoneIcons[i].SetActive(seats[i]?.IsDone == true);
        }

        var isDone = own?.IsDone == true;
        DoneButton.Visible = !isDone && !isFinal;
        CancelButton.Visible = isDone && !isFinal;
        // Runs after the loop, because picked and taken are read from the skins that SetPlayerData
        // has just put in the slots.
        foreach (var button in _heroButtonList)
        {
            button.Refresh(
                isPicked: Slots[PickSeating.Own].Skin?.CharId == button.CharId,
                isTaken: Slots[PickSeating.Mates].Any(mate => mate.Skin?.CharId == button.CharId),
                isDone: isDone || isFinal
            );
        }
    }

    private void ShowOwnChoice(PlayerHeroData own)
    {
        // An id without a row in the table brings the panel back to asking for a pick.
        if (DesignManager.Instance.Find<DesignSkinData>(own.SkinId) is not { } skin)
        {
            SelectHeroInfo.Init();
            return;
        }
        SelectHeroInfo.SetHero(skin, own.SkillId);
        UISound.Play("HeroPick");
    }

    private IEnumerable<Wait> Ready()
    {
        Clock.Stop();
        SelectHeroInfo.LockUI();
        NoRankNotice.SetActive(false);
        SceneObject.PlayTweens(ReadyTweens);
        _heroModels!.PlayReadyTweens();
        UISound.Play("Go");
        yield return Wait.Seconds(ReadySeconds);
        ReadyTweenOnFinished();
    }

    private void ReadyTweenOnFinished()
    {
        // The skin is read before Clear, which sets it to null. Clear in turn comes before the
        // event, so that the models are back in their pools when its listeners run.
        if (Slots[PickSeating.Own].Skin is { } skin)
            HeroPreferences.SetSkin(skin.CharId, skin.Id);
        _heroModels!.Clear();
        GameEvents.FinishReadying.Dispatch();
    }

    private static void OnDoneClick() => GameEvents.SendSelectDone.Dispatch(true);

    private static void OnCancelClick() => GameEvents.SendSelectDone.Dispatch(false);
}
