namespace Varnhold.Engine;

/// <summary>A component that takes part in the frame, and can own tasks and timed calls.</summary>
public abstract class Behaviour : Component
{
    private bool _inLoop;

    internal bool HasStarted { get; private set; }

    private static Scheduler Scheduler => GameLoop.Instance.Scheduler;

    /// <summary>Runs the first step now and the others in later frames, until this behaviour stops running.</summary>
    public FrameTask StartTask(IEnumerable<Wait> steps) => Scheduler.Start(new(this, steps, isTimedCall: false));

    public void StopTasks() => Scheduler.Stop(this, timedCalls: false);

    /// <summary>Unlike a task, a timed call still comes while its behaviour is hidden.</summary>
    public FrameTask CallAfter(float seconds, Action call) => Scheduler.Start(new(this, Once(seconds, call), true));

    public FrameTask CallEvery(float interval, Action call, float? firstAfter = null) =>
        Scheduler.Start(new(this, Repeat(firstAfter ?? interval, interval, call), true));

    public void CancelCalls() => Scheduler.Stop(this, timedCalls: true);

    /// <summary>Once, before its first fixed step or frame.</summary>
    protected virtual void OnStarted() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every behaviour's frame and after animation: the place to follow something that moves.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnQuit() { }

    internal void StartOnce()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        Guard.Run(this, static behaviour => behaviour.OnStarted());
    }

    internal bool LeaveLoopIfStopped()
    {
        _inLoop = IsRunning;
        return !_inLoop;
    }

    private protected override void RunningChanged()
    {
        if (!IsRunning)
        {
            StopTasks();
            return;
        }
        if (!HasStarted)
            GameLoop.Instance.AwaitStart(this);
        if (!_inLoop)
            GameLoop.Instance.Add(this);
        _inLoop = true;
    }

    private static IEnumerable<Wait> Once(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }

    private static IEnumerable<Wait> Repeat(float firstAfter, float interval, Action call)
    {
        // Each call is timed from when the last was due, so a countdown does not drift with the frame rate.
        for (var due = Clock.Time + firstAfter; ; due = Math.Max(due + interval, Clock.Time))
        {
            yield return Wait.Seconds((float)(due - Clock.Time));
            call();
        }
    }
}
