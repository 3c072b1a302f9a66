using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>The game port: leads each connection to its seat.</summary>
internal sealed class GameServer(Matchmaker matchmaker, Rooms rooms, RealtimeLoop loop) : IRealtimeService
{
    // A choice reads the player's account, so requests wait for the database's turn; the commands never do. The hero
    // choice sends one with every click and shows a refusal as a busy server, so nothing but a full line refuses one.
    private readonly RequestQueue _requests = new(loop, isPaced: false);

    // A client that is set to a custom server skips the search, so it is found a room from here.
    public void OnJoined(Connection connection)
    {
        if (rooms.Holding(connection.AccountId) is { } room)
            room.Join(connection);
        else
            matchmaker.Add(connection, found => found.Join(connection));
    }

    public void OnRequest(Connection connection, Request request) => _requests.Add(connection, request);

    /// <summary>Answers the requests that have come, each connection's in turn, within the budget. Only while the database is ours.</summary>
    public void ServeWaiting() => _requests.Serve(Handle);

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
        _requests.Forget(connection);
        matchmaker.Remove(connection);
        if (rooms.SeatOf(connection) is var (room, seat))
            room.Leave(seat);
    }
}
