/*
 * Launches projectiles by handing a heading and a speed to their DirectionComponent, which is
 * added here. Each subclass only chooses the heading and passes it to Fly: the entity's own
 * Forward, or the line to the launch's TargetPosition.
 */
namespace Varnhold.Skill;

/// <summary>The movement of a projectile.</summary>
internal abstract class FlyingMovement(Fixed64 speed) : IMovement
{
    public bool OutlivesCaster => true;

    public abstract void Move(EcsEntity skill, in LaunchData launch);

    protected void Fly(EcsEntity skill, FixedVector3 heading)
    {
        var direction = skill.Add<DirectionComponent>();
        direction.SetDirection(heading.X, heading.Z);
        direction.Speed = speed;
        direction.AllowMoving();
    }
}

/// <summary>Flies the way it was launched.</summary>
internal sealed class StraightForwardMovement(Fixed64 speed) : FlyingMovement(speed)
{
    public override void Move(EcsEntity skill, in LaunchData launch) => Fly(skill, skill.Forward);
}

/// <summary>Flies to the spot that the cast was aimed at.</summary>
internal sealed class PositionTowardMovement(Fixed64 speed) : FlyingMovement(speed)
{
    public override void Move(EcsEntity skill, in LaunchData launch)
    {
        var heading = FixedVector3.Normalize(launch.TargetPosition - skill.Position);
        Fly(skill, heading);
        // DistanceTermination and SpecificPositionTermination measure along Forward, so the
        // projectile has to face the way it flies.
        skill.Body.Orientation = PhysicsCoordinateChanger.ProjectingVectorToXzPlane(heading);
    }
}
