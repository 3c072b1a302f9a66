using Varnhold.Common;
using Varnhold.Engine;

namespace Varnhold.Utility;

/// <summary>The match's clock: it grants a frame only once the server has sent the turn that the frame belongs to.</summary>
public sealed class Lockstep
{
    public const uint FRAMES_PER_TURN = 3;
    public const uint FRAMES_TO_CHASE = 6;

    private const uint IdleReadsOfAStall = 101;
    private const uint FramesBetweenStatistics = 600;

    private readonly TurnQueue<Command?[]> _turnQueue = new(capacity: 1024);
    private readonly TurnReader<Command?[]> _turnReader;
    private uint _testWaitFrame;

    public Lockstep() => _turnReader = new(_turnQueue, TurnReadMode.Dequeue);

    /// <summary>The extra frames run to catch up, which the driver counts here.</summary>
    public uint TotalChaseFrames { get; set; }

    /// <summary>How often a frame was asked for before its turn had come.</summary>
    public uint WaitFrames { get; set; }

    /// <summary>The frames granted so far.</summary>
    public uint CurrentFrame { get; private set; }

    public uint FrameIndex => CurrentFrame % FRAMES_PER_TURN;

    public uint CurrentTurn => CurrentFrame / FRAMES_PER_TURN + 1;

    public uint TotalTurns => _turnQueue.TotalTurns;

    public uint TotalFrames => TotalTurns * FRAMES_PER_TURN;

    /// <summary>The frames to run in this update: one, and one more for every six that wait.</summary>
    public uint ChasingCount => PendingFrames / FRAMES_TO_CHASE + 1;

    /// <summary>The frames to run while first catching up; zero once no more than five wait.</summary>
    public uint ChasingCountFirstTime => PendingFrames < FRAMES_TO_CHASE ? 0 : PendingFrames - (FRAMES_TO_CHASE - 1);

    private uint PendingFrames => TotalFrames > CurrentFrame ? TotalFrames - CurrentFrame : 0;

    private bool IsStalled => _testWaitFrame >= IdleReadsOfAStall;

    private string QueueState => $"turnQueue.Count: {_turnQueue.Count} turnReader.Turn: {_turnReader.Turn}";

    /// <summary>Queues a received turn. One that is old or repeated is dropped.</summary>
    public void Add(TurnMessage? message)
    {
        if (message is null)
            return;

        _turnQueue.Enqueue(message.Turn, message.Commands);
        if (IsStalled)
        {
            Log.Info(
                $"[Add commands] turnMessage.Turn: {message.Turn} "
                    + $"turnMessage.Commands.Length: {message.Commands?.Length ?? 0} {QueueState}"
            );
        }
    }

    /// <summary>Grants the next frame, with the turn's commands if it is the first frame of a turn.</summary>
    public bool Read(out Command?[]? commands)
    {
        commands = null;
        if (PendingFrames == 0)
        {
            WaitFrames++;
            if (++_testWaitFrame == IdleReadsOfAStall)
                Log.Info($"No turn. {QueueState}");
            return false;
        }

        if (FrameIndex == 0)
            _turnReader.Read(out commands);
        if (++CurrentFrame % FramesBetweenStatistics == 0)
            Log.Info($"ChasingFrames/TotalFrames: {TotalChaseFrames} / {CurrentFrame} WaitFrames: {WaitFrames}");
        _testWaitFrame = 0;
        return true;
    }
}
