/*
 * Checks how the match driver turns arriving lockstep turns into frames, when it ends a match and
 * what keeps it from starting. Turns or commands are handed in by the test, the driver is ticked,
 * and the stage is read afterwards. Scores and the reason for the end are compared once the match
 * has run past its limit.
 */
namespace Varnhold.Match.Tests;

public sealed class MatchDriverTests
{
    [Fact]
    public void A_late_client_catches_up_twenty_frames_a_tick_and_later_at_most_ten()
    {
        using var client = new FixtureClient();
        using var match = new OfflineMatch(new OfflineSetup(Seed: 1));
        var (lockstep, caughtUp) = (match.Stage.Lockstep, 0);
        match.Driver.CaughtUp += () => caughtUp++;
        match.Driver.Start();

        // Without a turn there is nothing to run, yet the client already counts as chasing. Tick
        // returns the running frame number, so the pace is the difference between two results.
        Assert.Equal((0, true), Tick());
        lockstep.Add(new TurnMessage(15));
        Assert.Equal((20, true), Tick());
        Assert.Equal((40, false), Tick());
        // After the chase the pace follows the backlog: one frame here, two after turn 16, and ten
        // (43 to 53) after turn 40. That last backlog does not raise CaughtUp again.
        Assert.Equal((41, false), Tick());
        lockstep.Add(new TurnMessage(16));
        Assert.Equal((43, false), Tick());
        lockstep.Add(new TurnMessage(40));
        Assert.Equal((53, false), Tick());
        Assert.Equal(1, caughtUp);

        (int Frame, bool IsChasing) Tick()
        {
            match.Driver.Tick();
            return ((int)lockstep.CurrentFrame, match.Stage.IsChasingFrame);
        }
    }

    /// <summary>
    /// A score of 10 ends the match at frame 4, while 3 or 4 lets it run to frame 2910. In the last
    /// row Blue wins with 10 against 11, so once both have enough the higher score does not decide.
    /// </summary>
    [Theory]
    [InlineData(3, 3, TeamType.None, 2910, "01:30")]
    [InlineData(3, 4, TeamType.Red, 2910, "01:30")]
    [InlineData(0, 10, TeamType.Red, 4, "00:00")]
    [InlineData(10, 11, TeamType.Blue, 4, "00:00")]
    public void The_match_ends_once_on_the_win_score_or_when_time_is_up(
        int blue,
        int red,
        TeamType winner,
        uint frames,
        string played
    )
    {
        using var match = new TestMatch();
        var finishes = 0;
        match.Driver.Finished += () => finishes++;
        (match.Tally.Scores[TeamType.Blue], match.Tally.Scores[TeamType.Red]) = (blue, red);

        match.Run(3000);

        Assert.Equal(
            (winner, frames, played),
            (match.Stage.WinnerIndex, match.Stage.EndFrames, match.Stage.GetTimeString())
        );
        Assert.Equal((1, true), (finishes, match.Driver.EndedByRules));
    }

    [Fact]
    public void The_servers_finish_command_stops_the_match_before_its_frame_and_the_heroes_with_it()
    {
        using var match = new TestMatch();
        match.Send(1, CommandCode.Direction, 0, 1);
        match.Run(3);
        var (time, position) = (match.Stage.Time, match[1].Position);

        // The hero is still under its Direction command here, so an unchanged position shows that
        // the stop, and not a lack of input, holds it in place.
        match.Send(new Command { Code = CommandCode.Finish });
        match.Run(3);
        var reward = new RewardFeature();
        reward.Initialize();
        reward.Execute();

        Assert.Equal((true, false), (match.Driver.DoesFinish, match.Driver.EndedByRules));
        Assert.Equal((time, position), (match.Stage.Time, match[1].Position));
    }

    [Theory]
    [InlineData("{}", "Map/Test cannot be read")]
    [InlineData("""{"size_x": 0, "size_z": 0, "tiles": []}""", "no tile for heroes to spawn on")]
    [InlineData(
        """
            {"size_x": 9, "size_z": 9, "tiles": [
                {"type": "Team1Player", "x": 1, "z": 1},
                {"type": "Dune1x1", "x": 5, "z": 5, "dune_id": 1, "dune_hot_id": 404}]}
            """,
        "no heal 404"
    )]
    public void A_map_that_cannot_be_played_on_stops_the_start_with_its_reason(string map, string reason)
    {
        using var client = new FixtureClient();
        client.UseMapText(map);
        // Only this text fails in the reader, which logs its own error; the other two are readable
        // maps that Start turns down later.
        if (map == "{}")
            client.ExpectError("Wrong format.");
        using var match = new OfflineMatch(new OfflineSetup(Seed: 1));

        Assert.Contains(reason, Assert.Throws<InvalidDataException>(match.Driver.Start).Message);
    }
}
