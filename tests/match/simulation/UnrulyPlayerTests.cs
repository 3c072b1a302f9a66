/*
 * Feeds random commands to six players and checks that two clients reach the same final checksum.
 * Mash makes the turns from a seed, and Play runs them to the end, looking at every hero after
 * each tick.
 */
namespace Varnhold.Match.Tests;

public sealed class UnrulyPlayerTests
{
    /// <summary>
    /// Finish is left out because that command would stop the match from outside.
    /// </summary>
    private static readonly CommandCode[] Codes = [.. Enum.GetValues<CommandCode>().Except([CommandCode.Finish])];

    [Fact]
    public void Whatever_six_players_send_the_match_ends_alike_for_two_of_them_and_nobody_leaves_the_map()
    {
        using var client = new FixtureClient(TestMaps.Arena());
        for (var seed = 1; seed <= 10; seed++)
        {
            var setup = new OfflineSetup(seed, Humans: 6) { Turns = Mash(new System.Random(seed)) };

            // Both runs share one array of turns; only the local player and the catching up
            // differ, and neither may affect the simulation.
            Assert.Equal(Play(setup), Play(setup with { LocalPlayer = 5, CatchUp = true }));
        }
    }

    private static uint Play(OfflineSetup setup)
    {
        using var match = new OfflineMatch(setup);
        match.Driver.Start();
        while (!match.Driver.DoesFinish)
        {
            match.Tick();
            foreach (var hero in StageEntitiesHelper.GetAllHeroEntities())
                Assert.True(MapManager.MapData.Contains(MapManager.ToMapPosition(hero.Position)), $"Seed {setup.Seed}");
        }
        return match.Checksums.Checksum;
    }

    private static TurnMessage[] Mash(System.Random dice)
    {
        return [.. Enumerable.Range(1, 1000).Select(turn => new TurnMessage((uint)turn, [Any(), Any(), Any(), Any()]))];

        // Ids run from 0 to 7, so some belong to none of the six players, and about one move in
        // twenty is missing.
        Command Any() =>
            new()
            {
                Id = dice.Next(8),
                Code = dice.Next(3) == 0 ? CommandCode.Direction : Codes[dice.Next(Codes.Length)],
                Move = dice.Next(20) == 0 ? null : new() { RawX = Raw(), RawZ = Raw() },
            };

        // Half the values are shifted by 29 and stay within 2^34 either way; the rest get a random
        // shift of 0 to 63, from the full range of a long down to 0 or -1.
        long Raw() => dice.NextInt64(long.MinValue, long.MaxValue) >> (dice.Next(2) == 0 ? 29 : dice.Next(64));
    }
}
