using System.Diagnostics;

namespace Varnhold.Tests.Support;

/// <summary>
/// How long this machine kept a thread of this process from running while it watched: a thread of its own rests a
/// moment at a time, as the server's real-time thread does between updates, and notes how much later than it asked it
/// woke.
/// </summary>
/// <param name="countsCollections">
/// Whether the process's collections of garbage, which hold up its threads too, count as the machine's doing; by
/// default they are the server's.
/// </param>
public sealed class StallWatch(bool countsCollections = false) : IDisposable
{
    private static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(1);

    private readonly ManualResetEventSlim _stop = new(initialState: false, spinCount: 0);
    private Thread? _thread;
    private long _longestTicks;

    /// <summary>The longest that the machine has kept the thread waiting so far.</summary>
    public TimeSpan Longest => TimeSpan.FromTicks(Interlocked.Read(ref _longestTicks));

    public StallWatch Start()
    {
        _thread = new Thread(Watch) { Name = "Stall watch", IsBackground = true };
        _thread.Start();
        return this;
    }

    public void Dispose()
    {
        _stop.Set();
        _thread?.Join();
        _stop.Dispose();
    }

    private void Watch()
    {
        while (true)
        {
            var (rested, paused) = (Stopwatch.GetTimestamp(), GC.GetTotalPauseDuration());
            if (_stop.Wait(Rest))
                return;
            var stall = Stopwatch.GetElapsedTime(rested) - Rest;
            if (!countsCollections)
                stall -= GC.GetTotalPauseDuration() - paused;
            if (stall.Ticks > _longestTicks)
                Interlocked.Exchange(ref _longestTicks, stall.Ticks);
        }
    }
}
