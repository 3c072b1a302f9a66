/*
 * Plays out friendships between players of a test server and checks what each is answered and what
 * the others are told. Most tests sign players in on social connections, send a request with Do or
 * Ask, and then wait with Expect for the "status" message that the change pushes. The first and
 * last write to the stores directly instead, to get an order of writes or a size of list that
 * requests would not readily give. xUnit makes a new instance for each test, so none sees
 * another's players or clock.
 */
namespace Varnhold.Server.Tests;

public sealed class FriendTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    // While another program holds the database, a player's departure waits, and their next log-in may be written first.
    [Fact]
    public void A_departure_written_after_the_players_next_log_in_leaves_the_log_in_as_when_they_were_last_seen()
    {
        var bob = _world.NewPlayer();
        // Taken before the clock moves, so the departure noted below is 60 seconds older than the
        // log-in written ahead of it. If NoteGone simply overwrote the time, the card would show a
        // moment 60 seconds too early.
        var gone = _world.Clock.GetUtcNow();
        _world.Advance(60);
        bob.LogIn();

        _world.Server.Accounts.NoteGone(bob.Id, gone);

        Assert.Equal(_world.Clock.GetUtcNow().ToUnixTimeSeconds(), _world.Server.Accounts.CardOf(bob.Id).LastLogin);
    }

    [Fact]
    public void Friends_are_made_by_code_see_each_other_change_and_can_part()
    {
        var (ann, bob) = (_world.NewPlayer(), _world.NewPlayer());
        var (annWire, bobWire) = (ann.Social(), bob.Social());
        // Waits for a status in which Ann has exactly one friend and that friend's field has the
        // value, so a status from before the change does not match.
        JsonNode AnnSees(string key, string value) =>
            annWire.Expect("status", status => status.List("friends") is [var friend] && friend.Text(key) == value);

        bobWire.Do("invitebycode", new { code = annWire.Do("getinvitecode").Text("code") });
        annWire.Expect("status", status => status.List("invitation") is [var sender] && sender.Int("vh_id") == bob.Id);
        annWire.Do("replyinvite", new { vh_id = bob.Id, accept = true });

        var friend = AnnSees("status", "online").List("friends")[0];
        // Compared as raw JSON, because the time has to be written with a fraction, as in
        // 1700000000.0; reading it as a number would hide a missing ".0".
        Assert.Equal($"{_world.Clock.GetUtcNow().ToUnixTimeSeconds()}.0", friend["lastlogin"]!.ToJsonString());
        bob.Call("VH_ChangeSetting", new { Nickname = "Bob" });
        AnnSees("nickname", "Bob");
        Assert.Equal("busy", bobWire.Do("changestatus", new { status = "busy" }).Text("status"));
        AnnSees("status", "busy");
        bob.Search();
        AnnSees("status", "searching");
        // Moves 24 minutes past the log-in, so that the time checked after the hang-up can only be
        // that of the departure.
        _world.Advance(24 * 60);
        bobWire.HangUp();
        var gone = AnnSees("status", "offline").List("friends")[0];
        Assert.Equal($"{_world.Clock.GetUtcNow().ToUnixTimeSeconds()}.0", gone["lastlogin"]!.ToJsonString());

        var card = annWire.Do("playerinfo", new { vh_id = bob.Id });
        Assert.Equal(
            (true, false, 1),
            (card.Flag("isfriend"), card.Flag("same_party"), card["CharDatas"]!["Level"]!.Int("1"))
        );
        Assert.Equal(bob.Id, annWire.Do("delfriend", new { vh_id = bob.Id }).Int("vh_id"));
        // Bob hung up earlier, so he connects anew; his first status shows that Ann's deletion
        // ended the friendship on his side too.
        Assert.Empty(bob.Social().Expect("status").List("friends"));
    }

    [Fact]
    public void Two_players_who_invite_each_other_are_friends()
    {
        var (ann, bob) = (_world.NewPlayer(), _world.NewPlayer());
        var annWire = ann.Social();

        annWire.Do("invitebyid", new { vh_id = bob.Id });
        // Nobody sends replyinvite here: the invitation that crosses the first one accepts it, and
        // the same status must show the friend and no invitation left over.
        bob.Social().Do("invitebyid", new { vh_id = ann.Id });

        Assert.Empty(annWire.Expect("status", status => status.List("friends").Count == 1).List("invitation"));
        Assert.Equal(ResponseCode.AlreadyFriends, annWire.Ask("invitebyid", new { vh_id = bob.Id }).Code);
    }

    [Fact]
    public void Nobody_becomes_a_friend_unasked()
    {
        var (ann, eve) = (_world.NewPlayer(), _world.NewPlayer());
        var (annWire, eveWire) = (ann.Social(), eve.Social());
        var oldCode = annWire.Do("getinvitecode").Text("code");
        Assert.NotEqual(oldCode, annWire.Do("refreshinvitecode").Text("code"));
        // Stays open during the attempts below, so the first of them has Eve accept her own
        // invitation, which only Ann may do.
        eveWire.Do("invitebyid", new { vh_id = ann.Id });
        (string Method, object Data, ResponseCode Code)[] attempts =
        [
            ("replyinvite", new { vh_id = ann.Id, accept = true }, ResponseCode.InvitationGone),
            ("invitebycode", new { code = oldCode }, ResponseCode.InviteCodeUnknown),
            ("invitebycode", new { code = "' OR 1=1 --" }, ResponseCode.InviteCodeUnknown),
            ("invitebyid", new { vh_id = eve.Id }, ResponseCode.InviteSelf),
            ("invitebyid", new { vh_id = ComputerPlayers.FirstId }, ResponseCode.PlayerNotFound),
            ("playerinfo", new { vh_id = 5 }, ResponseCode.PlayerNotFound),
            ("delfriend", new { vh_id = ann.Id }, ResponseCode.NotFriends),
            ("partyinvite", new { vh_id = ann.Id }, ResponseCode.NotFriends),
            ("changestatus", new { status = "king" }, ResponseCode.BadRequest),
        ];

        Assert.All(attempts, attempt => Assert.Equal(attempt.Code, eveWire.Ask(attempt.Method, attempt.Data).Code));
        annWire.Do("replyinvite", new { vh_id = eve.Id, accept = false });
        // A new connection's first status gives the lists as they stand now, not one pushed
        // earlier.
        var status = ann.Social().Expect("status");
        Assert.Empty(status.List("friends").Concat(status.List("invitation")));
    }

    [Fact]
    public void The_fullest_lists_still_reach_their_player()
    {
        var ann = _world.NewPlayer();
        using var database = Database.Open(_world.Options.DataFolder);
        var (accounts, friends) = (_world.Server.Accounts, new FriendStore(database));
        // The first MostFriends accounts are accepted and become friends, and the rest stay
        // invitations, which fills both lists.
        for (var i = 0; i < 2 * FriendStore.MostFriends; i++)
        {
            var other = accounts.Create();
            // Each é takes two bytes in UTF-8, so these eight characters take 15 and make the
            // status larger than plain letters would.
            accounts.Edit(other, data => (data.Nickname, data.Score) = ("ééééééé_", 10_000));
            friends.Invite(other, ann.Id);
            if (i < FriendStore.MostFriends)
                friends.Answer(ann.Id, other, accept: true);
        }

        var status = ann.Social().Expect("status");

        Assert.Equal(FriendStore.MostFriends, status.List("friends").Count);
        Assert.Equal(FriendStore.MostFriends, status.List("invitation").Count);
    }
}
