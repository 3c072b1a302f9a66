namespace Varnhold.GameStates;

/// <summary>Reports a finished match to its server and fetches the rewards, and gives up on each after ten seconds.</summary>
internal sealed class MatchSettlement
{
    private const int WaitServerTime = 300;

    private Awaited _awaited;
    private int _ticksWaited;

    private enum Awaited
    {
        Nothing,
        GameServer,
        BattleResult,
    }

    /// <param name="hasReport">False for a match that the server ended itself.</param>
    public void Begin(bool hasReport)
    {
        Await(Awaited.GameServer);
        if (hasReport)
            ServerController.Instance.GameServerConnector.Close(OnServerClosed);
        else
            OnServerClosed();
    }

    public void Tick()
    {
        // While the player is being asked what to do, it is not the server that keeps them waiting.
        if (GlobalScene.GetInstance().SystemMsgHandler.Current is not null)
            return;
        if (_awaited == Awaited.Nothing || ++_ticksWaited <= WaitServerTime)
            return;
        if (_awaited == Awaited.GameServer)
        {
            Log.Warning("[StageFinishState] Server no response. Call lambda function.");
            OnServerClosed();
            return;
        }
        Await(Awaited.Nothing);
        GlobalScene
            .GetInstance()
            .ShowOkMessage(StringDefine.SYSTEM_MESSAGE, StringDefine.CONNECT_TIME_OUT_MESSAGE, BackToLogin);
    }

    private static void BackToLogin()
    {
        ErrorReporter.Report(LogLevel.Error, 0, "Get battle result time out.");
        MatchExit.BackToLogin();
    }

    private void Await(Awaited next) => (_awaited, _ticksWaited) = (next, 0);

    private void OnServerClosed()
    {
        if (_awaited != Awaited.GameServer)
            return;
        ServerController.Instance.GameServerConnector.Dispose();
        Await(Awaited.BattleResult);
        AccountManager.Instance.GetBattleResult(ReceiveResult);
    }

    private void ReceiveResult(BattleResultResponse? result)
    {
        // After a failure the wait goes on: its message is the player's only way off the banner.
        if (result is null)
            return;
        Await(Awaited.Nothing);
        OnlineEvents.ReceiveGameRewardSuccess.Dispatch(result);
    }
}
