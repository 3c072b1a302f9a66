using static Varnhold.Tests.Support.GamePortFloods;

namespace Varnhold.Server.Tests;

/// <summary>What one player can do to all the others.</summary>
// How late a turn is depends on the whole process's collections of garbage, which tests running beside these would add.
[CollectionDefinition(DisableParallelization = true)]
[Collection(typeof(FloodTests))]
public sealed class FloodTests
{
    private const int Flooders = 16;
    private const int RequestsEach = 2000;

    private static readonly TimeSpan MostLateness = TimeSpan.FromMilliseconds(50);

    private const int BusyAccounts = 8;
    private const int CallingThreads = 64;
    private const int Askers = 4;

    // Long enough for the match's replay to have caught up with the turns, which the first match of a process does
    // slowly; and then as long again under the load.
    private const int TurnsToSettle = 20;
    private const int TurnsUnderLoad = 50;

    // A seventh of the history of a match whose turns were full for its first 40 seconds.
    private const int MostUnacknowledgedOfReturners = 40 * 1024;

    [Fact]
    public void A_player_who_asks_too_fast_is_told_that_the_server_is_busy_and_nobody_else_is()
    {
        using var world = new TestServer();
        var (hasty, calm) = (world.NewPlayer().Social(), world.NewPlayer().Social());
        // Connecting used a little of the allowance.
        world.Advance(RequestQueue.Burst / RequestQueue.PerSecond);
        List<ResponseCode> Ask(int count) =>
            [.. Enumerable.Range(0, count).Select(_ => hasty.Tell("getinvitecode")).ToList().Select(Code)];
        ResponseCode Code(string request) => hasty.AnswerTo(request).Code;

        Assert.Equal(
            [
                .. Enumerable.Repeat(ResponseCode.Success, RequestQueue.Burst),
                .. Enumerable.Repeat(ResponseCode.ServerBusy, 5),
            ],
            Ask(RequestQueue.Burst + 5)
        );
        calm.Do("getinvitecode");
        world.Advance(1);
        Assert.Equal(
            RequestQueue.PerSecond,
            Ask(2 * RequestQueue.PerSecond).Count(code => code == ResponseCode.Success)
        );
    }

    // On a clock that runs as fast as the server really is.
    [Fact]
    public void A_flood_of_social_requests_from_signed_in_players_moves_no_turn()
    {
        using var world = new TestServer(clock: new RunningClock(TestServer.StartsAt));
        var flooders = Enumerable
            .Range(1, Flooders)
            .Select(machine => world.NewPlayer(from: IPAddress.Parse($"127.0.1.{machine}")))
            .ToList();
        GiveTheLongestLists(world, flooders);
        var wires = flooders.ConvertAll(flooder => flooder.Social());
        // As on a server that has been running a while, each kind of request has been answered before.
        foreach (var wire in wires)
        {
            wire.Do("playerinfo", new { vh_id = flooders[0].Id });
            wire.Do("want_status");
        }
        // Made beforehand, so that the flood's garbage in this process, whose collections hold up every thread, is the
        // server's own, as it would be with the flooders on other machines.
        var floods = Enumerable
            .Range(0, Flooders)
            .Select(index =>
            {
                var someoneElse = new { vh_id = flooders[(index + 1) % Flooders].Id };
                return Enumerable
                    .Range(0, RequestsEach)
                    .Select(i => i % 2 == 0 ? Wire.Request("playerinfo", someoneElse) : Wire.Request("want_status"))
                    .ToList();
            })
            .ToList();
        AssertOnTime(
            world,
            () =>
                Parallel.ForEach(
                    Enumerable.Range(0, Flooders),
                    new ParallelOptions { MaxDegreeOfParallelism = Flooders },
                    index => wires[index].Flood(floods[index])
                )
        );
    }

    // Each choice reads the chooser's account and tells its room.
    [Fact]
    public void A_flood_of_hero_choices_moves_no_turn()
    {
        using var world = new TestServer(clock: new RunningClock(TestServer.StartsAt));
        var from = IPAddress.Parse("127.0.3.1");
        var wires = Enumerable
            .Range(0, Choosers)
            .Select(_ => new TestMatch(world, world.NewPlayer(from)).Confirm().Wires[0])
            .ToList();
        foreach (var wire in wires)
            wire.Do("char", new { skinid = 101 });
        var floods = wires.ConvertAll(_ =>
            Enumerable
                .Range(0, ChoicesEach)
                .Select(i => Wire.Request("char", new { skinid = 101 + i % 2 * 100 }))
                .ToList()
        );

        AssertOnTime(world, () => Parallel.For(0, Choosers, index => wires[index].Flood(floods[index])));
    }

    // Each comes back to a match of its own, whose turns it filled for a while, is sent the heroes, and comes back
    // again, and at last stays for all of it. The history is longer than a connection may have unacknowledged, so it
    // comes whole only in slices that each wait for the one before to arrive.
    [Fact]
    public void Players_who_keep_coming_back_to_old_full_matches_move_no_turn_and_are_sent_it_all()
    {
        // No team can win before the time is up, so the matches go on through the test.
        using var content = new ContentCopy();
        var config = Path.Join(content.Path, "Config", "GameConfig.json");
        File.WriteAllText(config, File.ReadAllText(config).Replace("\"winScore\": 12", "\"winScore\": 1000"));
        using var world = new TestServer(
            contentFolder: content.Path,
            clock: new RunningClock(TestServer.StartsAt),
            limits: PortLimits.Shipped with
            {
                MostUnacknowledgedBytes = MostUnacknowledgedOfReturners,
            }
        );
        var from = IPAddress.Parse("127.0.4.1");
        var returners = Enumerable.Range(0, Returners).Select(_ => world.NewPlayer(from)).ToList();
        var firstWires = returners.ConvertAll(returner => new TestMatch(world, returner).Start().Wires[0]);
        FullTurns.Play(world, firstWires, (int)(FullPlay / TurnRelay.TurnLength));
        // The clock has run meanwhile as well.
        world.Clock.Advance(MatchAge - TurnRelay.TurnLength * firstWires[0].Lockstep(1).Count);
        firstWires.ForEach(wire => wire.Sync());
        var histories = firstWires.ConvertAll(wire => wire.Lockstep(1).Count);
        Assert.All(returners, r => Assert.Equal("game", r.LookUp("VH_InstantServerSync")["serverInfo"]!.Text("type")));
        var tokens = returners.ConvertAll(returner => returner.PlayToken);

        AssertOnTime(
            world,
            () =>
                Parallel.For(
                    0,
                    Returners,
                    new ParallelOptions { MaxDegreeOfParallelism = Returners },
                    index =>
                    {
                        for (var time = 0; time < ReturnsEach; time++)
                        {
                            using var wire = new Wire(
                                world.Ports.Game,
                                TestServer.Rules.Connection.GameKey,
                                from,
                                keepsLockstep: false
                            );
                            Assert.Equal(ResponseCode.Success, wire.GiveToken(tokens[index]));
                            wire.Expect("finalChar");
                            // The last time it stays until it has it all.
                            if (time == ReturnsEach - 1)
                                wire.AwaitLockstep(histories[index]);
                        }
                    }
                )
        );
    }

    // Signed-in players' calls keep the database busy from many threads, and social requests, which need it too, come
    // in between: about eight a second from each asker, paced by the turns themselves.
    [Fact]
    public async Task Calls_that_keep_the_database_busy_move_no_turn()
    {
        using var world = new TestServer(clock: new RunningClock(TestServer.StartsAt));
        // Each from a machine of its own, as the guest limit wants.
        var players = Enumerable
            .Range(1, BusyAccounts + Askers)
            .Select(machine => world.NewPlayer(from: IPAddress.Parse($"127.0.2.{machine}")))
            .ToList();
        var (callers, askers) = (players[..BusyAccounts], players[BusyAccounts..]);
        var stream = new TestMatch(world, world.NewPlayer()).Start().Wires[0];
        var wires = askers.ConvertAll(asker => asker.Social());
        var settled = stream.Arrivals(TurnsToSettle).Count;

        // The calling threads' garbage is this test's own, not the server's, and far more than any flood's; and the
        // more threads run, the longer a collection waits for the last of them that the machine has not given a core.
        using var stalls = new StallWatch(countsCollections: true).Start();
        using var stop = new CancellationTokenSource();
        var calls = Enumerable
            .Range(0, CallingThreads)
            .Select(index =>
                Task.Factory.StartNew(
                    () =>
                    {
                        while (!stop.IsCancellationRequested)
                            callers[index % BusyAccounts].Call("VH_get_game_data");
                    },
                    TestContext.Current.CancellationToken,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                )
            )
            .ToArray();
        try
        {
            for (var turn = 1; turn <= TurnsUnderLoad; turn++)
            {
                stream.Arrivals(settled + turn);
                foreach (var (index, wire) in wires.Index().Where(_ => turn % 5 != 0))
                    wire.Tell("playerinfo", new { vh_id = callers[index].Id });
            }
        }
        finally
        {
            await stop.CancelAsync();
            await Task.WhenAll(calls);
        }

        AssertOnTime(world, stream.Arrivals(settled + TurnsUnderLoad)[(settled - 1)..], stalls);
    }

    /// <summary>Starts a bystander's match, floods while it goes on, and measures how late its turns were meanwhile.</summary>
    private static void AssertOnTime(TestServer world, Action flood)
    {
        var stream = new TestMatch(world, world.NewPlayers(2)).Start().Wires[0];
        using var stalls = new StallWatch().Start();
        stream.Arrivals(TurnsBefore);
        flood();
        var sent = stream.Arrivals(1).Count;
        var arrivals = stream.Arrivals(sent + TurnsAfter);

        // The start goes out when the test leaps over the prelude, a moment after it was due, and the server then sets
        // up its replay of the match before the first turn: both are left out.
        AssertOnTime(world, arrivals[2..], stalls);
    }

    /// <summary>Measures how late the server itself sent the turns that arrived so.</summary>
    private static void AssertOnTime(TestServer world, List<long> arrivals, StallWatch stalls)
    {
        // Each turn is due a turn's length after the one before it, and the most punctual shows when that was.
        var lateness = ((RunningClock)world.Clock).Lateness(arrivals, TurnRelay.TurnLength);
        // A loaded machine that gave no thread of this process a core for a while held up the server's thread, or the
        // wire's that notes each arrival, as long: that much of the lateness is none of the server's doing.
        var stalled = stalls.Longest;
        Assert.True(
            lateness - stalled <= MostLateness,
            $"A turn went out {lateness.TotalMilliseconds:F0} ms late, of which the machine stalled this process's threads for at most {stalled.TotalMilliseconds:F0} ms."
        );
    }

    // Each status that a flooder's request has it pushed then reads the database for as many friends and invitations
    // as a player can have.
    private static void GiveTheLongestLists(TestServer world, List<Player> players)
    {
        var accounts = world.Server.Accounts;
        var others = Enumerable.Range(0, 2 * FriendStore.MostFriends).Select(_ => accounts.Create()).ToList();
        using var database = Database.Open(world.Options.DataFolder);
        var friends = new FriendStore(database);
        database.Atomically(() =>
        {
            foreach (var (index, other) in others.Index())
            {
                foreach (var player in players)
                {
                    friends.Invite(other, player.Id);
                    if (index < FriendStore.MostFriends)
                        friends.Answer(player.Id, other, accept: true);
                }
            }
        });
    }
}
