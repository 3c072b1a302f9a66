using Microsoft.Extensions.Time.Testing;

namespace Varnhold.Server.Tests;

/// <summary>What waits on a real-time port for the real-time thread, while that thread is held up.</summary>
public sealed class BacklogTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Each datagram as big as the port takes, and twice as many of them as the bound in bytes lets wait. Without it,
    // many fewer than the bound in datagrams could still hold megabytes for each connection.
    private const int Big = Datagram.MostBytes - 200;
    private const int BigOnes = 2 * Gateway.MostBacklog * Gateway.SlotBytes / Datagram.MostBytes;

    [Fact]
    public void A_connection_whose_waiting_datagrams_grow_too_big_is_cut_off_and_nobody_else_is()
    {
        var clock = new HeldClock(TestServer.StartsAt);
        using var world = new TestServer(clock: clock);
        var (flooder, bystander) = (world.NewPlayer().Social(), world.NewPlayer().Social());
        var padding = new string('x', Big);
        var request = Wire.Request("getinvitecode", new { padding });
        Assert.InRange(request.Length, Big, Datagram.MostBytes);

        clock.HoldTheServer();
        try
        {
            Assert.True(
                SpinWait.SpinUntil(() => clock.IsHolding, Patience),
                "The real-time thread never looked at the clock."
            );
            var asked = bystander.Tell("getinvitecode");
            for (var count = 0; count < BigOnes; count++)
                flooder.Send(request);

            Assert.Equal(LiteNetLib.DisconnectReason.RemoteConnectionClose, flooder.AwaitDisconnect());
            clock.Release();
            Assert.Equal(ResponseCode.Success, bystander.AnswerTo(asked).Code);
        }
        finally
        {
            clock.Release();
        }
    }

    /// <summary>A stepped clock that holds the real-time thread, when asked, as it next looks at it.</summary>
    private sealed class HeldClock(DateTimeOffset start) : FakeTimeProvider(start)
    {
        private readonly ManualResetEventSlim _released = new(initialState: true);
        private volatile bool _isHolding;

        public bool IsHolding => _isHolding;

        public void HoldTheServer() => _released.Reset();

        public void Release() => _released.Set();

        public override DateTimeOffset GetUtcNow()
        {
            // The real-time thread is known by the name that it is given; the networking library's threads go on.
            if (!_released.IsSet && Thread.CurrentThread.Name == "Varnhold server")
            {
                _isHolding = true;
                _released.Wait();
                _isHolding = false;
            }
            return base.GetUtcNow();
        }
    }
}
