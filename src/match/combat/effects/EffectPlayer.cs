namespace Varnhold.Effects;

/// <summary>One use of a pooled effect, which it gives back once it has stopped and its last particle has died.</summary>
public sealed class EffectPlayer
{
    private const float SecondsOfOneShot = 2;

    private readonly PooledObjectGeneric<SceneObject> _pooled;

    // Null once the object is given back: it may be somebody else's by then, and a late stop must not reach it.
    private EffectParticlePlay? _controller;

    internal EffectPlayer(PooledObjectGeneric<SceneObject> pooled, bool loop, bool manual)
    {
        _pooled = pooled;
        _controller = pooled.Content.TryAddComponent<EffectParticlePlay>();
        _controller.StopTime = loop ? EffectParticlePlay.TimeType.None : EffectParticlePlay.TimeType.EveryFrame;
        _controller.StoppedUpdateTime = SecondsOfOneShot;
        _controller.OnStoppedEvent = manual ? null : OnEffectStopped;
    }

    public bool IsStopped => _controller is not { IsDestroyed: false, IsStopped: false };

    public void Play() => _controller?.PlayEffect();

    public void Pause() => _controller?.PauseEffect();

    public void Stop() => _controller?.StopEffect(OnEffectStopped);

    private void OnEffectStopped()
    {
        var watcher = _pooled.Content.TryAddComponent<AutoDestroyAfterAllParticlesDead>();
        watcher.DestroySceneObject = false;
        watcher.OnDestroyEvent = OnEffectDestroy;
    }

    private void OnEffectDestroy()
    {
        _controller?.ForgetRequests();
        _controller = null;
        _pooled.Destroy();
    }
}
