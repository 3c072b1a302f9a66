/*
 * Fills the level popup and reports when it is closed. The opener calls SetData once on a fresh
 * copy; the close button then destroys the popup and dispatches OnLevelUpUIClose, on which
 * GameResultUI moves to its next step.
 */
namespace Varnhold.UI;

/// <summary>Announces a hero's new level and what it brings.</summary>
internal sealed class LevelUpUI : Widget
{
    public const string Path = "Stage/LevelUpUI";

    public required HeroStage Stage { get; init; }
    public required Label Heading { get; init; }
    public required Label LevelUpText { get; init; }
    public required Label LevelNumber { get; init; }
    public required SceneObject RewardItem { get; init; }
    public required Image ItemIcon { get; init; }
    public required Label ItemAmountText { get; init; }
    public required Button CloseButton { get; init; }

    public void SetData(int charId, int skinId, int level)
    {
        var design = DesignManager.Instance;
        var heroName = StringHelper.GetString(design.Row<DesignCharacterData>(charId).NameId);
        Heading.Text = StringHelper.GetString(ResultStrings.LevelUp);
        LevelUpText.Text = StringHelper.Format(StringDefine.LEVEL_UP_MESSAGE, heroName, level);
        LevelNumber.SetNumber(level);

        // A reward is listed under the level that is left behind.
        var reward = design.GetTable<DesignHeroLevelRewardTable>().GetRewardData(charId, level - 1);
        // The icon is null both when the level has no reward and when the reward has no picture,
        // and either case hides the whole panel.
        var icon = reward is null ? null : RewardLook.PictureOf(reward);
        RewardItem.SetActive(icon is not null);
        ItemIcon.Sprite = icon;
        ItemAmountText.Text = reward?.RewardString ?? "";
        Stage.Show(skinId);
    }

    protected override void OnCreated() => CloseButton.Clicked += OnCloseButtonClick;

    protected override void OnStarted()
    {
        Stage.Play("Victory");
        UISound.Play("LevelUp");
    }

    private void OnCloseButtonClick()
    {
        // The event goes out last, so whatever its handlers open next comes after this popup has
        // been told to go.
        SceneObject.Destroy();
        GameEvents.OnLevelUpUIClose.Dispatch();
    }
}
