using System.Numerics;

namespace Varnhold.EcsComponent;

/// <summary>The scene objects that show an entity. An entity that is not being shown has no such component.</summary>
public sealed class SceneObjectComponent
{
    public PooledObjectGeneric<SceneObject>? PooledObject { get; set; }

    /// <summary>The entity's root object. One that is set here belongs to no pool, and is destroyed on release.</summary>
    public SceneObject? SceneObject
    {
        get => PooledObject?.Content;
        set
        {
            PooledObject = value is null ? null : new PooledObjectGeneric<SceneObject>(value);
            PooledObject?.OnDestroyEvent += _ => value?.Destroy();
        }
    }

    /// <summary>The part of the root that turns, and that effects hang under.</summary>
    public SceneObject? ModelSceneObject { get; set; }

    /// <summary>The box that the model's body fills, in the root's own space.</summary>
    public Bounds Bounds { get; set; }

    public PooledObjectGeneric<SceneObject>? InvincibleObject { get; set; }

    /// <summary>The point in the scene just above the model, where its health bar goes.</summary>
    public Vector3 TopPosition => SceneObject?.Transform.ToWorld(Bounds.Center with { Y = Bounds.Max.Y }) ?? default;

    /// <summary>Gives the root object back, once.</summary>
    public void Release()
    {
        PooledObject?.Destroy();
        PooledObject = null;
    }
}
