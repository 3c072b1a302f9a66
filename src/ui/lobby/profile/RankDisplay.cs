namespace Varnhold.UI;

/// <summary>A rank score, with the name and the emblem of the rank that it falls in.</summary>
internal sealed record RankDisplay(Image Icon, Label Name, Label Score)
{
    private const string Unranked = "---";

    /// <param name="score">Below 0 for a player who has never been ranked.</param>
    public void Show(int score)
    {
        Icon.Load(HeroAssets.RankPath(Math.Max(0, score)));
        Icon.IsGrey = score < 0;
        if (score < 0)
        {
            Name.Text = Score.Text = Unranked;
            return;
        }
        var rank = DesignManager.Instance.GetTable<DesignRankTable>().GetDataByScore(score);
        Name.Text = StringHelper.GetString(rank.RankNameId);
        Score.SetNumber(score);
    }
}
