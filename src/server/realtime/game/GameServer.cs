using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>The game port: leads each connection to its seat.</summary>
internal sealed class GameServer(Matchmaker matchmaker, Rooms rooms) : IRealtimeService
{
    // A client that is set to a custom server skips the search, so it is found a room from here.
    public void OnJoined(Connection connection)
    {
        if (rooms.Holding(connection.AccountId) is { } room)
            room.Join(connection);
        else
            matchmaker.Add(connection, found => found.Join(connection));
    }

    public void OnRequest(Connection connection, Request request)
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
