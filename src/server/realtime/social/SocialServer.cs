namespace Varnhold.Server;

/// <summary>The social port: friends, parties and chat.</summary>
internal sealed class SocialServer : IRealtimeService
{
    private readonly Backend _backend;
    private readonly RealtimeLoop _loop;
    private readonly Presence _presence;
    private readonly StatusFeed _feed;
    private readonly FriendCommands _friends;
    private readonly PartyCommands _party;
    private readonly PartyReadiness _readiness;
    private readonly RequestQueue _requests;
    private readonly Departures _departures;

    public SocialServer(
        Backend backend,
        Ports ports,
        RealtimeLoop loop,
        Presence presence,
        Parties parties,
        Func<int, Activity> activityOf
    )
    {
        (_backend, _loop, _presence) = (backend, loop, presence);
        _feed = new StatusFeed(backend, presence, parties, activityOf);
        _friends = new FriendCommands(backend, parties, _feed);
        _party = new PartyCommands(backend, loop, presence, parties, _feed);
        _readiness = new PartyReadiness(ports, loop, presence, parties, _feed, activityOf, _party.Depart);
        _requests = new RequestQueue(loop, isPaced: true);
        _departures = new Departures(loop, Write);
    }

    public void OnJoined(Connection connection)
    {
        _presence.Set(connection, StatusWord.Online);
        _feed.Announce(connection.AccountId);
    }

    // Answered once the turns have gone out.
    public void OnRequest(Connection connection, Request request) => _requests.Add(connection, request);

    public void OnLeft(Connection connection)
    {
        _requests.Forget(connection);
        _presence.Remove(connection);
        // Whoever closes the game has left the party; a line that went quiet may come back, and keeps the place a while.
        // Telling the party needs the leaver's name, so that waits for the database, but nobody is sent searching with
        // a player who has gone meanwhile.
        _readiness.Set(connection.AccountId, isReady: false);
        _departures.Add(
            connection.AccountId,
            new Departure(_backend.Options.Time.GetUtcNow(), LeavesParty: connection.HasHungUp)
        );
    }

    public void Announce(int accountId) => _feed.Announce(accountId);

    /// <summary>Serves what has come since the last time. Only while the database is ours.</summary>
    public void Update()
    {
        _departures.Serve();
        _requests.Serve(Handle);
        _loop.Guard(_readiness.Update);
        // The lists that the requests have changed take their turn as the requests do, within a budget of their own.
        var ends = _loop.Now + RealtimeLoop.Budget;
        _loop.Guard(() => _feed.Flush(hasTime: () => _loop.Now < ends));
        if (_feed.IsBehind)
            _loop.WakeAt(_loop.Now);
        _loop.Guard(_readiness.SendOffReadyParties);
    }

    // The party is left even if the time could not be noted.
    private void Write(int accountId, Departure departure)
    {
        _loop.Guard(() => _backend.Accounts.NoteGone(accountId, departure.GoneAt));
        if (departure.LeavesParty)
            _party.Depart(accountId);
    }

    private void Handle(Connection connection, Request request)
    {
        var (me, data) = (connection.AccountId, request.Data);
        // What the player did before comes first, as a party left before one is joined.
        _departures.Settle(me);
        var answer = request.Method switch
        {
            "want_status" => WantStatus(me),
            "changestatus" => ChangeStatus(connection, data.Text("status")),

            "playerinfo" => _friends.Describe(me, data.Int("vh_id")),
            "getinvitecode" => _friends.GetCode(me),
            "refreshinvitecode" => _friends.RenewCode(me),
            "invitebycode" => _friends.InviteByCode(me, data.Text("code")),
            "invitebyid" => _friends.Invite(me, data.Int("vh_id")),
            "replyinvite" => _friends.Answer(me, data.Int("vh_id"), data.Flag("accept")),
            "delfriend" => _friends.Remove(me, data.Int("vh_id")),

            "partyinvite" => _party.Invite(me, data.Int("vh_id")),
            "partyreply" => _party.AnswerInvitation(me, data.Int("party_id"), data.Flag("join")),
            "partyrequest" => _party.AskToJoin(me, data.Int("vh_id")),
            "partyresponse" => _party.AnswerRequest(me, data.Int("vh_id"), data.Flag("accept")),
            "quitparty" => _party.Quit(me),
            "kickpartymember" => _party.Kick(me, data.Int("vh_id")),
            "chat" => _party.Chat(me, data.Text("content")),
            "modifyready" => _readiness.Set(me, data.Flag("ready")),
            _ => throw new Refusal(ResponseCode.BadRequest, "There is no such command."),
        };
        connection.Answer(request, answer);
    }

    private object WantStatus(int me)
    {
        _feed.Refresh(me);
        return new { };
    }

    private object ChangeStatus(Connection connection, string status)
    {
        Refusal.Unless(status is StatusWord.Online or StatusWord.Busy or StatusWord.Battling, ResponseCode.BadRequest);
        _presence.Set(connection, status);
        return new { status };
    }
}
