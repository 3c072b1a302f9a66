namespace Varnhold.Engine;

/// <summary>Remembers where a fixed step found an object, so that the frames until the next step can glide from there.</summary>
internal struct StepMotion
{
    /// <summary>Nothing runs this far in one step, so a longer move is a jump and is shown as one.</summary>
    private const float LongestGlide = 4;

    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private long _movedInStep;
    private long _appearedInStep;

    private static Clock? RunningClock => ClientScope.CurrentOrNull?.Find<Clock>();

    public void BeforeMove(Vector3 position, Quaternion rotation)
    {
        if (RunningClock is not { InFixedStep: true } clock)
            _movedInStep = 0;
        else if (_movedInStep != clock.StepCount)
            (_movedInStep, _fromPosition, _fromRotation) = (clock.StepCount, position, rotation);
    }

    /// <summary>Makes the object's next placing immediate: it has nowhere to come from.</summary>
    public void Snap() =>
        _appearedInStep = RunningClock is { } clock ? clock.StepCount + (clock.InFixedStep ? 0 : 1) : 1;

    /// <summary>Moves the pose back to where it is drawn now, and says whether that is anywhere else.</summary>
    public readonly bool Glide(ref Vector3 position, ref Quaternion rotation)
    {
        if (_movedInStep <= _appearedInStep || _movedInStep != Clock.Instance.StepCount)
            return false;
        if (Vector3.Distance(_fromPosition, position) > LongestGlide)
            return false;
        var progress = Clock.StepProgress;
        position = Vector3.Lerp(_fromPosition, position, progress);
        rotation = Quaternion.Slerp(_fromRotation, rotation, progress);
        return true;
    }
}
