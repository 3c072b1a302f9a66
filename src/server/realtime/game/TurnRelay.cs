using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>Gathers commands into turns, and keeps all that was sent for a player who comes back.</summary>
internal sealed class TurnRelay(int timeLimitSeconds)
{
    public const int MostCommandsPerPlayer = 12;
    public const int OpeningSeconds = 7;

    /// <summary>How long the turns go on after the simulation should have ended the match by itself.</summary>
    public const int OverrunSeconds = 5;

    public const int FramesPerTurn = 3;

    public static readonly TimeSpan TurnLength = TimeSpan.FromSeconds(1) / TurnsPerSecond;

    private const int TurnsPerSecond = GameSetting.FrameRate / FramesPerTurn;

    private readonly int _lastTurn = (OpeningSeconds + timeLimitSeconds + OverrunSeconds) * TurnsPerSecond;
    private readonly List<byte[]> _history = [];
    private readonly List<Command> _pending = [];
    private int _turn;

    /// <summary>The start message, then every turn.</summary>
    public IReadOnlyList<byte[]> History => _history;

    public int FramesSent => _turn * FramesPerTurn;
    public bool IsFinished => _turn == _lastTurn;

    /// <summary>
    /// The length of the match as its players' clock showed it at the end: the limit less the whole seconds left, so
    /// that a second begun counts as played.
    /// </summary>
    public int SecondsOfPlay(int frames) =>
        timeLimitSeconds
        - Math.Clamp(
            ((OpeningSeconds + timeLimitSeconds) * GameSetting.FrameRate - frames) / GameSetting.FrameRate,
            0,
            timeLimitSeconds
        );

    public byte[] Start(int seed, int[] players) => Record(new StartMessage(seed, players));

    public void Submit(int playerId, Command command)
    {
        if (IsFinished || command.Move is null || !IsPlayersToGive(command.Code))
            return;

        // The oldest of the most frequent kind gives way, so a flood of steering loses neither its stop nor a skill.
        var own = _pending.FindAll(pending => pending.Id == playerId);
        if (own.Count >= MostCommandsPerPlayer)
            _pending.Remove(own.GroupBy(pending => pending.Code).MaxBy(kind => kind.Count())!.First());
        _pending.Add(command with { Id = playerId });
    }

    public byte[] NextTurn()
    {
        _turn++;
        Command?[] commands = IsFinished ? [new Command { Code = CommandCode.Finish }] : [.. _pending];
        _pending.Clear();
        return Record(new TurnMessage((uint)_turn, commands));
    }

    private static bool IsPlayersToGive(CommandCode code) =>
        int.IsPow2((int)code) && (CommandCode.MoveMask | CommandCode.SkillMask).HasFlag(code);

    private byte[] Record(MessageBase message)
    {
        _history.Add(MessageSerializer.Serialize(message));
        return _history[^1];
    }
}
