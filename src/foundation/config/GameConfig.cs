namespace Varnhold.Foundation;

/// <summary>The rules of a match. Every client of a match must have the same ones.</summary>
public sealed class GameConfig
{
    public int WinScore { get; set; }

    /// <summary>The length of a match in seconds.</summary>
    public int TimeLimit { get; set; }

    /// <summary>How far a hero sees, in map cells.</summary>
    public int ViewDistance { get; set; }

    /// <summary>Seconds for which a hero cannot be hurt after a respawn.</summary>
    public int ReviveInvincibleTime { get; set; }

    /// <summary>The experience that a kill gives the killer's team.</summary>
    public int KilledExp { get; set; }

    /// <summary>The experience needed to leave each in-match level, starting with level 1.</summary>
    public int[] LevelUpExp { get; set; } = [];
}
