namespace Varnhold.UI;

/// <summary>Drives the match interface for the game flow, from the opening to the result. It only reads the match.</summary>
public sealed class StageUIHelper
{
    private readonly StageUI _ui = AssetLoader.Copy<StageUI>(StageUI.Path);
    private readonly StageDataComponent _stage = Contexts.Stage.GetUnique<StageDataComponent>();
    private readonly EventSubscriptions _events = new();
    private readonly GameResultUI _gameResultUI;

    public StageUIHelper()
    {
        _gameResultUI = AssetLoader.Copy<GameResultUI>(GameResultUI.Path, _ui.SceneObject);
        _ui.JoystickUI.OnPressEvent += MatchCommands.Walk;
        _ui.JoystickUI.OnPointerUpEvent += OnJoystickRelease;
        AddEvents();
    }

    public bool IsInitUI { get; private set; }
    public bool ControlUIActive => _ui.ControlUI.IsActive;

    public void AddEvents() =>
        _events
            .On(GameEvents.OnPlayerDead, OnPlayerDead)
            .On(GameEvents.OnPlayerReborn, OnPlayerReborn)
            .On(MatchEvents.OnHeroDead, OnHeroDead)
            .On(GameEvents.OnResultContinueClick, ShowResult)
            .On(OnlineEvents.ReceiveGameRewardSuccess, ReceiveGameRewardSuccess);

    /// <summary>Also silences the joystick, for good.</summary>
    public void RemoveEvents()
    {
        _ui.JoystickUI.OnPressEvent -= MatchCommands.Walk;
        _ui.JoystickUI.OnPointerUpEvent -= OnJoystickRelease;
        _events.Clear();
    }

    public void SetControlUI(bool active) => _ui.ControlUI.SetActive(active);

    public void SetCamera(Camera camera) => _ui.HpUI.SetCamera(camera);

    public void PlayReadyCountdown() => _ui.Announcer.PlayReadyCountdown();

    public void PlayGO() => _ui.Announcer.PlayGO();

    /// <summary>Once in every tick, after its frames.</summary>
    public void Refresh(Lockstep lockstep)
    {
        _ui.DebugPanel.Refresh(lockstep);

        // The heroes take the field in the first frame; until then there is nothing to show.
        if (lockstep.CurrentFrame == 0)
            return;
        if (!IsInitUI)
            InitUI();
        _ui.Scoreboard.Refresh(_stage);
        _ui.SmallMapUI.Refresh();
        _ui.Announcer.Refresh(_stage);
    }

    /// <summary>Also clears away what only matters while the fight is on.</summary>
    public void SetFinishText(bool enable)
    {
        _ui.DeadView.Hide();
        _ui.DebugPanel.EndButton.Visible = false;
        _ui.HpUI.SceneObject.FadeTo(0, Theme.EaseIn);
        _ui.Announcer.SetFinishText(enable);
    }

    /// <summary>The level and experience that the player's hero had before the match.</summary>
    public void SetOriginalData(int level, int exp) => _gameResultUI.SetOriginalData(level, exp);

    /// <param name="result">1 for a win, -1 for a loss, 0 for a draw.</param>
    public void SetResult(int result, bool isEarlyEnd)
    {
        SetFinishText(false);
        _ui.ResultUI.SetResult(result, isEarlyEnd);
    }

    private static void OnJoystickRelease() => MatchCommands.Walk(Vector2.Zero);

    private void InitUI()
    {
        IsInitUI = true;
        InitHpUI();
        _ui.SmallMapUI.Init();
        _ui.Scoreboard.InitHeroIcon();
        if (StageEntitiesHelper.GetPlayerEntity() is { } player)
        {
            _ui.SkillUI.SetSkills(player);
            _ui.Announcer.Brief(_stage, player.Get<TeamComponent>().TeamType);
        }
        _ui.GameUI.FadeTo(1, Theme.EaseIn);
    }

    private void ShowResult()
    {
        _ui.GameUI.SetActive(false);
        (_ui.ResultUI.Visible, _gameResultUI.Visible) = (false, true);
    }

    private void ReceiveGameRewardSuccess(BattleResultResponse? response)
    {
        _ui.ResultUI.ReceiveReward();
        _gameResultUI.Init(response);
    }

    private void OnPlayerDead(int frames)
    {
        _ui.DeadView.Show(frames);
        _ui.SmallMapUI.HeroDead(true);
    }

    private void OnPlayerReborn()
    {
        _ui.DeadView.Hide();
        _ui.SmallMapUI.HeroDead(false);
    }

    private void OnHeroDead(HeroDeath news)
    {
        // What happened while the player was away is no longer news.
        if (_stage.IsChasingFrame)
            return;
        _ui.KillMessageUI.AddKillMessage(news);
        var killer = StageEntitiesHelper.GetHeroEntity(news.KillerTeam, news.KillerIndex);
        if (news.VictimTeam is TeamType.Blue or TeamType.Red && StageEntitiesHelper.CheckEntityIsPlayer(killer))
            _ui.Announcer.Knockout.Replay();
        if (news.Message is not null)
            UISound.Play("Message");
        else if (IsToOurCredit(news))
            UISound.Play("Kill");
    }

    // Whoever fells a hero, it counts for the other team; the iron box counts for those who break it.
    private bool IsToOurCredit(HeroDeath news) =>
        news.VictimTeam == TeamType.Neutral
            ? news.KillerTeam == _stage.PlayerTeam
            : news.VictimTeam != _stage.PlayerTeam;

    private void InitHpUI()
    {
        foreach (var entity in Contexts.Stage.Group<HealthPointComponent>())
            _ui.HpUI.CreateHpBar(entity);
    }
}
