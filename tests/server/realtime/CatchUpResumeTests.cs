namespace Varnhold.Server.Tests;

/// <summary>A returning player's next slice, which waits for the last to be acknowledged on the networking library's thread.</summary>
public sealed class CatchUpResumeTests
{
    private const int Rounds = 200_000;

    // The real-time thread leaves what is to follow the acknowledgement just as the library's thread acknowledges the
    // last byte. Were the two to miss each other, the catch-up would never go on, and the player would wait behind the
    // loading screen for good. Each round is a connection of its own, with one byte sent and not yet acknowledged.
    [Fact]
    public void A_slice_acknowledged_just_as_the_catch_up_starts_waiting_for_it_lets_the_next_one_go_once()
    {
        var lingering = new Lingering(PortLimits.Shipped, TimeSpan.FromSeconds(10));
        var connections = new Connection[Rounds];
        for (var round = 0; round < Rounds; round++)
        {
            connections[round] = new Connection(peer: null!, outbox: null, onSent: () => { }, 1 << 20, lingering);
            // Counts one byte as sent, without a line to send it on.
            connections[round].Acknowledge(-1);
        }
        var resumed = new int[Rounds];
        var started = 0;
        var library = new Thread(() =>
        {
            for (var round = 0; round < Rounds; round++)
            {
                while (Volatile.Read(ref started) <= round) { }
                connections[round].Acknowledge(1);
            }
        });

        library.Start();
        for (var round = 0; round < Rounds; round++)
        {
            var index = round;
            Volatile.Write(ref started, round + 1);
            connections[round].OnceSent(() => Interlocked.Increment(ref resumed[index]));
        }
        library.Join();

        Assert.Equal(0, resumed.Count(times => times != 1));
    }
}
