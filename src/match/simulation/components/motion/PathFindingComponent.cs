namespace Varnhold.EcsComponent;

/// <summary>A mover's request for a path, and the last path it was given.</summary>
public sealed class PathFindingComponent : IChecksummed
{
    /// <summary>Frames that a mover's requests are held after a failed search.</summary>
    public const int RefreshCd = 100;

    public List<FixedVector3> Path { get; } = [];

    public FixedVector3 Start { get; private set; }

    public FixedVector3 Goal { get; private set; }

    public bool NeedRefresh { get; set; }

    /// <summary>The mover passes only cells whose clearance is greater than this.</summary>
    public int Size { get; set; } = 1;

    public int RefreshTimer { get; set; }

    public int CurrentPathIndex
    {
        get;
        set => field = value > 0 && value >= Path.Count ? Path.Count - 1 : value;
    }

    public bool HasPath => Path.Count > 0;

    public FixedVector3 NextNodePos => Path[CurrentPathIndex];

    public bool IsLastNode => CurrentPathIndex + 1 == Path.Count;

    /// <summary>Asks for a path, which path finding supplies later in the frame. The last request wins.</summary>
    public void Request(FixedVector3 start, FixedVector3 goal) => (Start, Goal, NeedRefresh) = (start, goal, true);

    public void WriteState(StateWriter state)
    {
        state.Write([Size, RefreshTimer, CurrentPathIndex]);
        state.Write(NeedRefresh);
    }
}
