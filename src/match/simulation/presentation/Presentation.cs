namespace Varnhold.Utility;

/// <summary>The way from a match to the scene. Nothing that passes through here may come back into the state.</summary>
public sealed class Presentation
{
    private bool _isEnabled = true;

    /// <summary>Off, matches make no scene objects at all, as for the developers' tools.</summary>
    public static bool Enabled
    {
        get => ClientScope.Current.Get<Presentation>()._isEnabled;
        set => ClientScope.Current.Get<Presentation>()._isEnabled = value;
    }

    /// <summary>Whether passing effects are worth playing; nobody watches the frames of the first catch-up.</summary>
    public static bool ShowsEffects =>
        Enabled && Contexts.Stage.FindUnique<StageDataComponent>() is not { IsChasingFrame: true };

    /// <summary>Readies a template's pool, with one idle object in it.</summary>
    public static void RegisterPool(string path)
    {
        if (Enabled)
            SceneObjectPool.Instance.Initialize(new SceneObjectFactory(path));
    }

    public static PooledObjectGeneric<SceneObject>? Take(string path) =>
        Enabled ? SceneObjectPool.Instance.GetPool(path)?.Create() : null;

    /// <summary>Plays a passing effect, whose pool is registered, on the entity.</summary>
    internal static void Play(EcsEntity entity, string effectPath)
    {
        if (ShowsEffects)
            EffectFactory.Play(entity, effectPath, loop: false);
    }

    /// <summary>Turns the entity's model white for a moment, to show that it was hurt.</summary>
    internal static void Flash(EcsEntity entity)
    {
        if (ShowsEffects)
            entity.Find<SceneObjectComponent>()?.ModelSceneObject?.GetInTree<ModelRenderer>()?.Flash();
    }

    /// <summary>Gives an entity a copy of a template for life, bound to its position, rotation and animation.</summary>
    /// <returns>The copy's root, or null when nothing is shown.</returns>
    internal static SceneObject? Embody(EcsEntity entity, string path, SceneObject? parent = null)
    {
        if (!Enabled)
            return null;
        var root = AssetLoader.Copy(path, parent) ?? Scenes.Instance.Active.Add(new SceneObject(path));
        var model = root.Get<ModelHierarchy>()?.Model ?? root.Find(ModelHierarchy.DefaultName) ?? root;
        entity.Add(
            new SceneObjectComponent
            {
                SceneObject = root,
                ModelSceneObject = model,
                Bounds = root.GetInTree<BodyBox>()?.Bounds ?? default,
            }
        );
        entity.Get<PositionComponent>().SceneObject = root;
        entity.Find<RotationComponent>()?.SceneObject = model;
        entity.Find<AnimatorComponent>()?.Animator = model.GetInTree<Animator>();
        root.Transform.Position = PhysicsCoordinateChanger.ToScenePosition(entity.Position);
        return root;
    }
}
