using Varnhold.Common;

namespace Varnhold.Utility.Network;

/// <summary>The connection that carries a match: confirmation, hero choice, start, play and result.</summary>
public sealed class GameServerConnector : RudpConnector
{
    private readonly LockstepMessageClient _lockstepChannel;

    public GameServerConnector()
        : base("game") => _lockstepChannel = new LockstepMessageClient(Transport);

    /// <summary>
    /// Waits for the start message, which may already be here. The callback should call <see cref="StartGame"/> at
    /// once, because the first turns follow right behind.
    /// </summary>
    public void WaitStart(Action<StartMessage> callback) =>
        Context.NextStatus(new WaitingGameStartStatus(_lockstepChannel, callback));

    /// <summary>From now on turns go into the lockstep and the player's commands go to the server.</summary>
    public void StartGame(int accountId, Lockstep lockstep) =>
        Context.NextStatus(new PlayingGameStatus(_lockstepChannel, accountId, lockstep));

    /// <summary>Reports the match's result. The callback runs only if the server accepts it.</summary>
    public void Close(Action callback)
    {
        Channel.ClearDialog();
        Context.NextStatus(new ClosingGameServerStatus(Channel, callback));
    }

    internal void Connect(ServerInfo searchServer, ServerInfo gameServer, bool isGaming)
    {
        _lockstepChannel.HoldUntilHeard();
        Open(
            GameSetting.ConnectKey,
            gameServer,
            new MatchingStatus(Channel, isGaming),
            new GameServerConfirmStatus(Channel, searchServer),
            new GameServerCharChoosingStatus(Channel, searchServer)
        );
    }

    /// <summary>Leaves a room that fell apart and looks for another, telling the player why.</summary>
    internal void SearchAgain(ServerInfo searchServer, int reasonStringId)
    {
        Dispose();
        // A room joined directly, by a custom address or a rejoin, has no search to go back to.
        if (searchServer.IsValid)
            ServerController.Instance.ConnectSearchServer(searchServer);
        GlobalScene.GetInstance().ShowInstantMessage(reasonStringId);
        (searchServer.IsValid ? GameEvents.BackToMatching : GameEvents.CancelMatching).Dispatch();
    }

    /// <summary>Gives up on a match that cannot be played, as if its connection had been lost.</summary>
    internal void Abandon()
    {
        Dispose();
        OnDisconnected();
    }

    private protected override void OnDisconnected() =>
        ErrorHandlerFactory.HandleFailure(new IOException(ResponseRows.InGameDisconnect));
}
