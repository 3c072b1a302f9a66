namespace Varnhold.Server;

/// <summary>The open rooms.</summary>
internal sealed class Rooms(Backend backend, RealtimeLoop loop, MatchWorkers workers)
{
    /// <summary>
    /// How many rooms on their way to a match may move on at one look at the clock, by their players or by their time
    /// running out: a room reads its players' accounts as it does. Rooms that fill or run out at about the same time,
    /// hundreds of them when a crowd comes at once, thus take turns, the longest waiting first, within the countdowns'
    /// slack.
    /// </summary>
    public const int MostMovingOnPerLook = 4;

    private readonly List<Room> _rooms = [];

    // The rooms on their way to a match, in the order in which they are next looked at.
    private readonly Queue<Room> _onTheirWay = [];

    // Every room that each account was seated in, in the order in which they opened, until the room is gone: a player
    // is looked up at every request, command and status, so that costs as little however many rooms are open.
    private readonly Dictionary<int, List<Room>> _byAccount = [];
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
        _onTheirWay.Enqueue(room);
        foreach (var id in room.Opened)
        {
            if (!_byAccount.TryGetValue(id, out var rooms))
                _byAccount[id] = rooms = [];
            rooms.Add(room);
        }
        return room;
    }

    public bool IsAnyOpen => _rooms.Count > 0;

    /// <summary>The room in which a seat is kept for the account, connected or not.</summary>
    public Room? Holding(int accountId) =>
        _byAccount
            .GetValueOrDefault(accountId)
            ?.Find(room => room.Players.Any(seat => seat.Id == accountId && seat.IsHeld));

    public (Room Room, Seat Seat)? SeatOf(Connection connection)
    {
        foreach (var room in _byAccount.GetValueOrDefault(connection.AccountId) ?? [])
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
        UpdateMatches();
        _catchUps.Update();
    }

    /// <summary>
    /// The rooms on their way to a match, which read the accounts as they move on: no more than a few move on at one
    /// look, and the rest are looked at first at the next.
    /// </summary>
    public void UpdateTheRest()
    {
        var movedOn = 0;
        for (var count = _onTheirWay.Count; count > 0 && movedOn < MostMovingOnPerLook; count--)
        {
            var room = _onTheirWay.Dequeue();
            // Its players may have closed it or taken it into its match meanwhile.
            if (room.IsClosed || room.Phase is BattlePhase)
                continue;
            var phase = room.Phase;
            loop.Guard(phase.Update);
            if (room.Phase != phase || room.IsClosed)
                movedOn++;
            if (!room.IsClosed && room.Phase is not BattlePhase)
                _onTheirWay.Enqueue(room);
        }
        if (movedOn == MostMovingOnPerLook)
            loop.WakeAt(loop.Now);
        Forget();
    }

    /// <summary>The matches, whose turns are due on the clock and need no database.</summary>
    private void UpdateMatches()
    {
        foreach (var room in _rooms.Where(room => !room.IsClosed && room.Phase is BattlePhase).ToList())
            loop.Guard(room.Phase.Update);
        Forget();
    }

    // Rooms that have closed are gone.
    private void Forget()
    {
        foreach (var room in _rooms.Where(room => room.IsClosed))
            Forget(room);
        _rooms.RemoveAll(room => room.IsClosed);
    }

    private void Forget(Room room)
    {
        foreach (var id in room.Opened)
        {
            var rooms = _byAccount[id];
            rooms.Remove(room);
            if (rooms.Count == 0)
                _byAccount.Remove(id);
        }
    }
}
