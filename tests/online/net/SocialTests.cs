/*
 * Tests the social side: commands and their answers, status lists, messages, expiry, the call to a
 * party search, and a lost connection. Connect brings the client to a scripted server that has let
 * it in, and Status builds a full status message. What the client has learned is read from the
 * SocialManager singleton, while the server object only sends messages and checks what it
 * receives. As with the other scripted servers, Flush comes before a look at the effects.
 */
using static Varnhold.Social.SocialCommandType;

namespace Varnhold.Online.Tests;

public sealed class SocialTests
{
    private static SocialManager Social => SocialManager.Instance;

    [Fact]
    public void Each_command_travels_under_its_method_and_its_answer_takes_effect()
    {
        using var client = new OnlineClient();
        using var server = Connect(client);
        // Recording begins after Connect, so events raised by logging in are not in the list.
        var heard = client.Record(
            GameEventType.OnPlayerInfoReceive,
            GameEventType.OnRemoveFriendResponse,
            GameEventType.OnReplyFriendInviteResponse
        );
        // An open friend invite from 8 and a message of party 3 give the answers something to
        // settle: at the end the invite list is empty and the message is marked as replied.
        Social.AddInviteId(8);
        Social.AddMessage(new() { PartyId = 3 });
        (SocialCommandType Type, object[] Args, string Method, string Data)[] commands =
        [
            (GetPlayerInfo, [8], "playerinfo", """{"vh_id":8}"""),
            (UpdateStatus, [], "want_status", "{}"),
            (ChangeStatus, ["busy"], "changestatus", """{"status":"busy"}"""),
            (GetInviteCode, [], "getinvitecode", "{}"),
            (UpdateInviteCode, [], "refreshinvitecode", "{}"),
            (SendInviteCode, ["AB"], "invitebycode", """{"code":"AB"}"""),
            (ReplyFriendInvite, [8, true], "replyinvite", """{"vh_id":8,"accept":true}"""),
            (RemoveFriend, [8], "delfriend", """{"vh_id":8}"""),
            (InviteById, [8], "invitebyid", """{"vh_id":8}"""),
            (PartyInvite, [8], "partyinvite", """{"vh_id":8}"""),
            (PartyReply, [3, false], "partyreply", """{"party_id":3,"join":false}"""),
            (JoinPartyRequest, [8], "partyrequest", """{"vh_id":8}"""),
            (JoinPartyResponse, [8, true], "partyresponse", """{"vh_id":8,"accept":true}"""),
            (QuitParty, [], "quitparty", "{}"),
            (KickPartyMember, [8], "kickpartymember", """{"vh_id":8}"""),
            (ModifyReady, [true, "h", 1], "modifyready", """{"ready":true,"search_ip":"h","search_port":1}"""),
            (Chat, ["¡hola!"], "chat", """{"content":"¡hola!"}"""),
        ];

        foreach (var (type, args, method, data) in commands)
        {
            Social.SendCommand(type, args);
            // One payload serves all commands, and each handler takes the members it needs: the
            // status sets IsBusy, the code becomes the invite code, and the ids mark pending
            // invites and requests.
            server.Answer(
                server.Expect(method, data),
                data: """{"vh_id":8,"party_id":3,"status":"busy","code":"XY"}"""
            );
        }
        server.Flush();

        Assert.Equal((true, "XY"), (Social.IsBusy, Social.InviteCode));
        // Invites are looked up by player id, requests by party id. The join request names player
        // 8, but it is pending under party 3, which comes from the answer.
        Assert.True(Social.HasPartyInvite(8) && Social.HasPartyRequest(3) && Social.MessageList[0].Replied);
        Assert.Empty(Social.SendInviteList);
        // The first entry, the player info, is skipped; the other two follow the order of the
        // table above.
        Assert.Equal(["OnReplyFriendInviteResponse True", "OnRemoveFriendResponse True"], heard[1..]);
        Assert.Equal(2, client.Toasts.Count);
        Assert.False(client.Overlay.IsSmallLoadingPanelOpen);
    }

    [Fact]
    public void A_status_fills_the_lists_unless_they_are_locked()
    {
        using var client = new OnlineClient();
        using var server = Connect(client);
        var heard = client.Record(GameEventType.CancelReady);

        server.Request("status", Status(ready: true));
        server.Flush();
        // Friend 3 leads because the status is busy, despite the oldest login. The offline ones
        // follow by latest login, 20.5 before 10.0.
        Assert.Equal([3, 2, 1], Social.Friends.Select(friend => friend.Id));
        Assert.Equal((FriendType.FB, 5), (Social.Friends[0].FriendType, Social.Friends[0].PartyId));
        Assert.Equal([true, false], Social.PartyMembers.Select(member => member.IsLeader));
        Assert.Equal(9, Assert.Single(Social.FriendInvitations).Id);

        // Locks are counted: two on and one off leave one, so the next status is ignored and no
        // CancelReady is heard.
        Social.SetLock(true);
        Social.SetLock(true);
        Social.SetLock(false);
        server.Request("status", Status(ready: false));
        server.Flush();
        Assert.Empty(heard);

        // The last lock goes, and the client asks for a fresh status to make up for what it
        // ignored.
        Social.SetLock(false);
        server.Expect("want_status", "{}");
        // Member 12 was ready in the last status that was taken and is not now, which raises
        // CancelReady once. The empty status after it clears the lists without raising another.
        server.Request("status", Status(ready: false));
        server.Request("status", """{"friends":[],"invitation":[],"partyinfo":{"in_party":false},"status":"online"}""");
        server.Flush();
        Assert.Equal(["CancelReady 12"], heard);
        Assert.Equal((0, 0, false), (Social.Friends.Count, Social.PartyMembers.Count, Social.IsLeader));
    }

    /// <summary>
    /// Joining or rejecting settles a pending entry. A join by 8 or a rejected invite clears the
    /// invite to 8; a join under DebugId or a rejected request clears the request to party 3; the
    /// other types leave both. A kick is worded with the name of the one removed, Bob, and not with
    /// the sender's.
    /// </summary>
    [Theory]
    [InlineData("party_inv", 8, 6707, "Ann", true, true)]
    [InlineData("party_join", 8, 6700, "Ann", false, false)]
    [InlineData("party_join", DataStorage.DebugId, 6702, null, true, false)]
    [InlineData("party_invite_reject", 8, 6708, "Ann", false, true)]
    [InlineData("party_join_request", 8, 6709, "Ann", true, true)]
    [InlineData("party_response_reject", 8, 6710, null, true, false)]
    [InlineData("party_quit", 8, 6701, "Ann", true, true)]
    [InlineData("kick", 8, 6705, "Bob", true, true)]
    public void A_message_reads_as_its_text_and_settles_what_it_answers(
        string type,
        int sender,
        int text,
        string? name,
        bool invitePending,
        bool requestPending
    )
    {
        using var client = new OnlineClient();
        using var server = Connect(client);
        // Both kinds are pending at first, so a message that clears the wrong one, or both, is
        // noticed.
        Social.AddPartyInvite(8);
        Social.AddPartyRequest(3);

        server.Request(
            "social_msg",
            $$"""{"type":"{{type}}","sender_vh_id":{{sender}},"sender_nickname":"Ann","party_id":3,"kick_vh_id":9,"kick_nickname":"Bob"}"""
        );
        server.Flush();

        Assert.Equal(StringHelper.Format(text, name), Social.GetMessageString(Assert.Single(Social.MessageList)));
        Assert.Equal((invitePending, requestPending), (Social.HasPartyInvite(8), Social.HasPartyRequest(3)));
    }

    [Fact]
    public void A_chat_line_is_shown_without_the_marks_that_would_turn_it_around_or_choose_its_line_ends()
    {
        using var client = new OnlineClient();
        using var server = Connect(client);

        // The escapes are resolved by the JSON reader, so the client receives real direction marks
        // and a zero-width space. They must go, while spaces and Japanese letters stay.
        server.Request(
            "social_msg",
            """{"type":"chat","sender_vh_id":8,"sender_nickname":"Ann","content":"gg \u202Ewp\u2066!\u2069\u061C また\u200Bね"}"""
        );
        server.Flush();

        Assert.Equal("Ann: gg wp! またね", Social.GetMessageString(Assert.Single(Social.MessageList)));
    }

    [Fact]
    public void Requests_expire_after_thirty_seconds_and_the_chat_keeps_its_last_150_lines()
    {
        using var client = new OnlineClient();
        Social.AddPartyInvite(8);
        // Adds 151 messages with ids 0 to 150. One too many, so id 0 drops out and the list starts
        // at 1.
        for (var i = 0; i <= 150; i++)
            Social.AddMessage(new() { VhId = i, Timestamp = WallClock.Seconds });
        Assert.Equal((1, 150), (Social.MessageList[0].VhId, Social.UnreadMessageCount));
        Social.ReadMessage();
        Assert.Equal(0, Social.UnreadMessageCount);

        // At exactly 30 seconds the invite still stands; one second later, at 31, it is gone and
        // the message counts as replied.
        Assert.Equal((true, false), After(30));
        Assert.Equal((false, true), After(1));

        (bool Pending, bool Replied) After(int seconds)
        {
            // The clock moves on from the previous call, so the waits add up. The two passes after
            // it then apply the expiry to invites and messages.
            client.Time.Advance(TimeSpan.FromSeconds(seconds));
            Social.UpdatePartyInvite();
            Social.CheckMessageExpired();
            return (Social.HasPartyInvite(8), Social.MessageList[0].Replied);
        }
    }

    [Fact]
    public void A_ready_party_searches_with_the_players_own_token()
    {
        using var client = new OnlineClient();
        using var server = Connect(client);
        var heard = client.Record(GameEventType.ConnectToSearch);
        // The player's own search server; of its three values only the token is used again below.
        ServerController.Instance.SearchServerInfo = new("mine", 1, "token");

        // The notice still arrives afterwards, so DisposeAll must leave the social connection and
        // the stored token alone.
        ServerController.Instance.DisposeAll();
        server.Request("all_ready_notice", """{"search_ip":"ours","search_port":2}""");
        server.Flush();

        Assert.Equal(["ConnectToSearch ours 2"], heard);
        // Address and port come from the notice, the token from the player's own search server.
        Assert.Equal(new("ours", 2, "token"), ServerController.Instance.PartySearchServerInfo);
    }

    [Fact]
    public void A_lost_connection_ends_every_wait_and_can_be_made_again()
    {
        using var client = new OnlineClient();
        using var server = Connect(client);
        var heard = client.Record(GameEventType.OnSocialServerConnect, GameEventType.OnRemoveFriendResponse);
        server.Request("status", Status(ready: true));
        server.Flush();
        Social.SendCommand(RemoveFriend, 1);
        // The server takes the command but does not answer, so the loading panel is still open
        // when the connection breaks.
        server.Expect("delfriend", """{"vh_id":1}""");
        Assert.True(client.Overlay.IsSmallLoadingPanelOpen);

        server.Drop();
        // Both sides have to notice the loss before a new connection is made to the same server.
        client.Until(() => !ServerController.Instance.SocialServerConnector.IsConnect && !server.HasClient);
        // Sent without a connection: it must neither open the loading panel nor add a second
        // toast.
        Social.SendReady(true);

        Assert.False(client.Overlay.IsSmallLoadingPanelOpen);
        Assert.Equal((0, false, 1), (Social.Friends.Count, Social.IsInParty, client.Toasts.Count));
        ServerController.Instance.ConnectSocialServer(server.Info);
        server.Authenticate();
        server.Flush();
        // The open command fails first, then the loss is announced, and the last entry is the new
        // connection.
        Assert.Equal(
            ["OnRemoveFriendResponse False", "OnSocialServerConnect False", "OnSocialServerConnect True"],
            heard
        );
    }

    /// <summary>
    /// The server is created first because its Info holds the address to connect to. Flush lets the
    /// log-in finish, so callers start with a settled connection; they also own the server and
    /// dispose of it.
    /// </summary>
    private static ScriptedServer Connect(OnlineClient client)
    {
        var server = new ScriptedServer(client, "varnhold-social");
        ServerController.Instance.ConnectSocialServer(server.Info);
        server.Authenticate();
        server.Flush();
        return server;
    }

    /// <summary>
    /// The flag changes only member 12, so two statuses can differ in that alone. The space between
    /// the last two braces is needed, since two together would end a placeholder in this kind of
    /// string.
    /// </summary>
    private static string Status(bool ready) =>
        $$"""
            {"status":"in party","invitation":[{"vh_id":9,"headpic":1,"nickname":"I"}],"friends":[
              {"vh_id":1,"headpic":1,"nickname":"A","status":"offline","rank":0,"lastlogin":10.0,"friend_type":"game"},
              {"vh_id":2,"headpic":1,"nickname":"B","status":"offline","rank":0,"lastlogin":20.5,"friend_type":"game"},
              {"vh_id":3,"headpic":1,"nickname":"C","status":"busy","rank":0,"lastlogin":1.0,"friend_type":"fb","party_id":5}],
             "partyinfo":{"in_party":true,"is_leader":true,"status":"idle","party_members":[
              {"vh_id":11,"headpic":1,"nickname":"L","score":0,"isready":false,"isonline":true},
              {"vh_id":12,"headpic":1,"nickname":"M","score":0,"isready":{{(
                ready ? "true" : "false"
            )}},"isonline":true}]} }
            """;
}
