using Varnhold.Common;

namespace Varnhold.GameStates;

/// <summary>From the search to the start of the match. The lobby's panels show its steps.</summary>
/// <param name="sceneLoader">The load of the match's scenes, which the lobby began.</param>
internal sealed class ConnectionState(SceneLoader sceneLoader) : GameState
{
    private readonly EventSubscriptions _events = new();
    private bool _isStart;

    private static ServerController Servers => ServerController.Instance;

    public override void Initialize() =>
        _events
            .On(GameEvents.CancelMatching, () => CancelMatching(StateMachine))
            .On(GameEvents.FinishReadying, FinishReadying)
            .On(GameEvents.RetryMatching, () => BackToLobby(StateMachine, autoPlay: true));

    public override void Update()
    {
        Servers.Update();
        if (!_isStart || !sceneLoader.Done)
            return;

        StateMachine?.NextState(
            new ChangeState(
                new StageState(),
                ChangeState.Panel.LoadingWithoutClose,
                [SceneType.Stage, SceneType.StageMagma],
                [SceneType.Lobby]
            )
        );
        // A party's members keep the status that the party gave them.
        if (!SocialManager.Instance.IsInParty)
            SocialManager.Instance.SendCommand(SocialCommandType.ChangeStatus, "battling");
    }

    public override void Destroy() => _events.Clear();

    /// <summary>Calls the search off, also when this state is still waiting to take over the machine.</summary>
    public void CancelMatching(GameMachine? machine)
    {
        if (SocialManager.Instance.IsInParty)
            SocialManager.Instance.SendReady(false);
        BackToLobby(machine, autoPlay: false);
    }

    // The start message is only listened for from here on, so it cannot cut the hero pick short.
    private void FinishReadying()
    {
        GlobalScene.GetInstance().OpenLoadingPanel();
        Servers.GameServerConnector.WaitStart(OnReceivedStartMessage);
    }

    private void OnReceivedStartMessage(StartMessage start)
    {
        var stage = Contexts.Stage.AddUnique<StageDataComponent>();
        stage.Begin(start);
        Servers.GameServerConnector.StartGame(Contexts.Default.GetUnique<AccountComponent>().Id, stage.Lockstep);
        _isStart = true;
    }

    private void BackToLobby(GameMachine? machine, bool autoPlay)
    {
        Servers.DisposeAll();
        // Nobody else would take down the panel of a match that falls apart while it is being waited for.
        GlobalScene.GetInstance().CloseLoadingPanel();
        _isStart = false;
        machine?.NextState(new LoginState(autoPlay));
    }
}
