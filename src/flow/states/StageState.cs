using Varnhold.EcsSystem;
using Varnhold.Utility;

namespace Varnhold.GameStates;

/// <summary>A running match: each tick takes in the server's turns, runs their frames and refreshes the display.</summary>
internal sealed class StageState : GameState
{
    private const int CountdownFrames = 90;

    // A tick may run several frames, so the countdown's first is looked for with some room on both sides.
    private const int CountdownLeeway = 5;

    private readonly StageDataComponent _stage = Contexts.Stage.GetUnique<StageDataComponent>();
    private readonly MatchDriver _driver = new();
    private readonly EventSubscriptions _events = new();

    // Made on first use, when the lobby has gone and the match's scene is there to hold it.
    private StageUIHelper Display => field ??= new StageUIHelper();

    private static int PlayFrames => ConfigManager.GameConfig.TimeLimit * GameSetting.FrameRate;

    public override void Initialize()
    {
        GlobalScene.GetInstance().OpenLoadingPanel();
        _events.On(GameEvents.OnCameraInitialize, OnCameraInitialized);
        _driver.CaughtUp += OnCaughtUp;
        _driver.Finished += FinishGame;
        Display.SetControlUI(false);
        try
        {
            _driver.Start();
        }
        catch (InvalidDataException failure)
        {
            Log.Error(failure.Message);
            GlobalScene.GetInstance().CloseLoadingPanel();
            GlobalScene
                .GetInstance()
                .ShowOkMessage(StringDefine.SYSTEM_MESSAGE, StageStrings.BrokenMap, MatchExit.BackToLogin);
        }
    }

    public override void Update()
    {
        ServerController.Instance.Update();
        _driver.Tick();
        if (_driver.IsCatchingUp)
            return;
        AnnounceStart();
        _driver.Cleanup();
        Display.Refresh(_stage.Lockstep);
    }

    public override void Destroy()
    {
        Display.RemoveEvents();
        _driver.TearDown();
        _events.Clear();
    }

    private void OnCameraInitialized() =>
        Display.SetCamera(Contexts.Stage.Group<CameraComponent>()[0].Get<CameraComponent>().Camera);

    // A player who comes back to a match in full swing gets the controls without the starting signal.
    private void OnCaughtUp()
    {
        GlobalScene.GetInstance().CloseLoadingPanel();
        Display.SetControlUI(_stage.HasPlayBegun);
    }

    private void AnnounceStart()
    {
        if (Math.Abs(_stage.Time - PlayFrames - CountdownFrames) < CountdownLeeway)
        {
            Display.PlayReadyCountdown();
        }
        else if (_stage.HasPlayBegun && !Display.ControlUIActive)
        {
            Display.SetControlUI(true);
            Display.PlayGO();
        }
    }

    private void FinishGame()
    {
        // The rewards will overwrite these, and the result screen counts up from them.
        if (StageEntitiesHelper.GetPlayerEntity()?.Get<HeroComponent>() is { } hero)
        {
            var before = AccountManager.Instance.Db.GetCharData(hero.CharId);
            Display.SetOriginalData(before.Level, before.Exp);
        }
        StateMachine?.NextState(
            new ChangeState(new StageFinishState(Display, _driver.EndedByRules), ChangeState.Panel.DontOpen)
        );
    }
}
