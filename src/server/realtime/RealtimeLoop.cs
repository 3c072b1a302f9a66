using System.Collections.Concurrent;

namespace Varnhold.Server;

/// <summary>
/// The real-time thread: it does what was posted, then looks at the clock. Deadlines are compared and never counted
/// down, so a late wake-up causes no drift and a clock that leaps is caught up with at once.
/// </summary>
internal sealed class RealtimeLoop(TimeProvider time, Action<Exception> onFault) : IDisposable
{
    private static readonly TimeSpan LongestRest = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan ShortestRest = TimeSpan.FromMilliseconds(1);

    /// <summary>
    /// How long posted work may go on before the update has its turn in between, and how long the update may spend on
    /// any one kind of waiting work. What is left waits for the next look at the clock.
    /// </summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(5);

    private readonly ConcurrentQueue<Action> _work = [];
    private readonly ManualResetEventSlim _wake = new(initialState: false, spinCount: 0);
    private readonly long _started = time.GetTimestamp();
    private Thread? _thread;
    private volatile bool _isStopping;
    private TimeSpan _wakeAt;

    /// <summary>The time since the server started.</summary>
    public TimeSpan Now => time.GetElapsedTime(_started);

    public void Start(Action update)
    {
        _thread = new Thread(() => Run(update)) { Name = "Varnhold server", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Asks, during an update, that the next one come no later than this.</summary>
    public void WakeAt(TimeSpan moment) => _wakeAt = moment < _wakeAt ? moment : _wakeAt;

    public void Post(Action work)
    {
        _work.Enqueue(work);
        _wake.Set();
    }

    public Task<T> Ask<T>(Func<T> question)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            try
            {
                answer.SetResult(question());
            }
            catch (Exception fault)
            {
                answer.SetException(fault);
            }
        });
        return answer.Task;
    }

    /// <summary>Runs one piece of work so that its failure spares the rest.</summary>
    public void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception fault)
        {
            onFault(fault);
        }
    }

    public void Dispose()
    {
        _isStopping = true;
        _wake.Set();
        _thread?.Join();
    }

    private void Update(Action update)
    {
        _wakeAt = Now + LongestRest;
        Guard(update);
    }

    private void Run(Action update)
    {
        // The timer follows a clock that is being stepped; the wait's own time-out does not depend on the thread pool.
        using var timer = time.CreateTimer(_ => _wake.Set(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        while (true)
        {
            _wake.Reset();
            if (_isStopping)
                return;

            // Only what has arrived so far, and with the update in between whenever it takes a while, so that a flood
            // of datagrams cannot keep the turns waiting.
            var breakAt = Now + Budget;
            for (var count = _work.Count; count > 0 && _work.TryDequeue(out var work); count--)
            {
                Guard(work);
                if (Now >= breakAt)
                {
                    Update(update);
                    breakAt = Now + Budget;
                }
            }
            Update(update);

            var rest = TimeSpan.FromTicks(Math.Max((_wakeAt - Now).Ticks, ShortestRest.Ticks));
            timer.Change(rest, Timeout.InfiniteTimeSpan);
            _wake.Wait(rest);
        }
    }
}
