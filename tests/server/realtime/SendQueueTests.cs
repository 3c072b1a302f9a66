using Varnhold.Common;

namespace Varnhold.Server.Tests;

/// <summary>What the server holds for one connection until the client acknowledges it, in a match whose turns are full.</summary>
public sealed class SendQueueTests : IDisposable
{
    // Less than the history of the full match below, and more than a slice of it with the turns and pushes around it.
    private const int MostUnacknowledged = 64 * 1024;
    private const int Turns = 150;

    private readonly TestServer _world = new(
        limits: PortLimits.Shipped with
        {
            MostUnacknowledgedBytes = MostUnacknowledged,
            // Two connections let go at the bound come to more than an account's most, and four to more than an
            // address's.
            MostLingeringBytesPerAccount = 3 * MostUnacknowledged / 2,
            MostLingeringBytesPerAddress = 7 * MostUnacknowledged / 2,
        },
        // Long enough for four connections to be let go at the bound, on the server's clock, before the first has gone.
        disconnectTimeout: TimeSpan.FromSeconds(30)
    );

    public void Dispose() => _world.Dispose();

    // Sent all at once, or a slice at every look at the clock, the history would be held whole until it arrived.
    [Fact]
    public void A_player_who_comes_back_to_a_match_longer_than_the_bound_is_sent_it_whole_a_slice_at_a_time()
    {
        var match = new TestMatch(_world, _world.NewPlayers(6)).Start();
        FullTurns.Play(_world, match.Wires, Turns);
        var stream = match.Wires[1].Lockstep(Turns + 1);
        Assert.True(
            BytesOf(stream).Length > 4 * MostUnacknowledged,
            $"The history holds only {BytesOf(stream).Length} bytes."
        );

        var back = match.Players[0].Game();

        Assert.Equal(BytesOf(stream), BytesOf(back.Lockstep(stream.Count)));
        FullTurns.Play(_world, [back, .. match.Wires[1..]], 1);
        Assert.Equal(BytesOf(match.Wires[1].Lockstep(stream.Count + 1)), BytesOf(back.Lockstep(stream.Count + 1)));
    }

    // Each turn is more than the one before it, so a stream that goes on without it would be out of step for good;
    // and the line's own time-out would hold it all for ten seconds, which these turns take far less than.
    [Fact]
    public void A_player_whose_game_stops_acknowledging_is_let_go_at_the_bound_and_its_hero_stops()
    {
        var match = new TestMatch(_world, _world.NewPlayers(6)).Start();
        FullTurns.Play(_world, match.Wires, 1);
        var (quiet, others) = (match.Players[0], match.Wires[1..]);
        var watcher = others[^1];
        match.Wires[0].GoQuiet();

        var (sent, turnBytes) = PlayUntilLetGo(others, quiet.Id);

        // The turn that would have gone beyond lets it go, and the next tells the others.
        Assert.True(
            sent <= MostUnacknowledged + 2 * turnBytes,
            $"The server went on queuing {sent} bytes of turns for the silent player."
        );
        var back = quiet.Game();
        var count = watcher.Lockstep(1).Count;
        Assert.Equal(BytesOf(watcher.Lockstep(count)), BytesOf(back.Lockstep(count)));
    }

    // The networking library keeps what a closed connection had unacknowledged for the disconnect timeout, so each time
    // a player comes back, is sent the match and goes quiet, the server holds one connection's bound more. Past the
    // most for an account or an address, whoever comes back from it waits for the history until some of it has gone.
    [Theory]
    [InlineData(new[] { 0 }, 0, true)]
    [InlineData(new[] { 0 }, 1, false)]
    [InlineData(new[] { 0, 1 }, 2, true)]
    public void Who_comes_back_while_the_quiet_connections_of_their_account_or_address_linger_waits_for_the_match(
        int[] quieters,
        int comer,
        bool waits
    )
    {
        var match = new TestMatch(_world, _world.NewPlayers(6)).Start();
        FullTurns.Play(_world, match.Wires, 1);
        var watcher = match.Wires[^1];
        foreach (var quiet in quieters)
        {
            var others = match.Wires[(quieters.Max() + 1)..];
            for (var time = 1; time <= 2; time++)
            {
                var again = match.Players[quiet].Game();
                again.Lockstep(watcher.Lockstep(1).Count);
                // The connection that it replaced stopped the hero.
                FullTurns.Play(_world, [again, .. others], 1);
                again.GoQuiet();
                PlayUntilLetGo(others, match.Players[quiet].Id);
            }
        }

        // The server has looked at its clock since, and so at the catch-up.
        var back = match.Players[comer].Game();
        var comerId = match.Players[comer].Id;
        Assert.Equal(
            waits,
            _world.Log.Any(line =>
                line.Text == $"Player {comerId} waits for the match while their earlier connections linger"
            )
        );
        if (waits)
            Assert.Empty(back.Lockstep(0));

        _world.Clock.Advance(_world.Options.DisconnectTimeout);
        watcher.Sync();
        var stream = watcher.Lockstep(0);
        Assert.Equal(BytesOf(stream), BytesOf(back.Lockstep(stream.Count)));
    }

    /// <summary>Plays full turns until the quiet player's connection is let go, which stops their hero.</summary>
    /// <returns>The bytes of the turns played, and of the last of them.</returns>
    private (int Sent, int TurnBytes) PlayUntilLetGo(Wire[] others, int quiet)
    {
        var watcher = others[^1];
        var (sent, turnBytes, count) = (0, 0, watcher.Lockstep(1).Count);
        do
        {
            FullTurns.Play(_world, others, 1);
            turnBytes = MessageSerializer.Serialize(watcher.Lockstep(++count)[^1]).Length;
            sent += turnBytes;
        } while (sent <= 2 * MostUnacknowledged && !Stops(watcher.Lockstep(count)[^1], quiet));
        return (sent, turnBytes);
    }

    private static bool Stops(MessageBase message, int player) =>
        message is TurnMessage turn
        && turn.Commands!.Any(command => command is { Move: { RawX: 0, RawZ: 0 } } && command.Id == player);

    private static byte[] BytesOf(List<MessageBase> stream) => [.. stream.SelectMany(MessageSerializer.Serialize)];
}
