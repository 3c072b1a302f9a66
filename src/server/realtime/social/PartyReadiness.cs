namespace Varnhold.Server;

/// <summary>Who is ready, which parties go searching, and who has been away too long to keep a place.</summary>
internal sealed class PartyReadiness(
    Ports ports,
    RealtimeLoop loop,
    Presence presence,
    Parties parties,
    StatusFeed feed,
    Func<int, Activity> activityOf,
    Action<int> depart
)
{
    public static readonly TimeSpan AbsenceAllowed = TimeSpan.FromSeconds(60);

    private readonly Dictionary<int, TimeSpan> _absentSince = [];
    private readonly HashSet<Party> _justReady = [];

    public object Set(int me, bool isReady)
    {
        // Cancelling a search withdraws readiness, and by then the party may be gone.
        if (parties.Of(me) is not { } party)
            return isReady ? throw new Refusal(ResponseCode.NotInParty) : new { };

        if (isReady ? party.Ready.Add(me) : party.Ready.Remove(me))
            _justReady.Add(party);
        feed.Refresh(party.Members);
        return new { };
    }

    public void Update()
    {
        foreach (var party in parties.All.ToList())
        {
            // Readiness is used up by the match that it led to.
            if (party.Ready.RemoveWhere(member => activityOf(member) == Activity.Battling) > 0)
                feed.Refresh(party.Members);
            foreach (var member in party.Members.ToList())
                WatchAbsence(member);
        }
    }

    /// <summary>Each member is sent to our own search server, never to an address that another member named.</summary>
    public void SendOffReadyParties()
    {
        foreach (var member in _justReady.Where(party => party.IsAllReady).SelectMany(party => party.Members))
        {
            var connection = presence.ConnectionOf(member);
            connection?.Push("all_ready_notice", new { search_ip = connection.Host, search_port = ports.Search });
        }
        _justReady.Clear();
    }

    private void WatchAbsence(int member)
    {
        if (presence.IsOnline(member) || activityOf(member) != Activity.Idle)
        {
            _absentSince.Remove(member);
        }
        else if (!_absentSince.TryAdd(member, loop.Now) && loop.Now - _absentSince[member] >= AbsenceAllowed)
        {
            _absentSince.Remove(member);
            depart(member);
        }
    }
}
