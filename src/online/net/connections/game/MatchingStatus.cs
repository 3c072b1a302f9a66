namespace Varnhold.Utility.Network;

/// <summary>Waits while the room fills or, on a rejoin, for the running match's heroes.</summary>
internal sealed class MatchingStatus : JsonStatus
{
    private readonly bool _isGaming;
    private bool _isReconnect;

    public MatchingStatus(RudpJsonMessageClient client, bool isGaming)
        : base(client)
    {
        _isGaming = isGaming;
        // The lobby announces a rejoin while the token is still being checked, before this status runs.
        Events.On(GameEvents.OnReconnect, () => _isReconnect = true);
    }

    private static GameServerConnector Connector => ServerController.Instance.GameServerConnector;

    protected override void Receive(RudpJsonRequestMessage request)
    {
        var data = request.Data;
        switch (request.Method)
        {
            case "waiting_info":
                GameEvents.OnWaitingPlayerChange.Dispatch(
                    data.ReadInt("current_player_num"),
                    data.ReadInt("total_player_num")
                );
                break;
            case "goto_confirm":
                GoToConfirm(data);
                break;
            case "finalChar" when _isReconnect:
                if (PlayerTable.FillForHeroChoice(data, final: true))
                    GameEvents.FinishReadying.Dispatch();
                else
                    Connector.Abandon();
                break;
        }
    }

    private void GoToConfirm(JsonNode? data)
    {
        // A room that is only now filling is not the match we came back for.
        if (_isGaming)
        {
            Connector.Abandon();
            return;
        }

        var confirmTime = data.ReadInt("confirm_time");
        if (!PlayerTable.FillForConfirmation(data.Member("players")))
        {
            Connector.Abandon();
            return;
        }
        Context!.NextStatus();
        GameEvents.ConfirmMatching.Dispatch(confirmTime);
    }
}
