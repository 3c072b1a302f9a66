using System.Collections.Concurrent;

namespace Varnhold.Engine;

/// <summary>The way back from other threads. Capture <see cref="Instance"/> before leaving the main one.</summary>
public sealed class MainThread
{
    private readonly ConcurrentQueue<Action> _posted = new();

    public static MainThread Instance => ClientScope.Current.Get<MainThread>();

    /// <summary>Runs the action at the start of the client's next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Hands the task over once it has ended, however it ended.</summary>
    public void WhenDone<TTask>(TTask task, Action<TTask> done)
        where TTask : Task =>
        task.ContinueWith(
            _ => Post(() => done(task)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );

    internal void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var action); left--)
            Guard.Run(action);
    }
}
