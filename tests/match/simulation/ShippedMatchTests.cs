/*
 * Plays whole offline matches on the real game data, once for rules that must hold on every frame
 * and once to compare a shown match with a hidden one. Each match is driven by ticks until the
 * driver reports its end. A seed fixes the match, so the seed and frame in a failure message are
 * enough to find it again.
 */
using Varnhold.Tests.Support;

namespace Varnhold.Match.Tests;

/// <summary>Plays the game's own heroes and maps. Nothing here depends on how they are balanced.</summary>
public sealed class ShippedMatchTests
{
    [Fact]
    public void Computer_heroes_finish_two_hundred_matches_without_an_error_or_a_step_into_a_wall()
    {
        using var client = new TestClient();
        Presentation.Enabled = false;
        var (winners, maps) = (new HashSet<TeamType>(), new HashSet<int>());
        for (var seed = 1; seed <= 200; seed++)
        {
            using var match = new OfflineMatch(new OfflineSetup(seed, Checksums: false));
            match.Driver.Start();
            var walkers = Contexts.Stage.Group<PathFindingComponent>();
            while (!match.Driver.DoesFinish)
            {
                match.Tick();
                foreach (var walker in walkers)
                    if (!StandsWhereItMay(walker))
                        Assert.Fail($"Seed {seed}, frame {match.Stage.Lockstep.CurrentFrame}: {walker.Position}.");
            }
            winners.Add(match.Stage.WinnerIndex);
            maps.Add(match.Driver.MapId);
        }

        // A draw may occur among the winners, but both teams must win at least once. Between them
        // the seeds must also reach every stage in the table except id 0, so a new stage has to
        // turn up as well.
        Assert.Superset(new HashSet<TeamType> { TeamType.Blue, TeamType.Red }, winners);
        Assert.Equal(DesignManager.Instance.GetTable<DesignStageTable>().Ids.Where(id => id != 0).ToHashSet(), maps);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Showing_a_match_with_the_games_own_models_and_effects_does_not_change_it(int seed) =>
        Assert.Equal(LastChecksum(seed, isShown: false), LastChecksum(seed, isShown: true));

    private static uint LastChecksum(int seed, bool isShown)
    {
        using var client = new TestClient();
        // The switch is static and outlives a run, so each run sets it. Everything else, including
        // the rendered frames, is the same in both.
        Presentation.Enabled = isShown;
        MatchTemplates.Register(Resources.Instance);
        using var match = new OfflineMatch(new OfflineSetup(seed));
        match.Driver.Start();
        while (!match.Driver.DoesFinish)
        {
            match.Tick();
            client.RunFrame(1f / GameSetting.FrameRate);
        }
        return match.Checksums.Checksum;
    }

    private static bool StandsWhereItMay(EcsEntity walker)
    {
        // Heroes in the wall-crossing physics group may stand on any cell of the map, the others
        // only on passable ones. The group is read anew on each call, so a change during the match
        // counts at once.
        var cell = MapManager.ToMapPosition(walker.Position);
        var crossesWalls = walker.Body.Group == Contexts.Stage.GetUnique<PhysicsComponent>().CrossWallHeroGroup;
        return crossesWalls ? MapManager.MapData.Contains(cell) : MapManager.MapData.IsPassable(cell);
    }
}
