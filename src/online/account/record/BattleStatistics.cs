/*
 * Keeps the totals and extremes of the player's battles and moves them to and from a store.
 * SaveData and LoadData must use the same key for each counter, as the key text is the only link
 * between them. The kill and death averages are computed from the totals and PlayTimes whenever
 * they are read and so aren't stored, while the average time is a stored value of its own.
 */
namespace Varnhold.Storage;

/// <summary>The player's battle counters.</summary>
public sealed class BattleStatistics
{
    /// <summary>Games played, by hero id.</summary>
    public Dictionary<int, int> CharacterUseTimes { get; set; } = [];

    /// <summary>Games played, by skin id.</summary>
    public Dictionary<int, int> SkinUseTimes { get; set; } = [];
    public int PlayTimes { get; set; }
    public int WinTimes { get; set; }
    public int LoseTimes { get; set; }
    public int MaxKillInGame { get; set; }
    public int TotalKillInGame { get; set; }
    public int MaxDeadInGame { get; set; }
    public int TotalDeadInGame { get; set; }
    public TimeSpan MaxTimeInGame { get; set; }
    public TimeSpan MinTimeInGame { get; set; }
    public TimeSpan AverageTimeInGame { get; set; }

    public float AverageKillInGame => WholePerGame(TotalKillInGame);
    public float AverageDeadInGame => WholePerGame(TotalDeadInGame);

    internal void SaveData(SaveBase writer)
    {
        // The stored name is shorter than the property's; changing it would cut the counter off
        // from data already saved.
        writer.SetObject("CharUseTimes", CharacterUseTimes);
        writer.SetObject("SkinUseTimes", SkinUseTimes);
        writer.SetData("PlayTimes", PlayTimes);
        writer.SetData("WinTimes", WinTimes);
        writer.SetData("LoseTimes", LoseTimes);
        writer.SetData("MaxKillInGame", MaxKillInGame);
        writer.SetData("TotalKillInGame", TotalKillInGame);
        writer.SetData("MaxDeadInGame", MaxDeadInGame);
        writer.SetData("TotalDeadInGame", TotalDeadInGame);
        writer.SetData("MaxTimeInGame", MaxTimeInGame);
        writer.SetData("MinTimeInGame", MinTimeInGame);
        writer.SetData("AverageTimeInGame", AverageTimeInGame);
    }

    /// <summary>
    /// Fills this object in place. Each current value goes along as the fallback, so a lenient load
    /// leaves a counter as it was when its key is missing.
    /// </summary>
    internal void LoadData(LoadBase reader, bool handleKeyNotFound)
    {
        CharacterUseTimes = reader.GetObjectData("CharUseTimes", CharacterUseTimes, handleKeyNotFound);
        SkinUseTimes = reader.GetObjectData("SkinUseTimes", SkinUseTimes, handleKeyNotFound);
        PlayTimes = reader.GetData("PlayTimes", PlayTimes, handleKeyNotFound);
        WinTimes = reader.GetData("WinTimes", WinTimes, handleKeyNotFound);
        LoseTimes = reader.GetData("LoseTimes", LoseTimes, handleKeyNotFound);
        MaxKillInGame = reader.GetData("MaxKillInGame", MaxKillInGame, handleKeyNotFound);
        TotalKillInGame = reader.GetData("TotalKillInGame", TotalKillInGame, handleKeyNotFound);
        MaxDeadInGame = reader.GetData("MaxDeadInGame", MaxDeadInGame, handleKeyNotFound);
        TotalDeadInGame = reader.GetData("TotalDeadInGame", TotalDeadInGame, handleKeyNotFound);
        MaxTimeInGame = reader.GetData("MaxTimeInGame", MaxTimeInGame, handleKeyNotFound);
        MinTimeInGame = reader.GetData("MinTimeInGame", MinTimeInGame, handleKeyNotFound);
        AverageTimeInGame = reader.GetData("AverageTimeInGame", AverageTimeInGame, handleKeyNotFound);
    }

    /// <summary>
    /// Integer division drops the fraction before the getters widen the result to float: 7 kills in
    /// 2 games give 3, not 3.5. With no games played the answer is 0, which avoids a division by
    /// zero.
    /// </summary>
    private int WholePerGame(int total) => PlayTimes == 0 ? 0 : total / PlayTimes;
}
