/*
 * Keeps the running tasks in starting order, steps them through one guarded path, and drops
 * finished ones only at the end of a pass.
 */
namespace Varnhold.Engine;

/// <summary>Resumes a client's frame-stepped tasks and timed calls, oldest first.</summary>
internal sealed class Scheduler
{
    private readonly List<FrameTask> _tasks = [];

    public FrameTask Start(FrameTask task)
    {
        _tasks.Add(task);
        Resume(task, static started => started.Step());
        return task;
    }

    public void Advance()
    {
        // Indexed, because a resumed task may start another and so lengthen the list, which would
        // break a foreach.
        for (var i = 0; i < _tasks.Count; i++)
            Resume(_tasks[i], static waiting => waiting.StepIfDue());
        _tasks.RemoveAll(static task => task.IsDone);
    }

    public void Stop(Behaviour owner, bool timedCalls)
    {
        foreach (var task in _tasks)
        {
            if (task.Owner == owner && task.IsTimedCall == timedCalls)
                task.Stop();
        }
    }

    private static void Resume(FrameTask task, Action<FrameTask> step)
    {
        if (task.Owner.IsDestroyed)
            task.Stop();
        if (task.IsDone)
            return;
        // A step that throws ends only its own task; the others still get their turn.
        try
        {
            step(task);
        }
        catch (Exception exception)
        {
            task.Stop();
            Log.Exception(exception);
        }
    }
}
