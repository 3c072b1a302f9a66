/*
 * Shows one level's reward as a row and marks it as earned, next or still to come by comparing its
 * level with the hero's.
 */
namespace Varnhold.UI;

/// <summary>What reaching one hero level gives.</summary>
internal sealed class HeroRewardItem : Widget
{
    public required Label LevelText { get; init; }
    public required Label RewardText { get; init; }
    public required Label AmountText { get; init; }
    public required Image RewardIcon { get; init; }
    public required SceneObject GotMask { get; init; }
    public required SceneObject NextRewardObj { get; init; }

    public void SetData(DesignHeroLevelRewardData reward, int curLevel)
    {
        // A row is earned on leaving its level.
        LevelText.SetNumber(reward.Level + 1);
        GotMask.SetActive(reward.Level < curLevel);
        // At hero level 5, the reward stored for level 4 reads 5 and is masked, and the one for 5
        // reads 6 and is marked next.
        NextRewardObj.SetActive(reward.Level == curLevel);
        RewardText.Text = reward.RewardString;
        RewardIcon.Sprite = RewardLook.PictureOf(reward);
        // Other reward types hide the number, though it is still written.
        AmountText.Visible = reward.RewardType is LevelRewardType.Currency or LevelRewardType.Chest;
        AmountText.SetNumber(reward.Amount);
    }
}
