using System.Collections.Concurrent;

namespace Varnhold.Server;

/// <summary>
/// What the matches hand off the real-time thread. Replays are built and caught up as soon as a thread is free. A
/// match that nobody can come back to is played out a few at a time, so that however many pile up they take no more
/// than a share of the cores. The settlements' writes go to the database one at a time, in the order given.
/// </summary>
internal sealed class MatchWorkers : IDisposable
{
    private readonly GameRules _rules;
    private readonly TimeProvider _time;
    private readonly Action<Exception> _onFault;
    private readonly TaskScheduler _fewAtOnce = new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default,
        PlayingOutAtOnce
    ).ConcurrentScheduler;
    private readonly CancellationTokenSource _stopping = new();
    private readonly ConcurrentDictionary<Task, bool> _running = [];
    private readonly Lock _gate = new();
    private readonly List<string> _unwritten = [];
    private readonly List<string> _failed = [];
    private Task _warm = Task.CompletedTask;
    private Task _lastWrite = Task.CompletedTask;
    private bool _hasGivenUp;

    /// <param name="time">The clock by which a stop that nobody bounds waits for the database.</param>
    public MatchWorkers(GameRules rules, TimeProvider time, Action<Exception> onFault) =>
        (_rules, _time, _onFault) = (rules, time, onFault);

    /// <summary>How many matches that nobody can come back to are played out at once: a quarter of the cores, one to four.</summary>
    public static int PlayingOutAtOnce { get; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>Completes once every write asked for so far is done.</summary>
    public Task Written
    {
        get
        {
            lock (_gate)
                return _lastWrite;
        }
    }

    /// <summary>Plays a made-up match through the replay, so that the first real one meets no code that is run for the first time.</summary>
    public void WarmUp() => _warm = Track(Task.Run(() => RefereeWarmUp.Run(_rules, _stopping.Token)));

    /// <summary>Runs the work as soon as a thread is free, after the warm-up; then <paramref name="then"/>, whatever happened.</summary>
    public Task<T> Soon<T>(Func<T> work, Action then) =>
        Track(
            _warm.ContinueWith(
                _ =>
                {
                    try
                    {
                        return work();
                    }
                    finally
                    {
                        Guard(then);
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            )
        );

    /// <summary>Runs the work once <paramref name="after"/> is done, when one of the few threads for it is free.</summary>
    /// <remarks>The work is told when the server stops, and should then stop too.</remarks>
    public void InTurn(Task after, Action<CancellationToken> work) =>
        Track(
            after.ContinueWith(
                _ => Guard(() => work(_stopping.Token)),
                CancellationToken.None,
                TaskContinuationOptions.None,
                _fewAtOnce
            )
        );

    /// <summary>Writes after every write asked for before; then <paramref name="then"/>. A failure is the server's own.</summary>
    /// <param name="what">What is written, for the log of a stop that could not wait for it.</param>
    public Task Write(Action write, Action? then = null, string what = "a write")
    {
        lock (_gate)
        {
            _unwritten.Add(what);
            return _lastWrite = Track(
                _lastWrite.ContinueWith(
                    _ =>
                    {
                        lock (_gate)
                        {
                            if (_hasGivenUp)
                                return;
                        }
                        // A write that failed is still owed, and the stop's log names it too.
                        var isWritten = Guard(write);
                        lock (_gate)
                        {
                            _unwritten.Remove(what);
                            if (!isWritten)
                                _failed.Add(what);
                        }
                        if (then is not null)
                            Guard(then);
                    },
                    CancellationToken.None,
                    TaskContinuationOptions.None,
                    TaskScheduler.Default
                )
            );
        }
    }

    /// <summary>Whether anything handed off is still to be done, from any thread.</summary>
    /// <remarks>The warm-up is not counted: it is the server's own, and nobody is owed anything for it.</remarks>
    public bool IsBusy => _running.Keys.Any(task => !task.IsCompleted && task != _warm);

    /// <summary>Waits for all that was handed off so far, and says whether there was anything to wait for.</summary>
    public async Task<bool> WaitAsync()
    {
        var running = Unfinished();
        await Task.WhenAll(running).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return running.Length > 0;
    }

    /// <summary>
    /// Stops the matches being played out, which are then not settled, as running matches are not, and does the writes
    /// asked for until the <paramref name="deadline"/>. Gives what failed to be written, and what is then still
    /// waiting: what has not begun never is written, and a write under way waits for the database only until the
    /// database is closed.
    /// </summary>
    public (List<string> Failed, List<string> Waiting) Stop(Task deadline)
    {
        _stopping.Cancel();
        while (Unfinished() is { Length: > 0 } running)
        {
            var all = Task.WhenAll(running).ContinueWith(_ => { }, TaskScheduler.Default);
            if (Task.WaitAny(all, deadline) == 1)
                break;
        }
        lock (_gate)
        {
            _hasGivenUp = true;
            return ([.. _failed], [.. _unwritten]);
        }
    }

    /// <summary>
    /// Stops as <see cref="Stop"/> does, unless that was done, and waits for the database no longer than the server's
    /// stop does.
    /// </summary>
    public void Dispose()
    {
        bool hasGivenUp;
        lock (_gate)
            hasGivenUp = _hasGivenUp;
        if (!hasGivenUp)
            Stop(Task.Delay(RealtimeHost.StopWait, _time));
        _stopping.Dispose();
    }

    private Task[] Unfinished() => [.. _running.Keys.Where(task => !task.IsCompleted)];

    private T Track<T>(T task)
        where T : Task
    {
        _running[task] = true;
        task.ContinueWith(done => _running.TryRemove(done, out _), TaskScheduler.Default);
        return task;
    }

    // Once the stop has given up on what is left, a failure of it has been told already.
    private bool Guard(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception fault)
        {
            bool hasGivenUp;
            lock (_gate)
                hasGivenUp = _hasGivenUp;
            if (!hasGivenUp)
                _onFault(fault);
            return false;
        }
    }
}
