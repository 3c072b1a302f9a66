/*
 * Guards the rule that equal seeds and equal turns give equal matches, whoever computes them. One
 * recording of four humans is played as different clients and again through the server's
 * MatchReplay, and each run must reach the same checksum, end frame and kind of ending. The last
 * test plays whole matches by seed and compares only checksums, to show that neither an earlier
 * match nor the culture leaks into the result.
 */
using System.Globalization;

namespace Varnhold.Match.Tests;

public sealed class DeterminismTests
{
    // Changes with any rule of the match or any fixture table. If the change is meant, put the new value here:
    // clients of the old build can then no longer play with those of the new.
    private const string RecordedChecksum = "058B1975";

    // A team reaches the win score in this frame, long before the clock runs out. The server settles a match from its
    // replay, which must therefore end in the same frame as every client.
    private const uint RecordedEndFrame = 1526;

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(4, false, true)]
    [InlineData(1, false, true)]
    [InlineData(4, true, false)]
    [InlineData(1, true, true)]
    public void The_recorded_match_ends_the_same_for_every_client(int localPlayer, bool catchUp, bool shown)
    {
        using var client = new FixtureClient(TestMaps.Arena());
        if (shown)
            client.ShowStandIns();
        var turns = TurnRecording.Read(File.ReadAllBytes(FixtureClient.PathOf("four_humans.turns")));
        using var match = new OfflineMatch(
            new OfflineSetup(Seed: 2026, Humans: 4, localPlayer) { CatchUp = catchUp, Turns = turns }
        );

        match.Driver.Start();
        while (!match.Driver.DoesFinish)
        {
            match.Tick();
            // A client that is catching up does so in each frame until the match finishes, and the
            // finishing frame itself must already have ended the chase.
            Assert.Equal(catchUp && !match.Driver.DoesFinish, match.Stage.IsChasingFrame);
            client.RunFrame(1f / GameSetting.FrameRate);
        }

        Assert.Equal(
            (RecordedChecksum, RecordedEndFrame, true),
            ($"{match.Checksums.Checksum:X8}", match.Stage.EndFrames, match.Driver.EndedByRules)
        );
    }

    [Fact]
    public void The_servers_replay_of_the_recorded_match_ends_as_every_client_does()
    {
        using var client = new FixtureClient(TestMaps.Arena());
        var turns = TurnRecording.Read(File.ReadAllBytes(FixtureClient.PathOf("four_humans.turns")));
        PlayerHeroData[] players;
        // The copies are made while the seating match is still alive, and the replay starts from
        // fresh player data instead of objects that another match has used.
        using (var seating = new OfflineMatch(new OfflineSetup(Seed: 2026, Humans: 4)))
            players = [.. seating.Stage.Players.Select(Copy)];

        using var replay = new MatchReplay(
            new StartMessage(2026, [.. players.Select(player => player.CommandId)]),
            players,
            checksums: true
        );
        // The recording may lack turns. Each missing one is replaced by an empty message, so that
        // the replay still gets an unbroken count from 1 up.
        for (var turn = 1u; !replay.IsOver; turn++)
            replay.Follow(turns.Find(recorded => recorded.Turn == turn) ?? new TurnMessage(turn, null));

        Assert.Equal(
            (RecordedChecksum, RecordedEndFrame, true),
            ($"{replay.Checksums.Checksum:X8}", replay.Frame, replay.Driver.EndedByRules)
        );

        static PlayerHeroData Copy(PlayerHeroData player) =>
            new(
                player.Id,
                player.PlayerName,
                player.AvatarId,
                player.SkinId,
                player.Level,
                player.IsAI,
                player.Team,
                player.IsDone
            )
            {
                SkillId = player.SkillId,
                Rank = player.Rank,
            };
    }

    [Fact]
    public void A_match_is_not_marked_by_the_one_before_it_nor_by_the_locale()
    {
        var alone = LastChecksum(seeds: [8]);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // With these signs, text made by the current culture differs: -1.5 becomes ~1,5. Code
            // that formats or parses numbers that way would change the checksum.
            CultureInfo.CurrentCulture = new CultureInfo("")
            {
                NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" },
            };
            Assert.Equal(alone, LastChecksum(seeds: [7, 8]));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        // Shows that the seed reaches the checksum at all; otherwise the equality above would
        // prove nothing.
        Assert.NotEqual(alone, LastChecksum(seeds: [7]));
    }

    private static uint LastChecksum(int[] seeds)
    {
        using var client = new FixtureClient(TestMaps.Arena());
        // ToList plays each seed in order. Taking the last element straight from the query could
        // skip the earlier matches, whose traces are what the caller looks for.
        return seeds.Select(Play).ToList()[^1];

        static uint Play(int seed)
        {
            using var match = new OfflineMatch(new OfflineSetup(seed));
            match.PlayToTheEnd();
            return match.Checksums.Checksum;
        }
    }
}
