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
        }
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
        var watcher = others[0];
        var before = watcher.Lockstep(2).Count;
        match.Wires[0].GoQuiet();

        var (sent, turnBytes, count) = (0, 0, before);
        while (sent <= 2 * MostUnacknowledged && !Stops(watcher.Lockstep(count)[^1], quiet.Id))
        {
            FullTurns.Play(_world, others, 1);
            turnBytes = MessageSerializer.Serialize(watcher.Lockstep(++count)[^1]).Length;
            sent += turnBytes;
        }

        // The turn that would have gone beyond lets it go, and the next tells the others.
        Assert.True(
            sent <= MostUnacknowledged + 2 * turnBytes,
            $"The server went on queuing {sent} bytes of turns for the silent player."
        );
        var back = quiet.Game();
        Assert.Equal(BytesOf(watcher.Lockstep(count)), BytesOf(back.Lockstep(count)));
    }

    private static bool Stops(MessageBase message, int player) =>
        message is TurnMessage turn
        && turn.Commands!.Any(command => command is { Move: { RawX: 0, RawZ: 0 } } && command.Id == player);

    private static byte[] BytesOf(List<MessageBase> stream) => [.. stream.SelectMany(MessageSerializer.Serialize)];
}
