using Microsoft.Data.Sqlite;

namespace Varnhold.Server.Tests;

/// <summary>The real-time thread shares the database with every HTTP call, and its turns never wait for it.</summary>
public sealed class DatabaseTurnTests
{
    public enum Holder
    {
        /// <summary>A function call of the server's own, in the middle of its transaction.</summary>
        Call,

        /// <summary>Another program that has the file open, as a backup would.</summary>
        OtherProgram,
    }

    // Far more turns than the request takes to reach the server, so that it has surely been handled by then.
    private const int TurnsWhileHeld = 30;

    [Theory]
    [InlineData(Holder.Call)]
    [InlineData(Holder.OtherProgram)]
    public async Task The_turns_go_on_while_the_database_is_held_and_a_social_answer_follows(Holder holder)
    {
        using var world = new TestServer();
        var asker = world.NewPlayer();
        var stream = new TestMatch(world, world.NewPlayer()).Start().Wires[0];
        var social = asker.Social();

        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        void Hold()
        {
            held.Set();
            release.Wait();
        }
        var holding = Task.Factory.StartNew(
            () =>
            {
                if (holder == Holder.Call)
                {
                    world.Server.Accounts.Edit(asker.Id, _ => Hold());
                    return;
                }
                var path = Path.Combine(world.Options.DataFolder, Database.FileName);
                using var file = new SqliteConnection($"Data Source={path};Pooling=False");
                file.Open();
                using var writing = file.BeginTransaction(deferred: false);
                Hold();
            },
            TestContext.Current.CancellationToken,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
        held.Wait(TestContext.Current.CancellationToken);

        try
        {
            // It writes, which another program's hold on the file would keep waiting.
            var asked = social.Tell("refreshinvitecode");
            var sent = stream.Lockstep(1).Count;
            for (var turn = 1; turn <= TurnsWhileHeld; turn++)
            {
                world.Clock.Advance(TurnRelay.TurnLength);
                stream.Lockstep(sent + turn);
            }
            release.Set();
            await holding;
            Assert.Equal(ResponseCode.Success, social.AnswerTo(asked).Code);
        }
        finally
        {
            // Whatever failed, the server must be able to stop.
            release.Set();
        }
    }

    // The game port asks for no pace, since its hero choice sends a request with every click, but its line is as short.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task While_the_database_is_held_a_connection_has_no_more_than_a_burst_of_requests_waiting(bool inGame)
    {
        using var world = new TestServer();
        var asker = world.NewPlayer();
        var (wire, method, data) = inGame
            ? (new TestMatch(world, asker).Confirm().Wires[0], "char", new { skinid = 101 })
            : (asker.Social(), "getinvitecode", (object?)null);
        // Connecting used a little of the allowance.
        world.Advance(RequestQueue.Burst / RequestQueue.PerSecond);

        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holding = Task.Factory.StartNew(
            () =>
                world.Server.Accounts.Edit(
                    asker.Id,
                    _ =>
                    {
                        held.Set();
                        release.Wait();
                    }
                ),
            TestContext.Current.CancellationToken,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );
        held.Wait(TestContext.Current.CancellationToken);
        try
        {
            var waiting = Enumerable.Range(0, RequestQueue.Burst).Select(_ => wire.Tell(method, data)).ToList();
            // Refused at once, which also shows that the others have come.
            Assert.Equal(ResponseCode.ServerBusy, wire.Ask(method, data).Code);
            // Any allowance has room again, but the line has none.
            world.Advance(1);
            Assert.Equal(ResponseCode.ServerBusy, wire.Ask(method, data).Code);

            release.Set();
            await holding;
            Assert.All(waiting, code => Assert.Equal(ResponseCode.Success, wire.AnswerTo(code).Code));
        }
        finally
        {
            release.Set();
        }
    }

    // Each departure notes when the player was last seen, which their friends are shown, and one who closed the game
    // has left the party. A player who closes the game and then keeps coming back while another program holds the file
    // owes the database one departure, whose time is the last and which still leaves the party.
    [Fact]
    public void A_player_who_keeps_coming_back_while_the_database_is_held_has_one_departure_written_that_loses_nothing()
    {
        const int Returns = 20;
        using var world = new TestServer();
        var (ann, bob) = (world.NewPlayer(), world.NewPlayer());
        var (annWire, bobWire) = (ann.Social(), bob.Social());
        bobWire.Do("invitebyid", new { vh_id = ann.Id });
        annWire.Do("replyinvite", new { vh_id = bob.Id, accept = true });
        annWire.Do("partyinvite", new { vh_id = bob.Id });
        var party = bobWire.Expect("social_msg", message => message.Text("type") == "party_inv").Int("party_id");
        bobWire.Do("partyreply", new { party_id = party, join = true });
        annWire.Expect("social_msg", message => message.Text("type") == "party_join");
        var token = bob.PlayToken;
        InTheFile(
            world,
            """
            CREATE TABLE seen_writes (account INTEGER);
            CREATE TRIGGER seen_write AFTER UPDATE OF last_login ON accounts
            BEGIN INSERT INTO seen_writes VALUES (new.id); END;
            """
        );

        DateTimeOffset lastGone;
        using (HoldTheFile(world))
        {
            bobWire.HangUp();
            for (var time = 1; time <= Returns; time++)
            {
                world.Advance(1);
                // Only the token is checked, and that needs no database; each connection replaces the one before.
                bobWire = world.Connect(world.Ports.Social, TestServer.Rules.Connection.SocialKey);
                Assert.Equal(ResponseCode.Success, bobWire.GiveToken(token));
            }
            lastGone = world.Clock.GetUtcNow();
        }

        Assert.Equal(
            bob.Id,
            annWire.Expect("social_msg", message => message.Text("type") == "party_quit").Int("sender_vh_id")
        );
        bobWire.Expect("status", status => !status["partyinfo"]!.Flag("in_party"));
        world.CatchUp();
        Assert.Equal(
            (1, (int)lastGone.ToUnixTimeSeconds()),
            (
                InTheFile(world, $"SELECT count(*) FROM seen_writes WHERE account = {bob.Id}"),
                InTheFile(world, $"SELECT last_login FROM accounts WHERE id = {bob.Id}")
            )
        );
    }

    // As on a full disk or an I/O error, the turn's COMMIT fails: here because the invitation brings a row that breaks
    // a foreign key which SQLite checks only then.
    [Fact]
    public void A_turn_whose_commit_fails_answers_its_requests_as_a_busy_server_and_tells_nobody_of_them()
    {
        using var world = new TestServer();
        var (ann, bob) = (world.NewPlayer(), world.NewPlayer());
        var (annWire, bobWire) = (ann.Social(), bob.Social());
        bool BobSeesTheInvitation(JsonNode status) =>
            status.List("invitation") is [var sender] && sender.Int("vh_id") == ann.Id;
        int Invitations() =>
            InTheFile(world, $"SELECT count(*) FROM invitations WHERE recipient = {bob.Id} AND sender = {ann.Id}");

        InTheFile(
            world,
            """
            CREATE TABLE commit_trap (account INTEGER REFERENCES accounts DEFERRABLE INITIALLY DEFERRED);
            CREATE TRIGGER commit_trap_on_invitation AFTER INSERT ON invitations
            BEGIN INSERT INTO commit_trap VALUES (-1); END;
            """
        );
        var answer = annWire.Ask("invitebyid", new { vh_id = bob.Id }).Code;
        // Which also lets the turn's failure reach the log.
        var hasBobBeenTold = bobWire.HasReceived(message => message["data"] is { } data && BobSeesTheInvitation(data));
        Assert.Contains(world.TakeFaults(), fault => fault is SqliteException);
        Assert.Equal((ResponseCode.ServerBusy, false, 0), (answer, hasBobBeenTold, Invitations()));

        InTheFile(world, "DROP TRIGGER commit_trap_on_invitation");
        annWire.Do("invitebyid", new { vh_id = bob.Id });
        bobWire.Expect("status", BobSeesTheInvitation);
        Assert.Equal(1, Invitations());
    }

    // Another program that has begun to write to the server's file, until the test lets it go.
    private static SqliteConnection HoldTheFile(TestServer world)
    {
        var path = Path.Combine(world.Options.DataFolder, Database.FileName);
        var file = new SqliteConnection($"Data Source={path};Pooling=False");
        file.Open();
        using var writing = new SqliteCommand("BEGIN IMMEDIATE", file);
        writing.ExecuteNonQuery();
        return file;
    }

    // Another connection to the server's file, as another program would have.
    private static int InTheFile(TestServer world, string sql)
    {
        var path = Path.Combine(world.Options.DataFolder, Database.FileName);
        using var file = new SqliteConnection($"Data Source={path};Pooling=False");
        file.Open();
        using var command = new SqliteCommand(sql, file);
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
