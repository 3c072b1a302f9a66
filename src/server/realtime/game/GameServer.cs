using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>The game port: leads each connection to its seat.</summary>
internal sealed class GameServer(Matchmaker matchmaker, Rooms rooms, RealtimeLoop loop) : IRealtimeService
{
    // A choice reads the player's account, so requests wait for the database's turn; the commands never do.
    private readonly Queue<(Connection Connection, Request Request)> _waiting = [];

    // A client that is set to a custom server skips the search, so it is found a room from here.
    public void OnJoined(Connection connection)
    {
        if (rooms.Holding(connection.AccountId) is { } room)
            room.Join(connection);
        else
            matchmaker.Add(connection, found => found.Join(connection));
    }

    public void OnRequest(Connection connection, Request request) => _waiting.Enqueue((connection, request));

    /// <summary>Answers the requests that have come, in the order in which they came. Only while the database is ours.</summary>
    public void ServeWaiting()
    {
        while (_waiting.TryDequeue(out var waiting))
        {
            if (!waiting.Connection.IsClosed)
                loop.Guard(() => waiting.Connection.Serve(waiting.Request, Handle));
        }
    }

    private void Handle(Connection connection, Request request)
    {
        var (room, seat) = rooms.SeatOf(connection) ?? throw new Refusal(ResponseCode.OutOfOrder);
        room.Phase.OnRequest(seat, request);
    }

    public void OnCommand(Connection connection, Command command)
    {
        if (rooms.SeatOf(connection) is ({ Phase: BattlePhase battle }, var seat))
            battle.OnCommand(seat, command);
        else
            connection.Close();
    }

    public void OnLeft(Connection connection)
    {
        matchmaker.Remove(connection);
        if (rooms.SeatOf(connection) is var (room, seat))
            room.Leave(seat);
    }
}
