/*
 * Turns on the debug figures and the button that ends a match, then uses them once during the
 * opening and once after play has begun. The figures are matched by shape, as their values differ
 * from run to run. Ending the match must name Blue the winner, take the button away and still
 * reach the result screen.
 */
using Varnhold.GameStates;

namespace Varnhold.Journeys.Tests;

public sealed class DebugSwitchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tester_sees_the_figures_and_may_end_the_match_at_any_time(bool duringTheOpening)
    {
        using var world = TestWorld.Start();
        // The player leaves a match that the server then plays out and settles as it really ends.
        world.Server.AllowDesyncs();
        var player = world.NewPlayerInLobby(arrange: () =>
        {
            var config = ConfigManager.TestConfig;
            config.EnableGamePing = config.EnableGameTurn = config.EnableChecksum = true;
            config.EnableGameFPS = config.EnableGameEnd = true;
        });
        world.EnterMatch([player]);
        // For true the condition holds at once, so the button is pressed about half a second into
        // the match; for false, half a second after play begins.
        player.Until(() => duringTheOpening || player.Stage.HasPlayBegun).Wait(0.5f);

        var figures = player.Read(() => player.Screen.Named("Debug").Single().Require<DebugPanel>());
        Assert.Matches(@"^Ping: \d+$", figures.PingText.Text);
        Assert.Matches(@"^Turn: \d+ \(\d+\) /\d+ \(\d+\) $", figures.TurnText.Text);
        // The leading digit may not be zero, so a checksum that was never computed fails here.
        Assert.Matches(@"^crc: [1-9]\d*$", figures.CrcText.Text);
        Assert.Matches(@"^fps: [1-9]\d*$", figures.FpsText.Text);

        player.Click("EndMatch").Until(() => player.State is StageFinishState);
        Assert.Equal(TeamType.Blue, player.Stage.WinnerIndex);
        Assert.False(player.Screen.Shows("EndMatch"));
        player.Until(screen => screen.Shows("Continue"), seconds: 30);
    }
}
