using System.Runtime.InteropServices;

namespace Varnhold.Server.Tests;

public sealed class StopSignalTests
{
    // The first Ctrl-C to a server run by hand stops it cleanly; the second is not held back from ending it at once.
    [Fact]
    public void A_second_interrupt_is_left_to_end_the_process()
    {
        var stop = new TaskCompletionSource();
        PosixSignalContext first = new(PosixSignal.SIGINT),
            second = new(PosixSignal.SIGINT);

        Program.Stop(first, stop);
        Assert.True(first.Cancel);
        Assert.True(stop.Task.IsCompleted);

        Program.Stop(second, stop);
        Assert.False(second.Cancel);
    }
}
