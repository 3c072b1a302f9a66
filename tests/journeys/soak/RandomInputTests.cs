/*
 * Runs RandomSession from each Outset with a fixed seed, which feeds both the world and the hands,
 * and with 200 moves shared among the players.
 */
namespace Varnhold.Journeys.Tests;

public sealed class RandomInputTests
{
    [Theory]
    [InlineData(Outset.LogIn, 1)]
    [InlineData(Outset.PoorLobby, 2)]
    [InlineData(Outset.RichLobby, 3)]
    [InlineData(Outset.Party, 4)]
    [InlineData(Outset.Pick, 5)]
    [InlineData(Outset.Match, 6)]
    [InlineData(Outset.Result, 7)]
    [InlineData(Outset.PartyResult, 8)]
    public void Random_input_logs_no_error_and_leaves_a_way_into_the_next_match(Outset outset, int seed)
    {
        using var world = TestWorld.Start(seed);

        RandomSession.Play(world, outset, seed, moves: 200);
    }
}
