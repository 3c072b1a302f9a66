/*
 * Checks the particle systems each frame and, once all are dead, ends itself or its object;
 * EffectPlayer uses the destroy callback to return a pooled effect.
 */
namespace Varnhold.Effects;

/// <summary>Waits for an object's last particle to die, then removes the object or just itself.</summary>
internal sealed class AutoDestroyAfterAllParticlesDead : Behaviour
{
    private ParticleSystem[] _particleChildren = [];

    public bool DestroySceneObject { get; set; } = true;

    public Action? OnDestroyEvent { get; set; }

    public bool IsAlive => Array.Exists(_particleChildren, static particles => particles.IsAlive);

    protected override void OnCreated() => _particleChildren = [.. SceneObject.AllInTree<ParticleSystem>()];

    protected override void OnFrame()
    {
        // Without any particle systems IsAlive is false, so the object or component goes at the
        // first frame.
        if (IsAlive)
            return;

        if (DestroySceneObject)
            SceneObject.Destroy();
        else
            Remove();
    }

    protected override void OnDestroyed() => OnDestroyEvent?.Invoke();
}
