namespace Varnhold.Utility.Network;

/// <summary>Waits while the search server looks for a room.</summary>
internal sealed class SearchingGameServerStatus(
    RudpJsonMessageClient client,
    ServerInfo searchServer,
    SearchServerConnector connector
) : JsonStatus(client)
{
    protected override void Receive(RudpJsonRequestMessage request)
    {
        switch (request.Method)
        {
            case "search_info":
                var time = request.Data.ReadInt("time");
                Log.Info($"Search retry time: {time}");
                GameEvents.ReceiveSearchInfo.Dispatch(time);
                break;
            case "room_info":
                // The game server accepts the token that was issued for the search.
                var gameServer = searchServer with
                {
                    Ip = request.Data.ReadString("ip"),
                    Port = request.Data.ReadInt("port"),
                };
                connector.ObtainedGameServerInfo(searchServer, gameServer, request.MessageCode);
                break;
        }
    }
}
