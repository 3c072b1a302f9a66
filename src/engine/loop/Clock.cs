namespace Varnhold.Engine;

/// <summary>A client's time, in seconds. Only <see cref="GameLoop.Step"/> moves it.</summary>
public sealed class Clock
{
    // Two frames of 1/60 s must make one step of 1/30 s, although neither is exact in binary.
    private const double Tolerance = 1e-6;
    private const double LongestBacklog = 1.0 / 3;

    private double _time;
    private double _unstepped;
    private float _deltaTime;
    private float _fixedStep = 1f / 30;
    private long _frameCount;

    public static double Time => Instance._time;

    /// <summary>The length of the running frame.</summary>
    public static float DeltaTime => Instance._deltaTime;

    public static long FrameCount => Instance._frameCount;

    public static float FixedStep
    {
        get => Instance._fixedStep;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            Instance._fixedStep = value;
        }
    }

    /// <summary>How far the running frame lies between the last fixed step (0) and the next (1).</summary>
    public static float StepProgress => Math.Clamp((float)(Instance._unstepped / FixedStep), 0, 1);

    /// <summary>Inside a fixed step: whether the running frame owes no further one.</summary>
    public static bool IsLastStepOfFrame => Instance._unstepped + Tolerance < FixedStep;

    /// <summary>The date and the time zone: the system's, unless the scope was given a provider of its own.</summary>
    public static TimeProvider Calendar => ClientScope.Current.Find<TimeProvider>() ?? TimeProvider.System;

    internal static Clock Instance => ClientScope.Current.Get<Clock>();

    internal long StepCount { get; private set; }
    internal bool InFixedStep { get; private set; }

    internal void BeginFrame(float seconds)
    {
        _frameCount++;
        _deltaTime = seconds;
        _time += seconds;
        _unstepped = Math.Min(_unstepped + seconds, Math.Max(LongestBacklog, _fixedStep));
    }

    internal bool TakeFixedStep()
    {
        InFixedStep = _unstepped + Tolerance >= _fixedStep;
        if (!InFixedStep)
            return false;
        StepCount++;
        _unstepped = Math.Max(0, _unstepped - _fixedStep);
        return true;
    }

    internal static bool HasReached(double time) => Time + Tolerance >= time;
}
