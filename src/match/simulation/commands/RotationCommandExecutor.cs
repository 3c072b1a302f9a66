namespace Varnhold.CommandHandler;

/// <summary>Stops a hero and turns it on the spot, unless it lies dead or the match is over.</summary>
internal static class RotationCommandExecutor
{
    public static void Execute(EcsEntity hero, Command.Vector vector)
    {
        var direction = hero.Get<DirectionComponent>();
        direction.Stop();
        if (direction.Enabled)
            hero.TurnTo(PhysicsCoordinateChanger.ProjectingVectorToXzPlane(CommandHeading.Of(vector)));
    }
}
