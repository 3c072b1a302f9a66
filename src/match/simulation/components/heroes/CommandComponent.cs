namespace Varnhold.EcsComponent;

/// <summary>Which player commands a hero, and that player's commands that still wait for their frame.</summary>
public sealed class CommandComponent
{
    /// <summary>The player's account id.</summary>
    public int Id { get; set; }

    public Queue<Command> MoveCommand { get; } = new();

    public Queue<Command> RotateCommand { get; } = new();

    public Queue<Command> SkillCommand { get; } = new();
}
