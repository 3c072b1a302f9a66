namespace Varnhold.EcsComponent;

/// <summary>The two teams' scores, and kills and deaths by player id.</summary>
public sealed class ScoreComponent
{
    public Dictionary<TeamType, int> Scores { get; } = new() { [TeamType.Blue] = 0, [TeamType.Red] = 0 };

    public Dictionary<int, int> DeathCount { get; } = [];

    public Dictionary<int, int> KillingCount { get; } = [];

    /// <summary>Scores for a team that has not won yet; the last points may carry it past the win score.</summary>
    public void IncreaseScore(TeamType team, int count)
    {
        if (Scores.TryGetValue(team, out var score) && score < ConfigManager.GameConfig.WinScore)
            Scores[team] = score + count;
    }

    public void IncreaseDeathCount(int id) => DeathCount[id] = DeathCount.GetValueOrDefault(id) + 1;

    public void IncreaseKillingCount(int id) => KillingCount[id] = KillingCount.GetValueOrDefault(id) + 1;
}
