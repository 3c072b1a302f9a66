namespace Varnhold.Server;

/// <summary>The search port: being connected is searching, until the client is told where its room is.</summary>
internal sealed class SearchServer(Matchmaker matchmaker, Rooms rooms, Ports ports) : IRealtimeService
{
    // After this long the client starts its search afresh. Ours always ends sooner.
    private const int RetrySeconds = 60;

    public void OnJoined(Connection connection)
    {
        var left = rooms.Holding(connection.AccountId);
        left?.GiveUpSeat(connection.AccountId);
        connection.Push("search_info", new { time = RetrySeconds });

        // A match that nobody is left to come back to is played out by the workers, and its players search on once it
        // has been: otherwise one who keeps leaving matches would pile them up there.
        if (left?.Phase is BattlePhase battle)
            battle.WhenLeftBehind(() => Search(connection));
        else
            Search(connection);
    }

    public void OnRequest(Connection connection, Request request) => throw new Refusal(ResponseCode.BadRequest);

    public void OnLeft(Connection connection) => matchmaker.Remove(connection);

    // The client hangs up by itself once it is told its room; if we did, it would cancel the match.
    private void Search(Connection connection)
    {
        if (!connection.IsClosed)
            matchmaker.Add(
                connection,
                _ => connection.Push("room_info", new { ip = connection.Host, port = ports.Game })
            );
    }
}
