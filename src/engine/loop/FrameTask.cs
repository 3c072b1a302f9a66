namespace Varnhold.Engine;

/// <summary>Work that is spread over frames: a sequence of steps with waits between them, or a timed call.</summary>
public sealed class FrameTask
{
    private readonly IEnumerator<Wait> _steps;
    private long _steppedInFrame;

    internal FrameTask(Behaviour owner, IEnumerable<Wait> steps, bool isTimedCall)
    {
        Owner = owner;
        IsTimedCall = isTimedCall;
        _steps = steps.GetEnumerator();
    }

    public bool IsDone { get; private set; }

    internal Behaviour Owner { get; }

    internal bool IsTimedCall { get; }

    public void Stop() => IsDone = true;

    internal void Step()
    {
        _steppedInFrame = Clock.FrameCount;
        if (!_steps.MoveNext())
            Stop();
    }

    internal void StepIfDue()
    {
        if (_steppedInFrame != Clock.FrameCount && _steps.Current.IsOver)
            Step();
    }
}
