/*
 * Runs the sequence after a match as a chain of events. SetOriginalData and then Init supply the
 * data, and OnStarted plays the experience after a short delay. If that brings a new level,
 * LevelUpUI opens, and each popup that closes calls PopNextEvent until the level rewards run out;
 * then the rank plays, and its end starts the badges. When the badges finish, the buttons appear
 * and the badge rewards pop up in the same way. Breaking any link stops the chain before the
 * buttons are shown.
 */
namespace Varnhold.UI;

/// <summary>
/// The screen after a match. Under the scoreboard it plays out the hero's experience, the rank and the badges in
/// turn, each with the popups it earned, and then offers the ways out.
/// </summary>
internal sealed class GameResultUI : Widget
{
    public const string Path = "Stage/GameResultUI";

    private const float Entrance = 0.7f;

    private readonly EventSubscriptions _events = new();
    private readonly RewardChain _levelRewards = new();
    private readonly RewardChain _badgeRewards = new();
    /// <summary>
    /// Init reads this as the starting point of the experience section, so it has to be set before;
    /// until then it is (0, 0).
    /// </summary>
    private (int Level, int Exp) _original;
    private SocialPlayerInfoUI? _playerInfoUI;
    private int _result;
    private int _skinId;
    /// <summary>
    /// Stays 0 when no level was gained, and RateInvitation.OfferAfter does nothing for 0.
    /// </summary>
    private int _levelUp;
    /// <summary>
    /// Tells PopNextEvent which chain a closing popup advances: the level rewards while true, the
    /// badge rewards otherwise.
    /// </summary>
    private bool _isInLevelRewards;

    public required ResultBoard ResultBoard { get; init; }
    public required SceneObject VictoryImage { get; init; }
    public required SceneObject DefeatImage { get; init; }
    public required SceneObject DrawImage { get; init; }
    public required HeroStage Stage { get; init; }
    public required ExpSection Exp { get; init; }
    public required RankSection Rank { get; init; }
    public required BadgeSection Badges { get; init; }
    public required SceneObject Buttons { get; init; }
    public required Button ExitButton { get; init; }
    public required Button PlayAgainButton { get; init; }

    /// <summary>The level and experience that the player's hero had before the match.</summary>
    public void SetOriginalData(int level, int exp) => _original = (level, exp);

    /// <summary>Fills the screen, which may still be hidden. Without a response it shows no gains.</summary>
    public void Init(BattleResultResponse? response)
    {
        var (match, db) = (Contexts.Stage.GetUnique<StageDataComponent>(), AccountManager.Instance.Db);
        _result = match.GetGameResult();
        VictoryImage.SetActive(_result == 1);
        DefeatImage.SetActive(_result == -1);
        DrawImage.SetActive(_result == 0);

        var ownId = Contexts.Default.GetUnique<AccountComponent>().Id;
        ResultBoard.InitPlayerInfo(match, Contexts.Stage.GetUnique<ScoreComponent>(), ownId);
        // First throws when no player of the match carries the account's id, so the own player has
        // to be in the list.
        _skinId = match.Players.First(player => player.CommandId == ownId).SkinId;
        Stage.Show(_skinId);

        var hero = DesignManager.Instance.Row<DesignSkinData>(_skinId).Hero;
        var (level, exp, _) = db.GetCharData(hero.Id);
        Exp.InitExpUI(hero, _original, (level, exp), response?.BattleResult?.ExpChange ?? 0);
        Rank.InitRankUI(db.Rank, response?.BattleResult?.RankChange ?? 0);
        // The notice shows when exactly one player of the match is not an AI.
        Rank.NoRankNotice.SetActive(match.Players.Count(player => !player.IsAI) == 1);
        Badges.InitBadgeUI(db.TodayBadge, db.Badge, BadgeSection.GainOf(response));
        QueueRewards(response);
    }

    protected override void OnCreated()
    {
        ExitButton.Clicked += OnExitClick;
        PlayAgainButton.Clicked += OnPlayAgainClick;
        Exp.Finished += OnExpFinished;
        Rank.Finished += Badges.Play;
        Badges.Finished += OnBadgesFinished;
        foreach (var row in ResultBoard.Sides.SelectMany(side => side.Rows))
            row.InfoClicked += OpenPlayerInfoUI;
    }

    protected override void OnStarted()
    {
        // A draw has result 0 and so shares the victory animation.
        Stage.Play(_result < 0 ? "Defeat" : "Victory");
        CallAfter(Entrance, Exp.Play);
    }

    /// <summary>
    /// The subscriptions last only while the screen is enabled, and OnDisabled clears them all.
    /// </summary>
    protected override void OnEnabled() =>
        _events
            .On(GameEvents.OnLevelUpUIClose, PopNextEvent)
            .On(GameEvents.OnOpenBoxUIClose, PopNextEvent)
            .On(GameEvents.OnUnlockSkinUIClose, PopNextEvent)
            .On(GameEvents.OnExchangeUIClose, PopNextEvent)
            .On(GameEvents.OnPlayerInvited, ResultBoard.OnPlayerInvited);

    protected override void OnDisabled() => _events.Clear();

    private void OpenPlayerInfoUI(PlayerHeroData player, bool canInvite)
    {
        // The card is created on the first click and reused for later ones.
        _playerInfoUI ??= AssetLoader.Copy<SocialPlayerInfoUI>(SocialPlayerInfoUI.Path, SceneObject);
        _playerInfoUI.OpenFromResult(player, canInvite);
    }

    private void QueueRewards(BattleResultResponse? response)
    {
        // The pattern matches only a list with at least one box. With a null or empty list, the
        // outcome of the experience gain is queued instead, so the two sources are never combined.
        if (response?.LevelOpenBoxEvents is [_, ..] boxes)
            boxes.ForEach(_levelRewards.AddBox);
        else if (response?.AddCharExpEvent is { } gain)
            _levelRewards.AddOutcomeOf(gain);
        response?.MedalOpenBoxEvents?.ForEach(_badgeRewards.AddBox);
    }

    private void OnExpFinished(int? newLevel)
    {
        if (newLevel is not { } level)
        {
            Rank.Play();
            return;
        }
        OpenLevelUpUI(level);
    }

    /// <summary>
    /// The flag is set before the popup exists, so that its closing event already finds the level
    /// chain selected.
    /// </summary>
    private void OpenLevelUpUI(int level)
    {
        (_levelUp, _isInLevelRewards) = (level, true);
        var popup = AssetLoader.Copy<LevelUpUI>(LevelUpUI.Path, SceneObject.Parent);
        popup.SetData(DesignManager.Instance.Row<DesignSkinData>(_skinId).CharId, _skinId, level);
    }

    private void OnBadgesFinished()
    {
        Buttons.SetActive(true);
        PopNextEvent();
    }

    /// <summary>
    /// With two level rewards queued, closing LevelUpUI shows the first, closing that shows the
    /// second, and closing the second finds none left, so the flag drops and the rank plays. For
    /// badge rewards the result of ShowNext is not needed, as nothing follows them.
    /// </summary>
    private void PopNextEvent()
    {
        if (!_isInLevelRewards)
        {
            _badgeRewards.ShowNext(SceneObject.Parent);
        }
        else if (!_levelRewards.ShowNext(SceneObject.Parent))
        {
            _isInLevelRewards = false;
            Rank.Play();
        }
    }

    /// <summary>
    /// False leaves for good and true asks for another match. Only this way out can lead to the
    /// rating question.
    /// </summary>
    private void OnExitClick()
    {
        GameEvents.ExitResult.Dispatch(false);
        RateInvitation.OfferAfter(_levelUp);
    }

    private static void OnPlayAgainClick() => GameEvents.ExitResult.Dispatch(true);
}
