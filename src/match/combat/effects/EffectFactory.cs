namespace Varnhold.Effects;

/// <summary>Hangs pooled particle effects on entities. Nothing in the simulation ever reads one.</summary>
public static class EffectFactory
{
    /// <summary>Null when the entity has no model or nothing is pooled under the path.</summary>
    /// <param name="manual">Only the owner's stop gives the effect back to its pool.</param>
    /// <param name="loop">It does not stop by itself after a while.</param>
    public static EffectPlayer? Create(EcsEntity entity, string path, bool manual, bool loop) =>
        entity.Has<SceneObjectComponent>() && SceneObjectPool.Instance.GetPool(path) is { } pool
            ? Create(entity, pool, manual, loop)
            : null;

    /// <inheritdoc cref="Create(EcsEntity, string, bool, bool)"/>
    public static EffectPlayer? Create(EcsEntity entity, PoolGeneric<SceneObject> pool, bool manual, bool loop)
    {
        if (entity.Find<SceneObjectComponent>()?.ModelSceneObject is not { IsDestroyed: false } model)
            return null;

        var pooled = pool.Create();
        var effect = pooled.Content;
        effect.SetParent(model, keepWorldPose: true);
        effect.Transform.Position = model.Transform.Position;
        effect.Transform.Rotation = model.Transform.Rotation;
        return new EffectPlayer(pooled, loop, manual);
    }

    /// <summary>Plays an effect that looks after itself, even while the match is catching up.</summary>
    public static void Play(EcsEntity entity, string path, bool loop = false) =>
        Create(entity, path, manual: false, loop)?.Play();

    /// <summary>Plays the effect that a design row names, if it names one and effects are being shown.</summary>
    /// <param name="lasting">It plays until the player that is returned is stopped.</param>
    internal static EffectPlayer? Show(EcsEntity entity, string folder, string name, bool lasting)
    {
        if (name.Length == 0 || !Presentation.ShowsEffects)
            return null;

        var player = Create(entity, folder + name, manual: lasting, loop: lasting);
        player?.Play();
        return player;
    }

    /// <summary>Warms a pool for each name before the fight, so that no blow waits for its effect to load.</summary>
    internal static void RegisterPools(string folder, IEnumerable<string> names)
    {
        foreach (var name in names.Where(name => name.Length > 0).Distinct())
            Presentation.RegisterPool(folder + name);
    }
}
