namespace Varnhold.Common;

/// <summary>The key under which a message travels.</summary>
public enum MessageType
{
    Join = 0,
    Start = 1,
    Command = 2,
    Turn = 3,
}

/// <summary>Anything sent on the lockstep channel between a client and the game server.</summary>
public abstract class MessageBase
{
    public abstract MessageType Type { get; }
}

/// <summary>A client asks to join its match.</summary>
public sealed class JoinMessage(int playerId = 0, string? token = null) : MessageBase
{
    public override MessageType Type => MessageType.Join;
    public int PlayerId { get; } = playerId;
    public string? Token { get; } = token;
}

/// <summary>The server starts the match: the seed that every client shares, and who plays.</summary>
public sealed class StartMessage(int randomSeed = 0, int[]? players = null) : MessageBase
{
    public override MessageType Type => MessageType.Start;
    public int RandomSeed { get; } = randomSeed;
    public int[]? Players { get; } = players;
}

/// <summary>A client sends one command of its player.</summary>
public sealed class CommandMessage(Command? command = null) : MessageBase
{
    public override MessageType Type => MessageType.Command;
    public Command? Command { get; set; } = command;
}

/// <summary>The server relays every player's commands of one turn. The first turn is 1.</summary>
public sealed class TurnMessage(uint turn = 0, Command?[]? commands = null) : MessageBase
{
    public override MessageType Type => MessageType.Turn;
    public uint Turn { get; } = turn;

    /// <summary>The wire allows null entries, so whoever reads a turn must step over them.</summary>
    public Command?[]? Commands { get; } = commands;
}
