namespace Varnhold.CommandHandler;

/// <summary>Sets a hero walking; the zero vector stops it.</summary>
internal static class DirectionCommandExecutor
{
    public static void Execute(EcsEntity hero, Command.Vector vector) =>
        hero.Get<DirectionComponent>().SetDirection(CommandHeading.Of(vector));
}
