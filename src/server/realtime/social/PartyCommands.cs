using Varnhold.Engine;

namespace Varnhold.Server;

/// <summary>The social commands that form a party and talk in it. Each gives the data of its answer.</summary>
internal sealed class PartyCommands(
    Backend backend,
    RealtimeLoop loop,
    Presence presence,
    Parties parties,
    StatusFeed feed
)
{
    public const int MostChatLength = 200;

    // Clients offer the buttons for 30 seconds from when the message reaches them.
    public static readonly TimeSpan OfferLifetime = TimeSpan.FromSeconds(32);

    public object Invite(int me, int friend)
    {
        Refusal.Unless(backend.Friends.AreFriends(me, friend), ResponseCode.NotFriends);
        var party = parties.HostedBy(me);
        RequirePlaceFor(friend, party);
        RequireAvailable(friend);
        party.Invitations[friend] = loop.Now + OfferLifetime;
        Tell([friend], "party_inv", me, new { party_id = party.Id });
        return new { vh_id = friend };
    }

    public object AnswerInvitation(int me, int partyId, bool join)
    {
        var party = parties.All.FirstOrDefault(party => party.Id == partyId);
        var isOpen = party is not null && IsOpen(party.Invitations, me);
        Refusal.Unless(isOpen || !join, ResponseCode.PartyGone);
        if (join)
            Admit(me, party!);
        else if (isOpen)
            Tell(party!.Members, "party_invite_reject", me, new { });
        party?.Invitations.Remove(me);
        return new { party_id = partyId };
    }

    public object AskToJoin(int me, int friend)
    {
        Refusal.Unless(backend.Friends.AreFriends(me, friend), ResponseCode.NotFriends);
        var party = parties.Of(friend) ?? throw new Refusal(ResponseCode.PartyGone);
        RequirePlaceFor(me, party);
        Refusal.Unless(presence.IsOnline(party.Leader), ResponseCode.PlayerUnavailable);
        party.Requests[me] = loop.Now + OfferLifetime;
        Tell([party.Leader], "party_join_request", me, new { party_id = party.Id });
        return new { party_id = party.Id };
    }

    public object AnswerRequest(int me, int asker, bool accept)
    {
        var party = LedBy(me);
        var isOpen = IsOpen(party.Requests, asker);
        if (accept)
        {
            Refusal.Unless(isOpen, ResponseCode.InvitationGone);
            RequireAvailable(asker);
            Admit(asker, party);
        }
        else if (isOpen)
        {
            Tell([asker], "party_response_reject", me, new { party_id = party.Id });
        }
        party.Requests.Remove(asker);
        return new { party_id = party.Id };
    }

    // Leaving is done once the player is out, however that came about: the last other member may have closed their game
    // a moment before, which ends the party, and that is no fault to show the one who meant to leave it.
    public object Quit(int me)
    {
        Depart(me);
        return new { };
    }

    /// <summary>Takes a player out of their party, if they have one, and tells its members.</summary>
    public void Depart(int accountId)
    {
        if (parties.Of(accountId) is { } party)
        {
            Tell(party.Members, "party_quit", accountId, new { party_id = party.Id });
            feed.Announce(party.Members);
        }
        parties.Leave(accountId);
    }

    public object Kick(int me, int member)
    {
        var party = LedBy(me);
        Refusal.Unless(member != me && party.Members.Contains(member), ResponseCode.PlayerNotFound);
        Tell(party.Members, "kick", me, new { kick_vh_id = member, kick_nickname = NameOf(member) });
        feed.Announce(party.Members);
        parties.Leave(member);
        return new { };
    }

    public object Chat(int me, string content)
    {
        var party = parties.Of(me) ?? throw new Refusal(ResponseCode.NotInParty);
        // Clients drop direction marks too, but a line is measured as the members will see it.
        content = string.Concat(DirectionMarks.Removed(content).Select(letter => char.IsControl(letter) ? ' ' : letter))
            .Trim();
        // A line that draws nothing would reach the members as an empty one.
        Refusal.Unless(content.Length <= MostChatLength && !InvisibleLetters.AreAll(content), ResponseCode.InvalidChat);
        Tell(party.Members, "chat", me, new { content });
        return new { };
    }

    private void Admit(int accountId, Party party)
    {
        RequirePlaceFor(accountId, party);
        parties.Join(party, accountId);
        Tell(party.Members, "party_join", accountId, new { party_id = party.Id });
        feed.Announce(party.Members);
    }

    private Party LedBy(int me)
    {
        var party = parties.Of(me) ?? throw new Refusal(ResponseCode.NotInParty);
        Refusal.Unless(party.Leader == me, ResponseCode.NotLeader);
        return party;
    }

    private void RequirePlaceFor(int accountId, Party party)
    {
        Refusal.Unless(parties.Of(accountId) is null, ResponseCode.AlreadyInParty);
        Refusal.Unless(party.Members.Count < Room.TeamSize, ResponseCode.PartyFull);
        Refusal.Unless(
            !party.IsAllReady
                && !party.Members.Any(member => feed.StatusOf(member) is StatusWord.Searching or StatusWord.Battling),
            ResponseCode.PartyBusy
        );
    }

    private void RequireAvailable(int accountId) =>
        Refusal.Unless(feed.StatusOf(accountId) == StatusWord.Online, ResponseCode.PlayerUnavailable);

    private bool IsOpen(Dictionary<int, TimeSpan> offers, int accountId) =>
        offers.TryGetValue(accountId, out var until) && loop.Now < until;

    private string NameOf(int accountId) => backend.Accounts.CardOf(accountId).Nickname;

    private void Tell(IEnumerable<int> listeners, string type, int sender, object details)
    {
        var message = Json.ToObject(details);
        (message["type"], message["sender_vh_id"], message["sender_nickname"]) = (type, sender, NameOf(sender));
        foreach (var listener in listeners)
            presence.ConnectionOf(listener)?.Push("social_msg", message);
    }
}
