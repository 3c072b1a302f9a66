namespace Varnhold.Server;

/// <summary>Keeps each player's view of friends and party current, with one push for a burst of changes.</summary>
internal sealed class StatusFeed(Backend backend, Presence presence, Parties parties, Func<int, Activity> activityOf)
{
    /// <summary>
    /// How many players' statuses one flush looks at for a change that nobody announced, such as going into a room or a
    /// match: a round of them all takes a look for every so many players online.
    /// </summary>
    public const int SweepSize = 256;

    private readonly HashSet<int> _stale = [];

    // The same players, in the order in which their lists went stale.
    private readonly Queue<int> _staleInTurn = [];
    private readonly Dictionary<int, string> _announced = [];

    // Players whose friends are still to be told, in turn; who those are is read from the database.
    private readonly HashSet<int> _toTellFriendsOf = [];
    private readonly Queue<int> _toTellInTurn = [];

    // The players still to be looked at in this round of the sweep.
    private readonly Queue<int> _sweep = [];

    public string StatusOf(int accountId) =>
        (presence.ChosenStatusOf(accountId), activityOf(accountId)) switch
        {
            (StatusWord.Offline, _) => StatusWord.Offline,
            (_, Activity.Battling) => StatusWord.Battling,
            (_, Activity.Searching) => StatusWord.Searching,
            (StatusWord.Online, _) when parties.Of(accountId) is not null => StatusWord.InParty,
            (var chosen, _) => chosen,
        };

    public string StatusOf(Party party) =>
        party.Members.Any(member => activityOf(member) == Activity.Battling) ? StatusWord.Battling
        : party.IsAllReady ? StatusWord.Searching
        : StatusWord.InParty;

    /// <summary>Whether some players' lists have changed and are still to be pushed.</summary>
    public bool IsBehind => _stale.Count > 0 || _toTellFriendsOf.Count > 0;

    /// <summary>These players' own lists have changed.</summary>
    public void Refresh(params IEnumerable<int> accountIds)
    {
        foreach (var id in accountIds)
        {
            if (_stale.Add(id))
                _staleInTurn.Enqueue(id);
        }
    }

    /// <summary>These players have changed in a way that their friends and their party can see.</summary>
    public void Announce(params IEnumerable<int> accountIds)
    {
        foreach (var id in accountIds)
        {
            Refresh(parties.MembersWith(id));
            if (_toTellFriendsOf.Add(id))
                _toTellInTurn.Enqueue(id);
        }
    }

    /// <summary>
    /// Notes who has changed, then tells their friends and pushes the lists that are stale, the longest waiting first,
    /// until <paramref name="hasTime"/> says no more: each reads the database once for each friend and invitation, so a
    /// flood of them would hold up the turns. The rest wait for the next look. Only while the database is ours.
    /// </summary>
    public void Flush(Func<bool> hasTime)
    {
        if (_sweep.Count == 0)
        {
            foreach (var id in presence.Online.Union(_announced.Keys))
                _sweep.Enqueue(id);
        }
        for (var count = 0; count < SweepSize && _sweep.TryDequeue(out var id); count++)
        {
            if (Note(id))
                Announce(id);
        }

        while (_toTellInTurn.TryDequeue(out var id))
        {
            _toTellFriendsOf.Remove(id);
            // Whoever announced the change has it noted too, so that the sweep does not announce it again.
            Note(id);
            Refresh(backend.Friends.FriendsOf(id));
            if (!hasTime())
                return;
        }
        while (_staleInTurn.TryDequeue(out var id))
        {
            _stale.Remove(id);
            presence.ConnectionOf(id)?.Push("status", ViewOf(id));
            if (!hasTime())
                break;
        }
    }

    // Keeps the status that the player's friends are being told, and gives whether it is a change.
    private bool Note(int id)
    {
        var status = StatusOf(id);
        var isChange = (_announced.GetValueOrDefault(id) ?? StatusWord.Offline) != status;
        if (status == StatusWord.Offline)
            _announced.Remove(id);
        else
            _announced[id] = status;
        return isChange;
    }

    private object ViewOf(int id) =>
        new
        {
            friends = backend.Friends.FriendsOf(id).Select(backend.Accounts.CardOf).Select(DescribeFriend),
            invitation = backend
                .Friends.InvitersOf(id)
                .Select(backend.Accounts.CardOf)
                .Select(card => new
                {
                    vh_id = card.Id,
                    headpic = card.AvatarId,
                    nickname = card.Nickname,
                }),
            partyinfo = parties.Of(id) is { } party ? DescribeParty(party, id) : new { in_party = false },
            status = StatusOf(id),
        };

    private object DescribeFriend(PlayerCard card) =>
        new
        {
            vh_id = card.Id,
            headpic = card.AvatarId,
            nickname = card.Nickname,
            status = StatusOf(card.Id),
            rank = card.Score,
            lastlogin = Json.Floating(card.LastLogin),
            partymembers_number = parties.Of(card.Id)?.Members.Count,
            party_id = parties.Of(card.Id)?.Id,
            friend_type = "internal",
        };

    private object DescribeParty(Party party, int viewer) =>
        new
        {
            in_party = true,
            party_members = party
                .Members.Select(backend.Accounts.CardOf)
                .Select(card => new
                {
                    vh_id = card.Id,
                    headpic = card.AvatarId,
                    nickname = card.Nickname,
                    score = card.Score,
                    isready = party.Ready.Contains(card.Id),
                    isonline = presence.IsOnline(card.Id),
                }),
            is_leader = party.Leader == viewer,
            status = StatusOf(party),
        };
}
