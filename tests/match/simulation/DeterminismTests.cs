using System.Globalization;

namespace Varnhold.Match.Tests;

public sealed class DeterminismTests
{
    // Changes with any rule of the match or any fixture table. If the change is meant, put the new value here:
    // clients of the old build can then no longer play with those of the new.
    private const string RecordedChecksum = "9C7751FE";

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
            Assert.Equal(catchUp && !match.Driver.DoesFinish, match.Stage.IsChasingFrame);
            client.RunFrame(1f / GameSetting.FrameRate);
        }

        Assert.Equal(RecordedChecksum, $"{match.Checksums.Checksum:X8}");
    }

    [Fact]
    public void A_match_is_not_marked_by_the_one_before_it_nor_by_the_locale()
    {
        var alone = LastChecksum(seeds: [8]);
        var culture = CultureInfo.CurrentCulture;
        try
        {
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
        Assert.NotEqual(alone, LastChecksum(seeds: [7]));
    }

    private static uint LastChecksum(int[] seeds)
    {
        using var client = new FixtureClient(TestMaps.Arena());
        return seeds.Select(Play).ToList()[^1];

        static uint Play(int seed)
        {
            using var match = new OfflineMatch(new OfflineSetup(seed));
            match.PlayToTheEnd();
            return match.Checksums.Checksum;
        }
    }
}
