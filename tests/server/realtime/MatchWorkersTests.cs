using Microsoft.Extensions.Time.Testing;

namespace Varnhold.Server.Tests;

public sealed class MatchWorkersTests
{
    // Long enough for a stop that hangs to fail the test rather than hold it up for good.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // A server that stops itself while a settlement waits to be written would take a match's pay with it.
    [Fact]
    public async Task A_write_still_waiting_keeps_the_workers_busy_and_the_warm_up_does_not()
    {
        using var workers = new MatchWorkers(
            TestServer.Rules,
            TimeProvider.System,
            fault => Assert.Fail(fault.ToString())
        );
        workers.WarmUp();
        Assert.False(workers.IsBusy);

        using var release = new ManualResetEventSlim();
        var written = workers.Write(() => release.Wait());
        Assert.True(workers.IsBusy);

        release.Set();
        await written;
        await workers.WaitAsync();
        Assert.False(workers.IsBusy);
    }

    // A pay that could not be written is owed all the same, and the stop's log is where its players are named.
    [Fact]
    public async Task A_write_that_failed_is_given_at_the_stop_apart_from_those_still_waiting()
    {
        var faults = new List<Exception>();
        using var workers = new MatchWorkers(TestServer.Rules, TimeProvider.System, faults.Add);
        using var release = new ManualResetEventSlim();

        await workers.Write(() => throw new IOException("disk full"), what: "the pay of players 1, 2");
        await workers.Write(() => { }, what: "the pay of players 3");
        _ = workers.Write(() => release.Wait(), what: "the pay of players 4");
        _ = workers.Write(() => { }, what: "the pay of players 5");

        var (failed, waiting) = workers.Stop(Task.CompletedTask);
        release.Set();
        Assert.Equal(["the pay of players 1, 2"], failed);
        Assert.Equal(["the pay of players 4", "the pay of players 5"], waiting);
        Assert.IsType<IOException>(Assert.Single(faults));
    }

    // Whoever disposes of the workers without a stop of their own is not held by a database that never frees up.
    [Fact]
    public async Task Disposing_waits_for_a_held_write_only_as_long_as_a_stop_does()
    {
        var clock = new FakeTimeProvider();
        var workers = new MatchWorkers(TestServer.Rules, clock, fault => Assert.Fail(fault.ToString()));
        using var release = new ManualResetEventSlim();
        try
        {
            _ = workers.Write(() => release.Wait());
            var disposing = Task.Run(workers.Dispose, TestContext.Current.CancellationToken);

            // The clock is stepped until the stop has taken its deadline from it, however late that is.
            for (var waited = TimeSpan.Zero; !disposing.IsCompleted; waited += TimeSpan.FromMilliseconds(10))
            {
                Assert.True(waited < Patience, "Disposing waited on the write with no end.");
                clock.Advance(RealtimeHost.StopWait);
                await Task.WhenAny(disposing, Task.Delay(10, TestContext.Current.CancellationToken));
            }
            await disposing;
        }
        finally
        {
            release.Set();
        }
    }
}
