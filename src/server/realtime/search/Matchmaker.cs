namespace Varnhold.Server;

/// <summary>Puts the players who are searching into rooms, in the order in which they came.</summary>
internal sealed class Matchmaker(Rooms rooms, Parties parties, Presence presence, RealtimeLoop loop)
{
    /// <summary>How long a search lasts when nobody else could still join it.</summary>
    public static readonly TimeSpan ShortWait = TimeSpan.FromSeconds(2);

    /// <summary>How long it waits for players who are in the lobby, and for the rest of a party.</summary>
    public static readonly TimeSpan LongWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How many rooms one look at the clock opens, each of which reads its players' accounts; when a crowd searches at
    /// once, the rest are seated at the next looks, in the order in which they came.
    /// </summary>
    public const int MostRoomsPerLook = 4;

    // By account, in the order in which they came: each player's status asks whether they are searching.
    private readonly OrderedDictionary<int, Searcher> _queue = [];

    public bool IsWaiting(int accountId) => _queue.ContainsKey(accountId);

    public void Add(Connection connection, Action<Room> onSeated)
    {
        _queue.Remove(connection.AccountId);
        _queue.Add(connection.AccountId, new Searcher(connection, loop.Now, onSeated));
    }

    public void Remove(Connection connection)
    {
        if (_queue.GetValueOrDefault(connection.AccountId)?.Connection == connection)
            _queue.Remove(connection.AccountId);
    }

    public void Update()
    {
        for (var opened = 0; NextMatch() is { } teams; opened++)
        {
            if (opened == MostRoomsPerLook)
            {
                loop.WakeAt(loop.Now);
                return;
            }
            var players = teams.SelectMany(team => team).ToList();
            foreach (var player in players)
                _queue.Remove(player.Id);
            var room = rooms.Open([.. teams.Select(team => team.ConvertAll(searcher => searcher.Id))]);
            foreach (var player in players)
                player.OnSeated(room);
        }
    }

    // The largest group goes first, and each to the emptier side, which also sets two lone players against each other.
    private static List<Searcher>[]? Arrange(IEnumerable<List<Searcher>> groups)
    {
        List<Searcher>[] teams =
        [
            [],
            [],
        ];
        foreach (var group in groups.OrderByDescending(group => group.Count))
            teams.MinBy(team => team.Count)!.AddRange(group);
        return teams.All(team => team.Count <= Room.TeamSize) ? teams : null;
    }

    private List<Searcher>[]? NextMatch()
    {
        List<List<Searcher>> chosen = [];
        var isFull = false;
        // Nobody can join a full room, so the searchers after those who fill it need not be looked at.
        foreach (var group in CompleteGroups())
        {
            if (Arrange([.. chosen, group]) is not null)
                chosen.Add(group);
            isFull = chosen.Sum(chosenGroup => chosenGroup.Count) == GameSetting.GamePlayerCount;
            if (isFull)
                break;
        }
        if (chosen.Count == 0)
            return null;

        var waited = loop.Now - chosen[0][0].Since;
        return isFull || waited >= (CouldOthersJoin(chosen) ? LongWait : ShortWait) ? Arrange(chosen) : null;
    }

    // Each party's searchers, in the order in which its first came, and each in the order in which they came.
    private IEnumerable<List<Searcher>> CompleteGroups()
    {
        HashSet<int> seen = [];
        foreach (var searcher in _queue.Values)
        {
            var members = parties.MembersWith(searcher.Id);
            if (!seen.Add(members[0]))
                continue;
            var group = members
                .Where(IsWaiting)
                .Select(id => _queue[id])
                .OrderBy(member => _queue.IndexOf(member.Id))
                .ToList();
            if (loop.Now - group[0].Since >= LongWait || members.Where(presence.IsOnline).All(IsWaiting))
                yield return group;
        }
    }

    private bool CouldOthersJoin(List<List<Searcher>> chosen) =>
        presence
            .Online.Except(chosen.SelectMany(group => group).Select(searcher => searcher.Id))
            .Any(id => rooms.Holding(id) is null);

    private sealed record Searcher(Connection Connection, TimeSpan Since, Action<Room> OnSeated)
    {
        public int Id => Connection.AccountId;
    }
}
