namespace Varnhold.Server;

/// <summary>
/// What players who have left the social port still owe the database: when they were last seen and, for one who closed
/// the game, their leaving the party. One account waits at most once, however often it came and went meanwhile, so a
/// database held elsewhere while players keep coming back piles up no more than there are accounts.
/// </summary>
/// <param name="write">Notes when the player went, and takes them out of the party if they have left it.</param>
internal sealed class Departures(RealtimeLoop loop, Action<int, Departure> write)
{
    // Null for one whose departure was written out of turn and that has yet to reach the front.
    private readonly Dictionary<int, Departure?> _waiting = [];
    private readonly Rota<int> _turns = new(loop);

    /// <summary>
    /// Joins the player's departure to any still waiting: the last time counts, and a party once left stays left, since
    /// nobody rejoins one without a request of their own, which is served only once this is written.
    /// </summary>
    public void Add(int accountId, Departure departure)
    {
        if (!_waiting.TryGetValue(accountId, out var earlier))
            _turns.Enlist(accountId);
        _waiting[accountId] = earlier is null
            ? departure
            : departure with
            {
                LeavesParty = earlier.LeavesParty || departure.LeavesParty,
            };
    }

    /// <summary>
    /// Writes the departures in the order in which they came, until the budget is spent. Only while the database is
    /// ours.
    /// </summary>
    public void Serve() =>
        _turns.Serve(accountId =>
        {
            if (_waiting.Remove(accountId, out var departure) && departure is not null)
                loop.Guard(() => write(accountId, departure));
            return false;
        });

    /// <summary>Writes the player's departure now, if one waits: before anything that the player asks later.</summary>
    public void Settle(int accountId)
    {
        if (_waiting.GetValueOrDefault(accountId) is not { } departure)
            return;
        _waiting[accountId] = null;
        loop.Guard(() => write(accountId, departure));
    }
}

/// <summary>When a player left the social port, and whether they closed the game, which leaves their party.</summary>
internal sealed record Departure(DateTimeOffset GoneAt, bool LeavesParty);
