using Varnhold.EcsComponent;

namespace Varnhold.Journeys.Tests;

public sealed class SharedMatchTests
{
    [Fact]
    public void Two_players_finish_one_match_with_equal_checksums()
    {
        using var world = TestWorld.Start();
        TestPlayer[] players = [world.NewPlayerInLobby(), world.NewPlayerInLobby()];

        world.EnterMatch(players);
        world.PlayToTheEnd(players);

        Assert.Contains(players[1].Id, players[0].Stage.PlayersId);
        Assert.NotEqual(0u, OutcomeOf(players[0]).Checksum);
        Assert.Equal(OutcomeOf(players[0]), OutcomeOf(players[1]));
    }

    private static (uint Frames, TeamType Winner, uint Checksum) OutcomeOf(TestPlayer player) =>
        (
            player.Stage.EndFrames,
            player.Stage.WinnerIndex,
            player.Read(() => Contexts.Default.GetUnique<ChecksumComponent>().Checksum)
        );
}
