namespace Varnhold.CommandHandler;

/// <summary>One player's commands of one turn: a few moves, the last rotation and the last skill.</summary>
internal sealed class CommandTrimmer
{
    private readonly List<Command> _picked = [];

    public List<Command> Move { get; } = [];

    public Command? Rotate { get; private set; }

    public Command? Skill { get; private set; }

    public void AddCommand(Command command)
    {
        if (command.Code == CommandCode.Rotation)
            Rotate = command;
        else if ((command.Code & CommandCode.MoveMask) != 0)
            Move.Add(command);
        else if ((command.Code & CommandCode.SkillMask) != 0)
            Skill = command;
    }

    /// <summary>Keeps the first move, evenly spaced ones and the last. A lone move is picked twice.</summary>
    public void Trim(int size)
    {
        var count = Move.Count;
        if (count == 0)
            return;
        _picked.Clear();
        _picked.Add(Move[0]);
        for (var i = 1; i < size - 1; i++)
            _picked.Add(Move[i * count / (size - 1)]);
        if (count >= size)
            _picked.Add(Move[^1]);
        Move.Clear();
        Move.AddRange(_picked);
    }

    /// <summary>Queues a hero's share of a turn: at most one move for each of the turn's frames.</summary>
    public void File(Command?[] turn, CommandComponent queues)
    {
        Move.Clear();
        Rotate = Skill = null;
        foreach (var command in turn)
            if (command?.Id == queues.Id)
                AddCommand(command);

        Trim((int)Lockstep.FRAMES_PER_TURN);
        foreach (var move in Move)
            queues.MoveCommand.Enqueue(move);
        if (Rotate is not null)
            queues.RotateCommand.Enqueue(Rotate);
        if (Skill is not null)
            queues.SkillCommand.Enqueue(Skill);
    }
}
