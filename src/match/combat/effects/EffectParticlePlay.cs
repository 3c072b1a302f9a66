namespace Varnhold.Effects;

/// <summary>Plays, pauses and stops all the particle systems of an effect together, one request in each frame.</summary>
/// <remarks>The pacing lets an effect that is started and stopped within one step still be seen.</remarks>
internal sealed class EffectParticlePlay : Behaviour
{
    private readonly Queue<OperatorType> _operators = [];
    private ParticleSystem[] _particleChildren = [];
    private bool _isPlaying;
    private float _secondsPlayed;

    private enum OperatorType
    {
        Play,
        Pause,
        Stop,
    }

    /// <summary>How long it plays before it stops by itself; null plays on.</summary>
    public float? StopAfterSeconds { get; set; }

    public Action? OnStoppedEvent { get; set; }

    public bool IsStopped => Array.TrueForAll(_particleChildren, static particles => particles.IsStopped);

    public void PlayEffect() => _operators.Enqueue(OperatorType.Play);

    public void PauseEffect() => _operators.Enqueue(OperatorType.Pause);

    public void StopEffect(Action? stoppedEvent)
    {
        OnStoppedEvent = stoppedEvent;
        _operators.Enqueue(OperatorType.Stop);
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
            particles.PlayOnAwake = false;
            particles.Stop();
            particles.Clear();
        }
    }

    protected override void OnFrame()
    {
        if (_operators.TryDequeue(out var request))
            Perform(request);
        if (_isPlaying && (_secondsPlayed += Clock.DeltaTime) >= StopAfterSeconds)
            _operators.Enqueue(OperatorType.Stop);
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
