/*
 * Folds match results into running counters that are stored as part of PlayerData, so the property
 * names belong to the saved data. Count keeps no record of the matches it has seen, and so must be
 * given each one just once.
 */
namespace Varnhold.Server;

/// <summary>What a player's profile tells of their matches. Times are in seconds.</summary>
public sealed class BattleCounters
{
    public Dictionary<int, int> CharUseTimes { get; set; } = [];
    public Dictionary<int, int> SkinUseTimes { get; set; } = [];
    public int PlayTimes { get; set; }
    public int WinTimes { get; set; }
    public int LoseTimes { get; set; }
    public int MaxKillInGame { get; set; }
    public int TotalKillInGame { get; set; }
    public int MaxDeadInGame { get; set; }
    public int TotalDeadInGame { get; set; }
    public int MaxTimeInGame { get; set; }
    public int MinTimeInGame { get; set; }
    public int TotalTimeInGame { get; set; }
    /// <summary>
    /// Whole seconds, rounded down: 500 seconds over 3 matches give 166. The divisor of at least 1
    /// gives 0 before the first match.
    /// </summary>
    public int AverageTimeInGame => TotalTimeInGame / Math.Max(PlayTimes, 1);

    internal void Count(Performance match)
    {
        CharUseTimes[match.HeroId] = CharUseTimes.GetValueOrDefault(match.HeroId) + 1;
        SkinUseTimes[match.SkinId] = SkinUseTimes.GetValueOrDefault(match.SkinId) + 1;
        PlayTimes++;
        // An outcome that is neither a win nor a loss raises only PlayTimes.
        WinTimes += match.Outcome == Outcome.Win ? 1 : 0;
        LoseTimes += match.Outcome == Outcome.Loss ? 1 : 0;
        MaxKillInGame = Math.Max(MaxKillInGame, match.Tally.Kills);
        TotalKillInGame += match.Tally.Kills;
        MaxDeadInGame = Math.Max(MaxDeadInGame, match.Tally.Deaths);
        TotalDeadInGame += match.Tally.Deaths;
        MaxTimeInGame = Math.Max(MaxTimeInGame, match.Seconds);
        // PlayTimes has already been raised, so 1 means the first match; the initial 0 would
        // otherwise stay the minimum.
        MinTimeInGame = PlayTimes == 1 ? match.Seconds : Math.Min(MinTimeInGame, match.Seconds);
        TotalTimeInGame += match.Seconds;
    }
}
