namespace Varnhold.Server;

/// <summary>Up to three players who search together. With one member it only carries invitations.</summary>
internal sealed class Party(int id)
{
    public int Id => id;

    /// <summary>The leader comes first.</summary>
    public List<int> Members { get; } = [];

    public HashSet<int> Ready { get; } = [];

    /// <summary>When each open invitation, and each request to join, runs out; by account.</summary>
    public Dictionary<int, TimeSpan> Invitations { get; } = [];

    public Dictionary<int, TimeSpan> Requests { get; } = [];

    public int Leader => Members[0];
    public bool IsFormed => Members.Count > 1;
    public bool IsAllReady => IsFormed && Members.All(Ready.Contains);
}

/// <summary>All parties. They end with the server; friendships do not.</summary>
internal sealed class Parties
{
    private readonly Dictionary<int, Party> _byMember = [];
    private int _lastId;

    public IEnumerable<Party> All => _byMember.Values.Distinct();

    /// <summary>The player's party, if it has anyone else in it.</summary>
    public Party? Of(int accountId) =>
        _byMember.GetValueOrDefault(accountId) is { IsFormed: true } party ? party : null;

    public IReadOnlyList<int> MembersWith(int accountId) => Of(accountId)?.Members ?? [accountId];

    /// <summary>The party to which the player's invitations lead, founded if need be.</summary>
    public Party HostedBy(int accountId)
    {
        if (!_byMember.ContainsKey(accountId))
            Join(new Party(++_lastId), accountId);
        return _byMember[accountId];
    }

    // Nobody is sent into a search with other company than they were ready for.
    public void Join(Party party, int accountId)
    {
        Leave(accountId);
        party.Members.Add(accountId);
        party.Ready.Clear();
        _byMember[accountId] = party;
    }

    public void Leave(int accountId)
    {
        if (!_byMember.Remove(accountId, out var party))
            return;
        party.Members.Remove(accountId);
        party.Ready.Clear();
    }
}
