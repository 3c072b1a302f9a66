namespace Varnhold.Server;

/// <summary>Puts the players who are searching into rooms, in the order in which they came.</summary>
internal sealed class Matchmaker(Rooms rooms, Parties parties, Presence presence, RealtimeLoop loop)
{
    /// <summary>How long a search lasts when nobody else could still join it.</summary>
    public static readonly TimeSpan ShortWait = TimeSpan.FromSeconds(2);

    /// <summary>How long it waits for players who are in the lobby, and for the rest of a party.</summary>
    public static readonly TimeSpan LongWait = TimeSpan.FromSeconds(10);

    private readonly List<Searcher> _queue = [];

    public bool IsWaiting(int accountId) => _queue.Exists(searcher => searcher.Id == accountId);

    public void Add(Connection connection, Action<Room> onSeated)
    {
        _queue.RemoveAll(searcher => searcher.Id == connection.AccountId);
        _queue.Add(new Searcher(connection, loop.Now, onSeated));
    }

    public void Remove(Connection connection) => _queue.RemoveAll(searcher => searcher.Connection == connection);

    public void Update()
    {
        while (NextMatch() is { } teams)
        {
            var players = teams.SelectMany(team => team).ToList();
            _queue.RemoveAll(players.Contains);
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
        foreach (var group in CompleteGroups())
        {
            if (Arrange([.. chosen, group]) is not null)
                chosen.Add(group);
        }
        if (chosen.Count == 0)
            return null;

        var isFull = chosen.Sum(group => group.Count) == GameSetting.GamePlayerCount;
        var waited = loop.Now - chosen[0][0].Since;
        return isFull || waited >= (CouldOthersJoin(chosen) ? LongWait : ShortWait) ? Arrange(chosen) : null;
    }

    private IEnumerable<List<Searcher>> CompleteGroups() =>
        _queue
            .GroupBy(searcher => parties.MembersWith(searcher.Id)[0])
            .Select(group => group.ToList())
            .Where(group =>
                loop.Now - group[0].Since >= LongWait
                || parties.MembersWith(group[0].Id).Where(presence.IsOnline).All(IsWaiting)
            );

    private bool CouldOthersJoin(List<List<Searcher>> chosen) =>
        presence
            .Online.Except(chosen.SelectMany(group => group).Select(searcher => searcher.Id))
            .Any(id => rooms.Holding(id) is null);

    private sealed record Searcher(Connection Connection, TimeSpan Since, Action<Room> OnSeated)
    {
        public int Id => Connection.AccountId;
    }
}
