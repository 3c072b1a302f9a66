namespace Varnhold.Utility.Network;

/// <summary>The connection that waits for a room and hands over to the game connection.</summary>
public sealed class SearchServerConnector() : RudpConnector("search")
{
    internal void Connect(ServerInfo server)
    {
        if (server.IsValid)
            Open(
                ConfigManager.ConnectionConfig.SearchKey,
                server,
                new SearchingGameServerStatus(Channel, server, this)
            );
        else
            Dispose();
    }

    /// <param name="code">The code of the request that announced the room.</param>
    internal void ObtainedGameServerInfo(ServerInfo searchServer, ServerInfo gameServer, string code)
    {
        ServerController.Instance.ConnectGameServer(searchServer, gameServer, isGaming: false);
        Channel.ClearDialog();
        Context.NextStatus(new ClosingSearchServerStatus(Channel, code, this));
    }

    private protected override void OnDisconnected()
    {
        ErrorHandlerFactory.HandleFailure(new IOException(ResponseRows.MatchDisconnect));
        GameEvents.CancelMatching.Dispatch();
    }
}
