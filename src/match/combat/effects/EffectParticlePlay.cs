namespace Varnhold.Effects;

/// <summary>Plays, pauses and stops all the particle systems of an effect together, one request in each frame.</summary>
/// <remarks>The pacing lets an effect that is started and stopped within one step still be seen.</remarks>
internal sealed class EffectParticlePlay : Behaviour
{
    private readonly Queue<OperatorType> _operators = [];
    private ParticleSystem[] _particleChildren = [];
    private bool _isPlaying;
    private float _secondsPlayed;

    /// <summary>A moment in the object's life at which it can play, pause or stop by itself.</summary>
    public enum TimeType
    {
        None,
        AtFirstFrame,
        AtCreation,
        WhenEnabled,
        WhenDisabled,

        /// <summary>For stopping only: once it has played for <see cref="StoppedUpdateTime"/>.</summary>
        EveryFrame,
    }

    private enum OperatorType
    {
        Play,
        Pause,
        Stop,
    }

    public TimeType PlayTime { get; set; }
    public TimeType PauseTime { get; set; }
    public TimeType StopTime { get; set; }

    /// <summary>In seconds.</summary>
    public float StoppedUpdateTime { get; set; }

    public Action? OnStoppedEvent { get; set; }

    public bool IsStopped => Array.TrueForAll(_particleChildren, static particles => particles.IsStopped);

    public void PlayEffect() => _operators.Enqueue(OperatorType.Play);

    public void PauseEffect() => _operators.Enqueue(OperatorType.Pause);

    public void StopEffect() => _operators.Enqueue(OperatorType.Stop);

    public void StopEffect(Action? stoppedEvent)
    {
        OnStoppedEvent = stoppedEvent;
        StopEffect();
    }

    /// <summary>Leaves nothing of this use to happen to the next.</summary>
    public void ForgetRequests()
    {
        _operators.Clear();
        _isPlaying = false;
    }

    protected override void OnCreated()
    {
        _particleChildren = [.. SceneObject.AllInTree<ParticleSystem>()];
        foreach (var particles in _particleChildren)
        {
            particles.PlaysOnEnable = false;
            particles.Stop();
            particles.Clear();
        }
        RunFunction(TimeType.AtCreation);
    }

    protected override void OnStarted() => RunFunction(TimeType.AtFirstFrame);

    protected override void OnEnabled() => RunFunction(TimeType.WhenEnabled);

    protected override void OnDisabled() => RunFunction(TimeType.WhenDisabled);

    protected override void OnFrame()
    {
        if (_operators.TryDequeue(out var request))
            Perform(request);
        if (_isPlaying && StopTime == TimeType.EveryFrame && (_secondsPlayed += Clock.DeltaTime) >= StoppedUpdateTime)
            StopEffect();
    }

    private void RunFunction(TimeType moment)
    {
        if (moment == PlayTime)
            PlayEffect();
        if (moment == PauseTime)
            PauseEffect();
        if (moment == StopTime)
            StopEffect();
    }

    private void Perform(OperatorType request)
    {
        switch (request)
        {
            case OperatorType.Play when !_isPlaying:
                Array.ForEach(_particleChildren, static particles => particles.Play());
                (_isPlaying, _secondsPlayed) = (true, 0);
                break;
            case OperatorType.Pause:
                Array.ForEach(_particleChildren, static particles => particles.Pause());
                _isPlaying = false;
                break;
            case OperatorType.Stop:
                Array.ForEach(_particleChildren, static particles => particles.Stop());
                _isPlaying = false;
                OnStoppedEvent?.Invoke();
                break;
        }
    }
}
