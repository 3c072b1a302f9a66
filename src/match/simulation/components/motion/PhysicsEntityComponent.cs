namespace Varnhold.EcsComponent;

/// <summary>An entity's body in the physics space.</summary>
public sealed class PhysicsEntityComponent(Body entity)
{
    public Body Entity { get; } = entity;

    /// <summary>The body's own group, unless a buff imposes another.</summary>
    public CommonBuffedAttribute CollisionGroup { get; } = new(entity.Group);

    public void UpdateCollisionGroup() => Entity.Group = CollisionGroup.Value as CollisionGroup;
}
