namespace Varnhold.Server;

/// <summary>The open rooms.</summary>
internal sealed class Rooms(Backend backend, RealtimeLoop loop, MatchWorkers workers)
{
    private readonly List<Room> _rooms = [];
    private readonly Random _random = backend.Options.NewRandom();
    private readonly CatchUps _catchUps = new(loop, backend.Options.Log);

    /// <param name="teams">The accounts of each team; computer players take the places that are left.</param>
    public Room Open(List<int>[] teams)
    {
        var room = new Room(backend, loop, new Random(_random.Next()), teams)
        {
            Workers = workers,
            CatchUps = _catchUps,
        };
        _rooms.Add(room);
        return room;
    }

    public bool IsAnyOpen => _rooms.Count > 0;

    /// <summary>The room in which a seat is kept for the account, connected or not.</summary>
    public Room? Holding(int accountId) =>
        _rooms.Find(room => room.Players.Any(seat => seat.Id == accountId && seat.IsHeld));

    public (Room Room, Seat Seat)? SeatOf(Connection connection)
    {
        foreach (var room in _rooms)
        {
            if (room.Players.FirstOrDefault(seat => seat.Connection == connection) is { } seat)
                return (room, seat);
        }
        return null;
    }

    /// <summary>
    /// The matches, whose turns are due on the clock and need no database, and then what the players who came back
    /// missed of them.
    /// </summary>
    public void UpdateBattles()
    {
        Update(room => room.Phase is BattlePhase);
        _catchUps.Update();
    }

    /// <summary>The rooms on their way to a match, which read the accounts as the players choose.</summary>
    public void UpdateTheRest() => Update(room => room.Phase is not BattlePhase);

    private void Update(Func<Room, bool> which)
    {
        foreach (var room in _rooms.Where(room => !room.IsClosed && which(room)).ToList())
            loop.Guard(room.Phase.Update);
        _rooms.RemoveAll(room => room.IsClosed);
    }
}
