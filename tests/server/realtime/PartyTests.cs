/*
 * Plays four connected players through the party commands of the social port: inviting, asking to
 * join, readiness, chat, kicking, quitting and losing the line. The constructor links players 1 to
 * 3 with the leader, and each test then builds the party it needs with Invite and Join. Those
 * helpers wait for the pushed message that proves each step done, so the next command meets a
 * settled party. Where a party goes on to a match, the tests follow its members through the search
 * and into the game as well.
 */
namespace Varnhold.Server.Tests;

public sealed class PartyTests : IDisposable
{
    /// <summary>
    /// An index into both arrays, not a role: once player 0 quits, another player leads while this
    /// stays 0.
    /// </summary>
    private const int Leader = 0;

    private readonly TestServer _world = new();
    private readonly Player[] _players;
    /// <summary>
    /// Runs parallel to the players: the wire at an index is the social connection of the player at
    /// that index.
    /// </summary>
    private readonly Wire[] _wires;

    public PartyTests()
    {
        _players = _world.NewPlayers(4);
        _wires = Array.ConvertAll(_players, player => player.Social());
        // Starts at 1, since the leader is the one all the others link with. They are not linked
        // with one another.
        for (var i = 1; i < _players.Length; i++)
        {
            _wires[i].Do("invitebyid", new { vh_id = _players[Leader].Id });
            _wires[Leader].Do("replyinvite", new { vh_id = _players[i].Id, accept = true });
        }
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_ready_party_plays_on_one_team_and_comes_back_unready()
    {
        Join(2);
        Join(3);
        int[] party = [Leader, 2, 3];
        foreach (var member in party)
        {
            // Checked before each member's turn, so neither one ready member nor two of the three
            // may set off the notice.
            Assert.False(_wires[Leader].HasReceived("all_ready_notice"));
            _wires[member]
                .Do(
                    "modifyready",
                    new
                    {
                        ready = true,
                        search_ip = "203.0.113.9",
                        search_port = 1,
                    }
                );
        }
        // The address and port that the members sent are not passed on; each is told the server's
        // own search port.
        Assert.All(
            party.Select(member => _wires[member].Expect("all_ready_notice")),
            notice =>
                Assert.Equal(("127.0.0.1", _world.Ports.Search), (notice.Text("search_ip"), notice.Int("search_port")))
        );

        var match = new TestMatch(_world, _players).Start();

        // Player 1, the one outside the party, is alone on the other team, although the players
        // were handed over in the order 0 to 3.
        Assert.Equal([0, 1, 0, 0], Enumerable.Range(0, 4).Select(match.TeamOf));
        var view = _wires[Leader].Expect("status", status => (string?)status["partyinfo"]!["status"] == "battling");
        Assert.DoesNotContain(view["partyinfo"]!.List("party_members"), member => member.Flag("isready"));
    }

    [Fact]
    public void A_party_of_two_is_counted_as_two_found_from_the_first_member_who_comes_over()
    {
        Join(1);
        var searches = Array.ConvertAll([_players[Leader], _players[1]], player => player.Search());
        _world.Clock.Advance(Matchmaker.LongWait);
        Assert.All(searches, search => search.Expect("room_info"));

        var first = _players[Leader].Game();
        // The second member has not opened a game connection yet and is counted all the same.
        Assert.Equal((2, 6), Found(first));
        var second = _players[1].Game();

        Assert.All([first, second], game => Assert.Equal((2, 6), Found(game)));

        // The var pattern matches whatever Expect returns and only gives it a name within the
        // expression, so the default is never reached.
        static (int, int) Found(Wire game) =>
            game.Expect("waiting_info") is var found
                ? (found.Int("current_player_num"), found.Int("total_player_num"))
                : default;
    }

    [Fact]
    public void A_party_is_not_sent_off_without_a_member_who_is_a_little_late()
    {
        Join(1);
        var stranger = _players[2].Search();
        _world.Advance(5);
        var leader = _players[Leader].Search();

        _world.Advance(5);

        // The stranger has searched for ten seconds and is sent off; the leader, five seconds in
        // and with player 1 not searching yet, is left to wait.
        stranger.Expect("room_info");
        Assert.False(leader.HasReceived("room_info"));
    }

    [Fact]
    public void The_leader_answers_requests_and_kicks_and_hands_over_on_leaving()
    {
        var partyId = Join(1);
        var asker = new { vh_id = _players[2].Id, accept = true };
        // No one has asked to join yet, so there is nothing to accept.
        Assert.Equal(ResponseCode.InvitationGone, _wires[Leader].Ask("partyresponse", asker).Code);
        Assert.Equal(partyId, _wires[2].Do("partyrequest", new { vh_id = _players[Leader].Id }).Int("party_id"));
        Assert.Equal(_players[2].Id, Message(Leader, "party_join_request").Int("sender_vh_id"));
        _wires[Leader].Do("partyresponse", asker with { accept = false });
        Message(2, "party_response_reject");

        // A refusal does not bar the player from asking again.
        _wires[2].Do("partyrequest", new { vh_id = _players[Leader].Id });
        Assert.Equal(ResponseCode.NotLeader, _wires[1].Ask("partyresponse", asker).Code);
        _wires[Leader].Do("partyresponse", asker);
        // Players 0, 1 and 2 make the party full, so a fourth cannot even ask.
        Assert.Equal(ResponseCode.PartyFull, _wires[3].Ask("partyrequest", new { vh_id = _players[Leader].Id }).Code);

        _wires[Leader].Do("quitparty");
        Message(2, "party_quit");
        // The lead has passed to player 1, who joined before player 2; the kick that follows
        // proves it.
        Assert.Equal(ResponseCode.NotLeader, _wires[2].Ask("kickpartymember", new { vh_id = _players[1].Id }).Code);
        _wires[1].Do("kickpartymember", new { vh_id = _players[2].Id });
        Assert.Equal(_players[2].Id, Message(2, "kick").Int("kick_vh_id"));
        // With player 2 gone only one member was left, and that ends the party.
        Assert.Equal(ResponseCode.NotInParty, _wires[1].Ask("chat", new { content = "anyone?" }).Code);
        _wires[1].Do("quitparty");
    }

    [Fact]
    public void Leaving_a_party_that_has_just_ended_is_no_fault()
    {
        Join(1);
        _wires[1].HangUp();
        // Waiting for this makes sure that the party has ended before the leader quits it.
        Message(Leader, "party_quit");

        _wires[Leader].Do("quitparty");
        // The notice of player 1 leaving must stay the only one; the leader's late quit adds none.
        Assert.False(_wires[Leader].HasReceived(message => (string?)message["data"]?["type"] == "party_quit"));
    }

    [Fact]
    public void An_invitation_admits_only_its_guest_and_only_for_a_while()
    {
        var partyId = Invite(1);
        var accept = new { party_id = partyId, join = true };

        // An invitation is bound to its guest: player 2 knows the right party id and is still
        // refused.
        Assert.Equal(ResponseCode.PartyGone, _wires[2].Ask("partyreply", accept).Code);
        _world.Clock.Advance(PartyCommands.OfferLifetime);
        Assert.Equal(ResponseCode.PartyGone, _wires[1].Ask("partyreply", accept).Code);

        // The id returned is dropped because the first one still serves: the reply below uses it
        // to decline this invitation.
        Invite(1);
        _wires[1].Do("partyreply", accept with { join = false });
        Message(Leader, "party_invite_reject");
        // Declining uses the invitation up, so it cannot be accepted afterwards.
        Assert.Equal(ResponseCode.PartyGone, _wires[1].Ask("partyreply", accept).Code);

        _wires[1].Do("changestatus", new { status = "busy" });
        Assert.Equal(
            ResponseCode.PlayerUnavailable,
            _wires[Leader].Ask("partyinvite", new { vh_id = _players[1].Id }).Code
        );
    }

    [Fact]
    public void Chat_reaches_the_party_and_nobody_else()
    {
        Join(1);

        // The marks would make the rest of the line read backwards on the members' screens.
        _wires[1].Do("chat", new { content = "¡Va\u202Emos!\n行\u2067こ\u2069う\u200F" });

        // The direction marks are taken out and the line break becomes a space; the sender gets
        // the cleaned line too.
        Assert.All([Leader, 1], member => Assert.Equal("¡Vamos! 行こう", Message(member, "chat").Text("content")));
        Assert.False(_wires[2].HasReceived("social_msg"));
        Assert.Equal(ResponseCode.NotInParty, _wires[2].Ask("chat", new { content = "hi" }).Code);
        Assert.Equal(ResponseCode.InvalidChat, _wires[1].Ask("chat", new { content = new string('x', 201) }).Code);
        // Each of these has characters but nothing to see, so a check for an empty string or plain
        // white space would not be enough.
        Assert.All(
            [
                "\u202E\u2066",
                "\u200B\u200B\u200B\u200B\u200B\u3164\u3164\u3164\u3164\u3164\uFEFF\u200D",
                "\u115F\u1160\uFFA0\u2800 \u3000\u00AD\uFE0F\u034F",
            ],
            blank => Assert.Equal(ResponseCode.InvalidChat, _wires[1].Ask("chat", new { content = blank }).Code)
        );
        // A joiner between two visible letters is part of what they show.
        _wires[1].Do("chat", new { content = "\U0001F468\u200D\U0001F469" });
    }

    [Fact]
    public void A_member_who_quits_the_game_leaves_at_once_and_the_leader_can_invite_again()
    {
        Join(1);

        _wires[1].HangUp();

        Assert.Equal(_players[1].Id, Message(Leader, "party_quit").Int("sender_vh_id"));
        // A party of one is no party, so the leader is out of it as well, and the Join below
        // starts a new one.
        _wires[Leader].Expect("status", status => !status["partyinfo"]!.Flag("in_party"));
        Join(2);
    }

    [Fact]
    public void A_member_whose_line_is_cut_keeps_the_place_for_a_minute()
    {
        Join(1);

        // These bytes get the connection dropped without the client hanging up, which counts as a
        // lost line and not as quitting.
        _wires[1].Send([1, 2]);

        // A status without a member list gives null here, and null == false is false, so such a
        // status is passed over.
        _wires[Leader].Expect("status", status => status["partyinfo"]!["party_members"]?[1]!.Flag("isonline") == false);
        // One second short of the allowed absence the place is still kept; the second added below
        // ends it.
        _world.Clock.Advance(PartyReadiness.AbsenceAllowed - TimeSpan.FromSeconds(1));
        Assert.False(_wires[Leader].HasReceived(message => (string?)message["data"]?["type"] == "party_quit"));
        _world.Advance(1);
        Assert.Equal(_players[1].Id, Message(Leader, "party_quit").Int("sender_vh_id"));
    }

    private JsonNode Message(int listener, string type) =>
        _wires[listener].Expect("social_msg", message => message.Text("type") == type);

    /// <summary>
    /// Returns the party id as the guest was told it, so the invitation has arrived by then.
    /// </summary>
    private int Invite(int guest)
    {
        _wires[Leader].Do("partyinvite", new { vh_id = _players[guest].Id });
        return Message(guest, "party_inv").Int("party_id");
    }

    private int Join(int guest)
    {
        // The argument is worked out first, so the invitation is sent and received before the
        // reply goes out.
        _wires[guest].Do("partyreply", new { party_id = Invite(guest), join = true });
        return Message(guest, "party_join").Int("party_id");
    }
}
