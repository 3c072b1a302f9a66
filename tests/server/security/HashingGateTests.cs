/*
 * Fills a gate with five hashes that block until released, checks that a sixth is refused, then
 * lets the five finish and checks the peak number that ran together.
 */
namespace Varnhold.Server.Tests;

public sealed class HashingGateTests
{
    [Fact]
    public async Task A_crowd_of_hashes_runs_a_few_at_a_time_and_the_rest_of_it_is_sent_away()
    {
        var gate = new HashingGate(width: 2, mostWaiting: 3);
        using var started = new SemaphoreSlim(0);
        using var release = new ManualResetEventSlim();
        var (running, most) = (0, 0);
        int Hash()
        {
            var now = Interlocked.Increment(ref running);
            InterlockedMax(ref most, now);
            started.Release();
            release.Wait(TestContext.Current.CancellationToken);
            Interlocked.Decrement(ref running);
            return 1;
        }

        // Two running and three waiting fill the gate exactly, so the next call is the first one
        // too many.
        var admitted = Enumerable.Range(0, 5).Select(_ => gate.RunAsync(Hash)).ToList();
        for (var i = 0; i < 2; i++)
            Assert.True(started.Wait(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken));
        var turnedAway = await gate.RunAsync(Hash);
        // Set only after the refusal, since a hash that finished earlier would free a place for
        // the sixth call.
        release.Set();

        Assert.False(turnedAway.IsLetIn);
        Assert.All(await Task.WhenAll(admitted), result => Assert.Equal((true, 1), result));
        Assert.Equal(2, most);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        for (var seen = target; seen < value; seen = target)
        {
            // The swap takes effect only if target still equals seen; otherwise another thread
            // changed it, and the loop rereads it and stops once it is at least value.
            if (Interlocked.CompareExchange(ref target, value, seen) == seen)
                return;
        }
    }
}
