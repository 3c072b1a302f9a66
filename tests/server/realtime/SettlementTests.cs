using Varnhold.Common;

namespace Varnhold.Server.Tests;

public sealed class SettlementTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_match_is_paid_once_as_it_ended_and_told_in_the_tree_that_the_result_screen_reads()
    {
        var match = Played(2);
        var player = match.Players[0];
        player.Edit(data => (data.CharDatas.Exp[1], data.Currencies[CurrencyId.Badge]) = (99, 9));
        match.Players[1].Edit(data => data.Score = 10);

        var ending = match.PlayToTheEnd();
        match.Finish(ending);
        Assert.Equal(ResponseCode.OutOfOrder, match.Wires[0].AnswerTo(match.Report(0, ending)).Code);
        var reply = player.Call("VH_GetBattleResult");

        var steps = reply.List("SubEvents")[^1].List("SubEvents");
        Assert.Equal(
            ["CharExp", "RankScore", "Currencies", "Currencies"],
            steps.Select(step => (string)step["Keys"]![0]!)
        );
        Assert.Equal("CharExpToLevel", Assert.Single(steps[0].Events("Exchange")).Text("ExchangeType"));
        Assert.Single(steps[^1].Events("OpenBox"));
        Assert.Equal(reply["BattleChangeResult"]!.Int("RankChange"), player.Data.Score);
        Assert.Equal(reply.ToJsonString(), player.Call("VH_GetBattleResult").ToJsonString());
        Assert.False(player.LookUp("VH_InstantServerSync").Flag("isGaming"));
        AssertPaidAsItEnded(match, ending);
    }

    [Fact]
    public void A_match_against_computers_pays_but_is_not_ranked_and_is_not_shown_for_the_next()
    {
        var match = Played(1);
        var player = match.Players[0];
        int ExpShown() => player.Call("VH_GetBattleResult")["BattleChangeResult"]!.Int("ExpChange");

        match.Finish(match.PlayToTheEnd());

        Assert.True(ExpShown() > 0);
        Assert.Equal((0, 0), (player.Data.Score, player.Data.HighScore));
        new TestMatch(_world, player).Start();
        Assert.Equal(0, ExpShown());
    }

    [Fact]
    public void A_lone_client_that_claims_a_win_at_frame_three_is_not_paid_for_it()
    {
        var match = Played(1);
        var player = match.Players[0];

        var claim = match.Report(0, winner: match.TeamOf(0), frames: 3);
        match.Wires[0].Sync();
        _world.Clock.Advance(BattlePhase.ReportWait);

        Assert.Equal(ResponseCode.Success, match.Wires[0].AnswerTo(claim).Code);
        Assert.Equal(0, player.Data.BattleStatistics.PlayTimes);
        Assert.Equal(0, player.Call("VH_GetBattleResult")["BattleChangeResult"]!.Int("ExpChange"));
        var ending = match.PlayToTheEnd();
        AssertPaidAsItEnded(match, ending);
        Assert.Equal(ending.Outcome(match.TeamOf(0)) == 1 ? 1 : 0, player.Data.BattleStatistics.WinTimes);
        Assert.Single(
            _world.TakeNotices(),
            notice => notice.StartsWith($"Desync: player {player.Id} ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_false_claim_in_a_match_of_two_ranks_nobody_until_the_match_ends_as_it_does()
    {
        var match = Played(2);
        match.Players[1].Edit(data => data.Score = 100);
        var (claimant, other) = (match.Wires[0], match.Players[1]);

        var claim = match.Report(0, winner: match.TeamOf(0), frames: 3);
        claimant.Sync();
        match.Play(seconds: 10);
        Assert.Equal(ResponseCode.Success, claimant.AnswerTo(claim).Code);

        Assert.Equal((0, 100), (match.Players[0].Data.Score, other.Data.Score));
        Assert.All(match.Players, player => Assert.Equal(0, player.Data.BattleStatistics.PlayTimes));
        var ending = match.PlayToTheEnd();
        match.Wires[1].AnswerTo(match.Report(1, ending));
        AssertPaidAsItEnded(match, ending);
        Assert.Single(_world.TakeNotices());
    }

    [Fact]
    public void A_report_that_differs_from_the_replay_is_logged_once_and_answered_as_any()
    {
        var match = Played(3);
        var ending = match.PlayToTheEnd();
        var wrong = new Ending(ending.Winner is null ? 0 : 1 - ending.Winner, ending.Frames, ending.Tallies);

        var answers = new[] { match.Report(0, ending), match.Report(1, wrong), match.Report(2, ending) };
        match.Report(1, wrong);

        Assert.All(
            answers.Index(),
            pair => Assert.Equal(ResponseCode.Success, match.Wires[pair.Index].AnswerTo(pair.Item).Code)
        );
        var notice = Assert.Single(_world.TakeNotices());
        Assert.StartsWith($"Desync: player {match.Players[1].Id} reported the end at frame {ending.Frames}", notice);
        Assert.Contains($"ended at frame {ending.Frames}", notice);
        AssertPaidAsItEnded(match, ending);
    }

    public enum Absence
    {
        ComesBack,
        Leaves,
        NeverReports,
    }

    [Theory]
    [InlineData(Absence.ComesBack)]
    [InlineData(Absence.Leaves)]
    [InlineData(Absence.NeverReports)]
    public void Whoever_is_away_or_silent_is_settled_as_the_replay_ended(Absence absence)
    {
        var match = Played(2);
        var (stayer, absent) = (match.Wires[0], match.Players[1]);
        var coins = absent.Coins;
        if (absence != Absence.NeverReports)
        {
            match.Wires[1].Send([0]);
            match.Wires[1].AwaitDisconnect();
            stayer.Sync();
            match.Play(seconds: 20);
        }
        if (absence == Absence.ComesBack)
        {
            absent.LogIn();
            var running = absent.LookUp("VH_InstantServerSync")["serverInfo"]!;
            _world.Connect(running.Int("port"), running.Text("key")).GiveToken(running.Text("token"));
        }

        var ending = match.PlayToTheEnd();
        stayer.AnswerTo(match.Report(0, ending));

        AssertPaidAsItEnded(match, ending);
        Assert.Equal(absence == Absence.Leaves, absent.Coins == coins);
    }

    // The replay follows the turns as they go out, so a match that everyone left costs the real-time thread what one
    // turn costs, turn by turn, and never the rest of the match at once while other matches wait for their turns.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_that_everyone_left_goes_on_turn_by_turn_beside_the_others_until_its_time_is_up(bool comesBack)
    {
        var abandoned = Played(1);
        var other = Played(1);
        var player = abandoned.Players[0];
        var coins = player.Coins;
        abandoned.Wires[0].Sync();
        var left = abandoned.Wires[0].Lockstep(1).Count;

        abandoned.Wires[0].Send([0]);
        abandoned.Wires[0].AwaitDisconnect();
        _world.CatchUp();
        var watched = other.Wires[0].Lockstep(1).Count;
        for (var turn = 1; turn <= 30; turn++)
        {
            _world.Clock.Advance(TurnRelay.TurnLength);
            other.Wires[0].Sync();
            Assert.Equal(watched + turn, other.Wires[0].Lockstep(1).Count);
        }
        Assert.Equal(0, player.Data.BattleStatistics.PlayTimes);
        Assert.True(player.LookUp("VH_InstantServerSync").Flag("isGaming"));

        Ending ending;
        if (comesBack)
        {
            player.LogIn();
            var running = player.LookUp("VH_InstantServerSync")["serverInfo"]!;
            var wire = abandoned.Wires[0] = _world.Connect(running.Int("port"), running.Text("key"));
            Assert.Equal(ResponseCode.Success, wire.GiveToken(running.Text("token")));
            Assert.Equal(abandoned.Roster.ToJsonString(), wire.Expect("finalChar").ToJsonString());
            // What was played meanwhile comes over several looks at the clock, and nothing more comes with it.
            wire.Lockstep(left + 30);
            wire.Sync();
            Assert.Equal(left + 30, wire.Lockstep(1).Count);
            ending = abandoned.PlayToTheEnd();
            abandoned.Finish(ending);
        }
        else
        {
            _world.Advance(TurnRelay.OpeningSeconds + TestServer.Rules.Match.TimeLimit + TurnRelay.OverrunSeconds);
            _world.CatchUp();
            ending = EndingOfTheAbsent(abandoned, abandoned.Wires[0].Lockstep(1));
        }

        AssertPaidAsItEnded(abandoned, ending);
        Assert.Equal(comesBack, player.Coins > coins);
        Assert.False(player.LookUp("VH_InstantServerSync").Flag("isGaming"));
    }

    public enum Departure
    {
        GivesUp,
        IsCutOff,
    }

    // Going back to the search gives the place up for good; a line that is cut off may come back. A match that nobody
    // can come back to needs no clock, and is played out at once, away from the others' turns.
    [Theory]
    [InlineData(Departure.GivesUp)]
    [InlineData(Departure.GivesUp, Departure.GivesUp)]
    [InlineData(Departure.GivesUp, Departure.IsCutOff)]
    public void A_match_that_every_player_has_given_up_is_settled_at_once_as_its_clock_would_have_ended_it(
        params Departure[] departures
    )
    {
        var match = Played(departures.Length);
        match.Wires[0].Sync();
        var seen = match.Wires[0].Lockstep(1);

        foreach (var (index, departure) in departures.Index())
        {
            if (departure == Departure.GivesUp)
                match.Players[index].Search();
            else
            {
                match.Wires[index].Send([0]);
                match.Wires[index].AwaitDisconnect();
            }
        }
        _world.CatchUp();

        if (departures.All(departure => departure == Departure.GivesUp))
            AssertPaidAsItEnded(match, EndingOfTheAbsent(match, seen));
        else
        {
            Assert.All(match.Players, player => Assert.Equal(0, player.Data.BattleStatistics.PlayTimes));
            Assert.True(match.Players[^1].LookUp("VH_InstantServerSync").Flag("isGaming"));
        }
    }

    // The heroes that were left behind are stopped, and the turns after that are empty up to the finish.
    private static Ending EndingOfTheAbsent(TestMatch match, List<MessageBase> stream)
    {
        var left = stream.Count;
        var last = (TurnRelay.OpeningSeconds + TestServer.Rules.Match.TimeLimit + TurnRelay.OverrunSeconds) * 10;
        return Ending.Of(
            match.Roster,
            stream,
            Enumerable
                .Range(left, last - left + 1)
                .Select(turn => new TurnMessage(
                    (uint)turn,
                    turn == left ? [.. match.Players.Select(player => Stop(player.Id))]
                        : turn == last ? [new Command { Code = CommandCode.Finish }]
                        : []
                ))
        );
    }

    [Fact]
    public void Hostile_commands_that_the_relay_passes_keep_the_replay_in_step_with_the_clients()
    {
        var match = Played(2);
        var (wire, id) = (match.Wires[0], match.Players[0].Id);
        const long Unit = 1L << 32;
        long[] extremes = [long.MinValue, long.MaxValue, -1, 0, 1, 5 * Unit, 6 * Unit, int.MaxValue * Unit];
        CommandCode[] codes =
        [
            CommandCode.Direction,
            CommandCode.Position,
            CommandCode.Rotation,
            CommandCode.Skill1,
            CommandCode.Skill2,
            CommandCode.Skill3,
            CommandCode.ItemSkill1,
            CommandCode.ItemSkill2,
            CommandCode.ItemSkill3,
        ];

        foreach (var code in codes)
        {
            foreach (var (x, z) in extremes.Zip(extremes.Reverse()))
                wire.Send(id, code, x, z);
            wire.Sync();
            match.Play(seconds: 1);
        }

        var ending = match.PlayToTheEnd();
        match.Finish(ending);
        AssertPaidAsItEnded(match, ending);
    }

    [Fact]
    public void Matches_that_run_at_once_are_each_settled_as_their_own_replay_ended()
    {
        var first = Played(1);
        var second = Played(2);
        second.Wires[1].Send(second.Players[1].Id, CommandCode.Direction, x: 1L << 32);
        second.Wires[1].Sync();

        var endings = new[] { first, second }.Select(match => (match, ending: match.PlayToTheEnd())).ToList();

        foreach (var (match, ending) in endings)
            AssertPaidAsItEnded(match, ending);
    }

    // Without revival times the first death breaks the simulation; without golems its start does.
    [Theory]
    [InlineData("revive_time.json", "The replay of a match failed after")]
    [InlineData("golem.json", "A match cannot be refereed")]
    public void A_replay_that_fails_is_told_once_and_the_match_plays_on_to_end_undecided(string table, string told)
    {
        using var content = new ContentCopy(table, "{}");
        using var world = new TestServer(contentFolder: content.Path);
        var match = new TestMatch(world, world.NewPlayers(2)).Start();

        match.Play(seconds: TurnRelay.OpeningSeconds + TestServer.Rules.Match.TimeLimit + TurnRelay.OverrunSeconds);
        match.Wires[0].Sync();
        var stream = match.Wires[0].Lockstep(1);
        var reports = new[] { match.Report(0, winner: match.TeamOf(0)), match.Report(1, winner: null) };
        Assert.All(
            match.Wires.Zip(reports),
            pair => Assert.Equal(ResponseCode.Success, pair.First.AnswerTo(pair.Second).Code)
        );

        var fault = Assert.Single(world.TakeFaults());
        Assert.StartsWith(told, fault.Message);
        Assert.IsType<KeyNotFoundException>(fault.InnerException);
        Assert.Equal(CommandCode.Finish, ((TurnMessage)stream[^1]).Commands!.Single()!.Code);
        foreach (var player in match.Players)
        {
            var counts = player.Data.BattleStatistics;
            Assert.Equal((1, 0, 0, 0), (counts.PlayTimes, counts.WinTimes, counts.LoseTimes, counts.TotalKillInGame));
            Assert.Equal(TestServer.Rules.Match.TimeLimit, counts.TotalTimeInGame);
            Assert.False(player.LookUp("VH_InstantServerSync").Flag("isGaming"));
        }
    }

    // The replay is built away from the turns, here from a table that is slow to read: the turns go out on the clock
    // all the same, and once it is built, the replay catches up with them and settles the match as it ended.
    [Fact]
    public void A_replay_that_is_slow_to_build_holds_up_no_turns_and_settles_the_match_as_it_ended()
    {
        using var content = new ContentCopy();
        using var world = new TestServer(contentFolder: content.Path);
        // The server's warm-up as it starts reads the tables too.
        world.CatchUp();
        using var table = new HeldFile(content.Table("golem.json"));
        var match = new TestMatch(world, world.NewPlayers(2)).Start();

        match.Play(seconds: 20);
        table.Release();

        var ending = match.PlayToTheEnd();
        match.Finish(ending);
        AssertPaidAsItEnded(match, ending);
    }

    // Asked before the replay is built, the result waits for it away from the real-time thread, and the turns of the
    // match go on meanwhile.
    [Fact]
    public async Task A_result_asked_for_before_the_replay_is_built_is_given_once_it_is_and_holds_up_no_turns()
    {
        using var content = new ContentCopy();
        using var world = new TestServer(contentFolder: content.Path);
        // The server's warm-up as it starts reads the tables too.
        world.CatchUp();
        using var table = new HeldFile(content.Table("golem.json"));
        var match = new TestMatch(world, world.NewPlayers(1)).Start();
        var player = match.Players[0];

        // Asked once the match is surely under way: before it, the server has no match to wait for and answers at once.
        match.Play(seconds: 1);
        var asked = Task.Run(() => player.Call("VH_GetBattleResult"), TestContext.Current.CancellationToken);
        // Second by second, so that the question reaches the server while the turns go on.
        // On the old thread, the question waited for the build there and these turns never came.
        for (var second = 0; second < 20; second++)
            match.Play(seconds: 1);
        table.Release();

        Assert.Equal(0, (await asked)["BattleChangeResult"]!.Int("ExpChange"));
        var ending = match.PlayToTheEnd();
        match.Finish(ending);
        AssertPaidAsItEnded(match, ending);
    }

    // A match that its player has given up waits for a worker with its replay, and one who left match after match for
    // the search would pile them up there: the next search waits until the worker has played the last one out.
    [Fact]
    public void A_player_who_gives_a_match_up_searches_on_once_a_worker_has_played_it_out()
    {
        using var content = new ContentCopy();
        using var world = new TestServer(contentFolder: content.Path);
        // The server's warm-up as it starts reads the tables too.
        world.CatchUp();
        using var table = new HeldFile(content.Table("golem.json"));
        var player = new TestMatch(world, world.NewPlayers(1)).Start().Players[0];

        var search = player.Search();
        world.Clock.Advance(Matchmaker.LongWait);
        Assert.False(search.HasReceived("room_info"));

        table.Release();
        world.CatchUp();
        world.Clock.Advance(Matchmaker.ShortWait);
        Assert.Equal(world.Ports.Game, search.Expect("room_info").Int("port"));
    }

    // The database may be held a while by others. The settlement waits for it away from the real-time thread, and the
    // end is told to the players only once it is written, so that the result that they ask for next is.
    [Fact]
    public async Task A_settlement_that_waits_for_the_database_holds_up_no_turns_and_is_told_once_written()
    {
        var match = Played(1);
        var bystander = Played(1);
        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // A function call of the server's own that keeps the database for as long as the match lasts.
        var holding = Task.Factory.StartNew(
            () =>
                _world.Server.Accounts.Edit(
                    bystander.Players[0].Id,
                    _ =>
                    {
                        held.Set();
                        release.Wait();
                    }
                ),
            TaskCreationOptions.LongRunning
        );
        held.Wait(TestContext.Current.CancellationToken);

        Ending ending;
        string report;
        try
        {
            match.Play(
                TurnRelay.OpeningSeconds + TestServer.Rules.Match.TimeLimit + 1 - match.Wires[0].Lockstep(1).Count / 10
            );
            // Nothing on the game port is asked meanwhile: its requests wait for the database, and only the turns
            // must not.
            ending = Ending.Of(match.Roster, match.Wires[0].Lockstep(1));
            report = match.Report(0, ending);
            bystander.Play(seconds: 2);
        }
        finally
        {
            // Let go whatever happened, or the test would hang on the database instead of telling what went wrong.
            release.Set();
            await holding;
        }

        Assert.Equal(ResponseCode.Success, match.Wires[0].AnswerTo(report).Code);
        AssertPaidAsItEnded(match, ending);
    }

    private static Command Stop(int id) =>
        new()
        {
            Id = id,
            Code = CommandCode.Direction,
            Move = new Command.Vector(),
        };

    private static void AssertPaidAsItEnded(TestMatch match, Ending ending)
    {
        foreach (var (index, player) in match.Players.Index())
        {
            var outcome = ending.Outcome(match.TeamOf(index));
            var (kills, deaths) = ending.Tallies[player.Id];
            var counts = player.Data.BattleStatistics;
            Assert.Equal(
                (1, outcome == 1 ? 1 : 0, outcome == -1 ? 1 : 0, kills, deaths),
                (counts.PlayTimes, counts.WinTimes, counts.LoseTimes, counts.TotalKillInGame, counts.TotalDeadInGame)
            );
            Assert.Equal(ending.Shown, $"{counts.TotalTimeInGame / 60:00}:{counts.TotalTimeInGame % 60:00}");
        }
    }

    private TestMatch Played(int players) =>
        new TestMatch(_world, _world.NewPlayers(players)).Start().Play(seconds: 20);
}
