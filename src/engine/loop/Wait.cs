namespace Varnhold.Engine;

/// <summary>What a frame-stepped task waits for before its next step. It always waits at least one frame.</summary>
public readonly struct Wait
{
    private readonly double _time;
    private readonly Func<bool>? _condition;

    private Wait(double time, Func<bool>? condition) => (_time, _condition) = (time, condition);

    public static Wait Frame => default;

    internal bool IsOver => Clock.HasReached(_time) && (_condition is null || _condition());

    public static Wait Seconds(float seconds) => new(Clock.Time + seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);
}
