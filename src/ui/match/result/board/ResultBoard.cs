/*
 * Fills the scoreboard from the match and score data. InitPlayerInfo splits the players by team
 * and gives each to a row of that side, and OnPlayerInvited later disables invitations sent from
 * elsewhere.
 */
namespace Varnhold.UI;

/// <summary>The final score, the time played, and how each of the six players did.</summary>
internal sealed class ResultBoard : Widget
{
    /// <summary>One team's half of the board.</summary>
    public sealed record Side(TeamType Team, Label ScoreText, Label KdText, IReadOnlyList<GameResultItem> Rows);

    public required IReadOnlyList<Side> Sides { get; init; }
    public required Label TimeText { get; init; }

    public void InitPlayerInfo(StageDataComponent match, ScoreComponent score, int ownId)
    {
        TimeText.Text = match.GetTimeString();
        foreach (var side in Sides)
        {
            var players = match.Players.Where(player => player.Team == side.Team).ToList();
            side.ScoreText.SetNumber(score.Scores[side.Team]);
            side.KdText.Text = KillsAndDeaths(score, players);
            // Rows without a player are hidden: with two players and three rows, the third
            // disappears. Zip below stops at the shorter list, so such a row gets no data.
            foreach (var (index, row) in side.Rows.Index())
                row.Visible = index < players.Count;
            foreach (var (row, player) in side.Rows.Zip(players))
                row.SetData(player, KillsAndDeaths(score, [player]), isOwn: player.CommandId == ownId);
        }
    }

    public void OnPlayerInvited(int playerId)
    {
        foreach (var row in Sides.SelectMany(side => side.Rows).Where(row => row.Id == playerId))
            row.InviteButton.Interactable = false;
    }

    /// <summary>
    /// Serves a whole team as well as a single player passed as a list of one. A player without an
    /// entry counts as 0, so kills of 3, 0 and 2 with deaths of 1, 4 and none give "5/5".
    /// </summary>
    private static string KillsAndDeaths(ScoreComponent score, List<PlayerHeroData> players)
    {
        var kills = players.Sum(player => score.KillingCount.GetValueOrDefault(player.CommandId));
        var deaths = players.Sum(player => score.DeathCount.GetValueOrDefault(player.CommandId));
        return FormattableString.Invariant($"{kills}/{deaths}");
    }
}
