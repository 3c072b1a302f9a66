/*
 * Translates each DirectionComponent into physics once a frame. For each entity the velocity is
 * set first, because the Move animation is chosen from the body's new velocity, and the turn comes
 * last. No position changes here: the body travels when PhysicsConfiguration steps the space.
 */
namespace Varnhold.EcsSystem;

/// <summary>Turns each entity's wish to move and turn into its body's velocity and orientation.</summary>
internal sealed class Movement : IExecuteSystem
{
    private readonly EcsGroup _movers = Contexts.Stage.Group<PhysicsEntityComponent, DirectionComponent>();

    public void Execute()
    {
        foreach (var mover in _movers)
        {
            var (body, direction) = (mover.Body, mover.Get<DirectionComponent>());
            body.LinearVelocity = Velocity(direction);
            if (mover.Find<AnimatorComponent>() is { } animator)
                animator.SetBool(AnimationGeneralBool.Move, IsMoving(body, direction));
            // CanMove is not asked here, so an entity that may not move can still turn on the
            // spot.
            if (direction.Enabled)
                Turn(body, direction);
        }
    }

    /// <summary>
    /// Without DoesApplySpeed, MovementDirection is itself the velocity. With it, the direction is
    /// scaled but not normalised: (1, 0, 0) at speed 5 gives (5, 0, 0), and (2, 0, 0) gives (10, 0,
    /// 0).
    /// </summary>
    private static FixedVector3 Velocity(DirectionComponent direction) =>
        !direction.Enabled || !direction.CanMove ? FixedVector3.Zero
        : direction.DoesApplySpeed ? direction.MovementDirection * direction.Speed
        : direction.MovementDirection;

    private static bool IsMoving(Body body, DirectionComponent direction)
    {
        var squared = body.LinearVelocity.LengthSquared();
        // A sum of squares cannot be negative, so a value below zero means that the fixed-point
        // arithmetic overflowed. The inputs are logged, and the entity counts as standing still.
        if (squared < Fixed64.Zero)
            Log.Info(
                $"Tag {body.Tag} MovementDirection {direction.MovementDirection} Speed {direction.Speed}"
                    + $" velocity {body.LinearVelocity} velocity.LengthSquared() {squared}"
            );
        return squared > Fixed64.Zero;
    }

    private static void Turn(Body body, DirectionComponent direction)
    {
        var target = direction.RotationDirection;
        // A zero vector has no angle, so the body keeps the orientation it has.
        if (target == FixedVector3.Zero)
            return;
        var current = PhysicsCoordinateChanger.GetRadianOfProjectingToXzPlane(body.Forward);
        var wanted = PhysicsCoordinateChanger.GetRadianOfProjectingToXzPlane(target);

        // The difference is not wrapped, so a limited turn across ±π goes the long way round on every client.
        var turn = Fixed64.Clamp(wanted - current, -direction.RotatableRadians, direction.RotatableRadians);
        // RotatableRadians caps the turn of one frame: from 0 towards 1.5 with a limit of 0.2, the
        // new angle is 0.2, and later frames do the rest.
        body.Orientation = PhysicsCoordinateChanger.RotateOnXzPlane(current + turn);
    }
}
