/*
 * One entry of the picker, built from the level reward that grants the skill. SetData must come
 * first, since it stores the id that SkillData looks up; Refresh can then run as often as the lock
 * or the choice changes.
 */
namespace Varnhold.UI;

/// <summary>One skill in the special-skill picker; while it is locked it shows the level that unlocks it.</summary>
internal sealed class SpecialSkillItem : Widget
{
    private static readonly Color Unchosen = Color.Hex(0xB0B0B0);

    public required Button Button { get; init; }
    public required UIButtonHandler ButtonHandler { get; init; }
    public required Image Icon { get; init; }
    public required Label NameText { get; init; }
    public required Label LockText { get; init; }
    public required SceneObject LockImage { get; init; }
    public required SceneObject SelectFrame { get; init; }
    public int SkillId { get; private set; }
    public DesignSkillData SkillData => DesignManager.Instance.Row<DesignSkillData>(SkillId);

    public void SetData(DesignHeroLevelRewardData reward)
    {
        SkillId = reward.RewardId;
        SceneObject.Named(FormattableString.Invariant($"Special{SkillId}"));
        Icon.Load(HeroAssets.SkillPath(SkillData));
        // The reward is earned on leaving its level, so one stored for level 4 reads as level 5.
        LockText.Text = HeroCollection.LevelText(reward.Level + 1);
    }

    public void Refresh(bool isUnlocked, bool isSelected)
    {
        NameText.Text = StringHelper.GetString(SkillData.NameId);
        // The name and the unlock level take turns: a locked skill shows the level and can't be
        // pressed.
        Button.Interactable = NameText.Visible = isUnlocked;
        LockText.Visible = !isUnlocked;
        LockImage.SetActive(!isUnlocked);
        SelectFrame.SetActive(isSelected);
        // White leaves the picture's own colours, while the grey dims the skills that aren't
        // chosen.
        Icon.Color = NameText.Color = isSelected ? Color.White : Unchosen;
    }
}
