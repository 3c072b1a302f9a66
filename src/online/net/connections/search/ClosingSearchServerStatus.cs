namespace Varnhold.Utility.Network;

/// <summary>Accepts the room once the game connection is up, then leaves the search server.</summary>
internal sealed class ClosingSearchServerStatus(RudpJsonMessageClient client, string code, InstantConnector connector)
    : Status
{
    // A message followed at once by a disconnect is lost, so the acceptance gets about a second to arrive.
    private const int UpdatesBeforeClosing = 32;

    private bool _connected;
    private int _counter;

    protected override void Update()
    {
        if (_connected)
        {
            if (++_counter >= UpdatesBeforeClosing)
                connector.Dispose();
        }
        else if (ServerController.Instance.GameServerConnector.Ping >= 0)
        {
            client.Accept(code, "accept", new JsonObject());
            _connected = true;
        }
    }
}
