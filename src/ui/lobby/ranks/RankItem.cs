namespace Varnhold.UI;

/// <summary>A rank with the score that it takes and what a season in it pays.</summary>
internal sealed class RankItem : Widget
{
    public required Image RankIcon { get; init; }
    public required Label RankNameText { get; init; }
    public required Label RankScore { get; init; }
    public required IReadOnlyList<RankReward> Rewards { get; init; }

    /// <summary>Only the rows of the ladder have one.</summary>
    public SceneObject? SelectFrame { get; init; }

    public void SetData(DesignRankData rank)
    {
        RankNameText.Text = StringHelper.GetString(rank.RankNameId);
        RankIcon.Load(HeroAssets.RankPath(rank));
        RankScore.SetNumber(rank.Score);
        SetReward(0, rank.RewardType1, rank.RewardParam1, rank.RewardAmount1);
        SetReward(1, rank.RewardType2, rank.RewardParam2, rank.RewardAmount2);
        SetReward(2, rank.RewardType3, rank.RewardParam3, rank.RewardAmount3);
    }

    private void SetReward(int index, int type, int param, int amount)
    {
        Rewards[index].Visible = type > 0;
        Rewards[index].SetReward(type, param, amount);
    }
}
