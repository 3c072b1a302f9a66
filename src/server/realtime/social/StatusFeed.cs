namespace Varnhold.Server;

/// <summary>Keeps each player's view of friends and party current, with one push for a burst of changes.</summary>
internal sealed class StatusFeed(Backend backend, Presence presence, Parties parties, Func<int, Activity> activityOf)
{
    private readonly HashSet<int> _stale = [];
    private readonly Dictionary<int, string> _announced = [];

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

    /// <summary>These players' own lists have changed.</summary>
    public void Refresh(params IEnumerable<int> accountIds) => _stale.UnionWith(accountIds);

    /// <summary>These players have changed in a way that their friends and their party can see.</summary>
    public void Announce(params IEnumerable<int> accountIds)
    {
        foreach (var id in accountIds)
            Refresh([.. parties.MembersWith(id), .. backend.Friends.FriendsOf(id)]);
    }

    public void Flush()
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

        int[] stale = [.. _stale];
        _stale.Clear();
        foreach (var id in stale)
            presence.ConnectionOf(id)?.Push("status", ViewOf(id));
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
