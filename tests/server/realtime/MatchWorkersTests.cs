namespace Varnhold.Server.Tests;

public sealed class MatchWorkersTests
{
    // A server that stops itself while a settlement waits to be written would take a match's pay with it.
    [Fact]
    public async Task A_write_still_waiting_keeps_the_workers_busy_and_the_warm_up_does_not()
    {
        using var workers = new MatchWorkers(TestServer.Rules, fault => Assert.Fail(fault.ToString()));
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
}
