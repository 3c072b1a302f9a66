namespace Varnhold.UI;

/// <summary>The rank in which the player ended the last season, and its rewards, revealed one after another.</summary>
internal sealed class SeasonResultUI : Widget
{
    /// <summary>A place keeps its room in the row from the start; its reward springs up when it is shown.</summary>
    public sealed record Place(SceneObject Root, RankReward Reward, TweenAnimation Reveal);

    public required Image RankIcon { get; init; }
    public required Label RankText { get; init; }
    public required IReadOnlyList<Place> RewardItems { get; init; }
    public required Label CloseText { get; init; }
    public required Button CloseButton { get; init; }

    protected override void OnCreated()
    {
        CloseButton.Clicked += () =>
        {
            SceneObject.Destroy();
            GameEvents.OnSeasonResultUIClose.Dispatch();
        };

        var score = AccountManager.Instance.Db.LastSeasonResult?.Rank ?? 0;
        var rank = DesignManager.Instance.GetTable<DesignRankTable>().GetDataByScore(score);
        RankIcon.Load(HeroAssets.RankPath(score));
        RankText.Text = StringHelper.GetString(rank.RankNameId);
        for (var i = 0; i < rank.TypeList.Count; i++)
        {
            var (place, next) = (RewardItems[i], i + 1);
            place.Root.SetActive(true);
            place.Reward.SetReward(rank.TypeList[i], rank.ParamList[i], rank.AmountList[i]);
            place.Reveal.Completed += () =>
            {
                UISound.Play("Reward");
                Reveal(next, rank.TypeList.Count);
            };
        }
        UISound.Play("LevelUp");
        Reveal(0, rank.TypeList.Count);
    }

    private void Reveal(int index, int count)
    {
        if (index < count)
            RewardItems[index].Reward.Visible = true;
        else
            CloseText.Visible = true;
    }
}
