using Varnhold.EcsSystem;

namespace Varnhold.GameStates;

/// <summary>A running match: each tick takes in the server's turns, runs their frames and refreshes the display.</summary>
internal sealed class StageState : GameState
{
    private MatchDriver _driver = null!;

    public override void Initialize()
    {
        GlobalScene.GetInstance().OpenLoadingPanel();
        _driver = new MatchDriver();
        _driver.CaughtUp += GlobalScene.GetInstance().CloseLoadingPanel;
        _driver.Finished += () =>
            StateMachine?.NextState(
                new ChangeState(new StageFinishState(_driver.EndedByRules), ChangeState.Panel.DontOpen)
            );
        _driver.Start();
    }

    public override void Update()
    {
        ServerController.Instance.Update();
        _driver.Tick();
        if (!_driver.IsCatchingUp)
            _driver.Cleanup();
    }

    public override void Destroy() => _driver.TearDown();
}
