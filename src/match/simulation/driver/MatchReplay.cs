namespace Varnhold.EcsSystem;

/// <summary>
/// A match run from the server's start message and turns alone, as the server referees it. Nothing is shown, and
/// nobody's view decides anything. It runs in the scope that was current when it was made.
/// </summary>
public sealed class MatchReplay : IDisposable
{
    /// <param name="players">The participants as the server announced them, in the same order.</param>
    /// <param name="checksums">Whether to keep the checksum that clients compare, which costs time.</param>
    /// <exception cref="InvalidDataException">The chosen map cannot be played on.</exception>
    public MatchReplay(StartMessage start, PlayerHeroData[] players, bool checksums = false)
    {
        Contexts.Clear();
        // Every client sees the same match; the first player's is as good a point of view as any.
        Contexts.Default.AddUnique<AccountComponent>().Id =
            players.FirstOrDefault(player => !player.IsAI)?.CommandId ?? 0;
        Checksums = Contexts.Default.AddUnique<ChecksumComponent>();
        (Checksums.Enabled, Checksums.KeepsFile) = (checksums, false);
        Stage = Contexts.Stage.AddUnique<StageDataComponent>();
        Stage.Players = players;
        Stage.Begin(start);
        Driver = new MatchDriver();
        Driver.Start();
    }

    public StageDataComponent Stage { get; }

    public MatchDriver Driver { get; }

    public ChecksumComponent Checksums { get; }

    public bool IsOver => Driver.DoesFinish;

    /// <summary>The frame that the replay has reached, or at which the match ended.</summary>
    public uint Frame => IsOver ? Stage.EndFrames : Stage.Lockstep.CurrentFrame;

    public ScoreComponent Score => Contexts.Stage.GetUnique<ScoreComponent>();

    /// <summary>Takes the next turn and runs its frames, unless the match is already over.</summary>
    public void Follow(TurnMessage turn)
    {
        if (IsOver)
            return;
        Stage.Lockstep.Add(turn);
        Driver.RunReceived();
    }

    public void Dispose() => Driver.TearDown();
}
