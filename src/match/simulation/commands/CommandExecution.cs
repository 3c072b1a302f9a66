/*
 * Each frame takes the oldest command from each of a hero's three queues, which
 * CommandTrimmer.File fills turn by turn. The command's code, not its queue, selects the executor.
 * Commands left over wait for later frames.
 */
namespace Varnhold.EcsSystem;

/// <summary>Carries out at most one move, one rotation and one skill command per hero in each frame.</summary>
internal sealed class CommandExecution : IExecuteSystem
{
    private readonly EcsGroup _heroes = Contexts.Stage.Group<CommandComponent>();

    public void Execute()
    {
        foreach (var hero in _heroes)
        {
            var queues = hero.Get<CommandComponent>();
            ExecuteOldest(hero, queues.MoveCommand);
            // A rotation stops the hero, so running it after the move lets it win when both fall
            // in one frame.
            ExecuteOldest(hero, queues.RotateCommand);
            ExecuteOldest(hero, queues.SkillCommand);
        }
    }

    private static void ExecuteOldest(EcsEntity hero, Queue<Command> queue)
    {
        // Dequeuing comes before the checks, so a command with no vector, or for an unborn hero,
        // is used up.
        if (!queue.TryDequeue(out var command) || command.Move is not { } vector)
            return;
        if (hero.Get<HeroComponent>().State == HeroState.Unborn)
            return;

        switch (command.Code)
        {
            case CommandCode.None or CommandCode.Position:
                break;
            case CommandCode.Direction:
                DirectionCommandExecutor.Execute(hero, vector);
                break;
            case CommandCode.Rotation:
                RotationCommandExecutor.Execute(hero, vector);
                break;
            case var code when SkillCommandExecutor.SlotOf(code) is >= 0 and var slot:
                SkillCommandExecutor.Execute(hero, slot, targetIndex: (int)vector.X);
                break;
            default:
                Log.Warning($"Command code out of range: {(int)command.Code}");
                break;
        }
    }
}
