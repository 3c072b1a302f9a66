namespace Varnhold.Server;

/// <summary>The search port: being connected is searching, until the client is told where its room is.</summary>
internal sealed class SearchServer(Matchmaker matchmaker, Rooms rooms, Ports ports) : IRealtimeService
{
    // After this long the client starts its search afresh. Ours always ends sooner.
    private const int RetrySeconds = 60;

    public void OnJoined(Connection connection)
    {
        rooms.Holding(connection.AccountId)?.GiveUpSeat(connection.AccountId);
        connection.Push("search_info", new { time = RetrySeconds });

        // The client hangs up by itself afterwards; if we did, it would cancel the match.
        matchmaker.Add(connection, _ => connection.Push("room_info", new { ip = connection.Host, port = ports.Game }));
    }

    public void OnRequest(Connection connection, Request request) => throw new Refusal(ResponseCode.BadRequest);

    public void OnLeft(Connection connection) => matchmaker.Remove(connection);
}
