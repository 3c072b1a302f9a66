/*
 * Owns the life of the physics space: Initialize adds the PhysicsComponent that other systems put
 * bodies into, and Execute advances it. Within a frame, collision groups are refreshed, the space
 * is stepped, and the results are copied to the position and rotation components.
 */
namespace Varnhold.EcsSystem;

/// <summary>Steps the physics space once a frame and copies the poses back, flat on the ground.</summary>
internal sealed class PhysicsConfiguration : IInitializeSystem, IExecuteSystem
{
    private readonly EcsContext _stage = Contexts.Stage;
    private readonly EcsGroup _buffed = Contexts.Stage.Group<PhysicsEntityComponent, BuffComponent>();
    private readonly EcsGroup _bodies = Contexts.Stage.Group<PhysicsEntityComponent>();

    public void Initialize() => _stage.AddUnique<PhysicsComponent>();

    public void Execute()
    {
        // Done before the step, so that collisions in this frame already follow the entity's
        // current buffs.
        foreach (var entity in _buffed)
            entity.Get<PhysicsEntityComponent>().UpdateCollisionGroup();

        _stage.GetUnique<PhysicsComponent>().Space.Step();

        foreach (var entity in _bodies)
        {
            var body = entity.Body;
            if (entity.Find<PositionComponent>() is { } position)
            {
                position.SetPosition(body.Position.X, body.Position.Z);
                // Only X and Z were copied, so a body that the step pushed up or down is put back
                // at the flat position. Bodies still at height zero are not written to.
                if (body.Position.Y != Fixed64.Zero)
                    body.Position = position.Position;
            }
            entity.Find<RotationComponent>()?.SetRotation(body.Orientation);
        }
    }
}
