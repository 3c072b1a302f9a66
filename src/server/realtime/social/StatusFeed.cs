namespace Varnhold.Server;

/// <summary>Keeps each player's view of friends and party current, with one push for a burst of changes.</summary>
internal sealed class StatusFeed(Backend backend, Presence presence, Parties parties, Func<int, Activity> activityOf)
{
    private readonly HashSet<int> _stale = [];

    // The same players, in the order in which their lists went stale.
    private readonly Queue<int> _staleInTurn = [];
    private readonly Dictionary<int, string> _announced = [];

    // Players whose friends are still to be told; who those are is read from the database at the next flush.
    private readonly HashSet<int> _toTellFriendsOf = [];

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
            _toTellFriendsOf.Add(id);
        }
    }

    /// <summary>
    /// Notes who has changed, then pushes the lists that are stale, the longest waiting first, until <paramref
    /// name="hasTime"/> says no more: a list reads the database once for each friend and invitation, so a flood of
    /// them would hold up the turns. The rest wait for the next look. Only while the database is ours.
    /// </summary>
    public void Flush(Func<bool> hasTime)
    {
        foreach (var id in presence.Online.Union(_announced.Keys).ToList())
        {
            var status = StatusOf(id);
            if (_announced.GetValueOrDefault(id) != status)
                Announce(id);
            if (status == StatusWord.Offline)
                _announced.Remove(id);
            else
                _announced[id] = status;
        }
        foreach (var id in _toTellFriendsOf)
            Refresh(backend.Friends.FriendsOf(id));
        _toTellFriendsOf.Clear();

        while (_staleInTurn.TryDequeue(out var id))
        {
            _stale.Remove(id);
            presence.ConnectionOf(id)?.Push("status", ViewOf(id));
            if (!hasTime())
                break;
        }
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
