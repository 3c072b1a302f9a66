namespace Varnhold.Server;

/// <summary>Six seats on their way through one match: gathering, confirmation, hero choice and battle.</summary>
internal sealed class Room
{
    public const int TeamSize = GameSetting.GamePlayerCount / GameSetting.TeamCount;

    // Hanging up at once would lose the last message, so clients get this long to go by themselves.
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(60);

    private readonly List<Seat> _seats;

    public Room(Backend backend, RealtimeLoop loop, Random random, List<int>[] teams)
    {
        (Backend, Loop, Random) = (backend, loop, random);
        _seats =
        [
            .. teams.SelectMany((ids, team) => ids.Select(id => new Seat(backend.Accounts.CardOf(id), team, false))),
        ];
        Opened = [.. _seats.Select(seat => seat.Id)];
        Phase = new GatheringPhase(this);
    }

    /// <summary>The accounts for which the room was opened, whether or not they came.</summary>
    public IReadOnlyList<int> Opened { get; }

    public Backend Backend { get; }
    public RealtimeLoop Loop { get; }
    public Random Random { get; }

    /// <summary>Where the match hands off what would hold up the real-time thread.</summary>
    public required MatchWorkers Workers { get; init; }

    /// <summary>Where the players who come back are sent what they missed, shared by all matches.</summary>
    public required CatchUps CatchUps { get; init; }
    public RoomPhase Phase { get; private set; }
    public bool IsClosed { get; private set; }

    /// <summary>Players come first, because clients pitch the computer heroes' level at the first one listed.</summary>
    public IReadOnlyList<Seat> Seats => _seats;

    public IEnumerable<Seat> Players => _seats.Where(seat => !seat.IsComputer);
    public IEnumerable<Seat> Connected => _seats.Where(seat => seat.Connection is not null);

    public void Enter(RoomPhase phase)
    {
        Phase = phase;
        phase.Begin();
    }

    public void Join(Connection connection)
    {
        var seat = Players.First(seat => seat.Id == connection.AccountId);
        seat.Connection = connection;
        Phase.OnJoined(seat);
    }

    public void Leave(Seat seat)
    {
        seat.Connection = null;
        Phase.OnLeft(seat);
    }

    /// <summary>The player has gone looking for another match and will not be back.</summary>
    public void GiveUpSeat(int accountId)
    {
        var seat = Players.First(seat => seat.Id == accountId);
        seat.IsHeld = false;
        seat.Connection?.Close();
        Leave(seat);
    }

    /// <summary>Gives every place without a connected player to a computer player.</summary>
    public void FillWithComputers()
    {
        _seats.RemoveAll(seat => seat.Connection is null);
        var cards = new Queue<PlayerCard>(ComputerPlayers.Cards(Backend.Rules, Random, _seats[0].Card.Score));
        for (var team = 0; team < GameSetting.TeamCount; team++)
        {
            while (_seats.Count(seat => seat.Team == team) < TeamSize)
                _seats.Add(new Seat(cards.Dequeue(), team, isComputer: true));
        }
    }

    /// <summary>The seats by account id, in the order in which every client must create the heroes.</summary>
    public OrderedDictionary<string, object> Roster() =>
        new(_seats.Select(seat => KeyValuePair.Create(Json.Key(seat.Id), seat.Describe())));

    public void Push(string method, object data)
    {
        foreach (var seat in Connected)
            seat.Connection!.Push(method, data);
    }

    public void Close()
    {
        IsClosed = true;
        foreach (var seat in Players)
        {
            seat.Connection?.Deadline = Loop.Now + Farewell;
            seat.Connection = null;
            seat.IsHeld = false;
        }
    }
}
