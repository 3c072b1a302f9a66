namespace Varnhold.EcsComponent;

/// <summary>What belongs to the match as a whole: who plays, its turns, its clock, its dice and its outcome.</summary>
public sealed class StageDataComponent : IChecksummed
{
    public const int Scale = 1;

    public ServerInfo GameServerInfo { get; set; }

    public Lockstep Lockstep { get; set; } = new();

    /// <summary>Set during the first catch-up, when nothing is shown. The simulated state never depends on it.</summary>
    public bool IsChasingFrame { get; set; }

    /// <summary>The participants, in the order the game server announced them.</summary>
    public PlayerHeroData[] Players { get; set; } = [];

    /// <summary>The local player's team.</summary>
    public TeamType PlayerTeam { get; set; }

    public int[] PlayersId { get; set; } = [];

    /// <summary>Frames left in the match, the opening included.</summary>
    public int Time { get; set; }

    public TeamType WinnerIndex { get; set; }

    public bool IsEarlyEnd { get; set; }

    public int Seed { get; set; }

    /// <summary>The match's only source of chance.</summary>
    public Random Random { get; set; } = new(0);

    /// <summary>The lockstep frame at which the match finished.</summary>
    public uint EndFrames { get; set; }

    /// <summary>The map's width in cells.</summary>
    public int X { get; set; }

    /// <summary>The map's depth in cells.</summary>
    public int Z { get; set; }

    public int MinX => MaxX - X;

    public int MaxX => X / 2;

    public int MinZ => MaxZ - Z;

    public int MaxZ => Z / 2;

    /// <summary>Whether the opening is over, so that computer heroes and golems may act.</summary>
    public bool HasPlayBegun => Time <= ConfigManager.GameConfig.TimeLimit * GameSetting.FrameRate;

    /// <summary>Takes the seed and the players from the game server's start message, ready for its turns.</summary>
    public void Begin(StartMessage start)
    {
        Seed = start.RandomSeed;
        Random = new Random(Seed);
        PlayersId = start.Players ?? [];
        Lockstep = new Lockstep();
    }

    public void InitMapInfo() => (X, Z) = MapManager.MapData.Size;

    /// <summary>Gives the computer participants ranks, levels and special skills near the first human's.</summary>
    public void CreateAIData() => ComputerProfiles.Draw(Players, Random);

    /// <summary>For the local player: 1 for a win, -1 for a loss and 0 for a draw.</summary>
    public int GetGameResult() =>
        WinnerIndex == TeamType.None ? 0
        : WinnerIndex == PlayerTeam ? 1
        : -1;

    /// <summary>The time played so far, as minutes and seconds.</summary>
    public string GetTimeString()
    {
        var limit = ConfigManager.GameConfig.TimeLimit;
        var seconds = limit - Math.Clamp(Time / GameSetting.FrameRate, 0, limit);
        return FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");
    }

    public void WriteState(StateWriter state)
    {
        state.Write(PlayersId);
        state.Write([Time, (int)WinnerIndex, Seed, X, Z]);
        state.Write(IsEarlyEnd);
    }
}
