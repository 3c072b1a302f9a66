/*
 * Lets the player choose among the special skills that level rewards grant. OnCreated makes one
 * item per skill; after that the owner passes in the unlocked set and the current choice, and each
 * change repaints the items. A click moves the choice within the picker, and closing it dispatches
 * the result. While a skill is held, its explanation replaces the hint in a box whose height is
 * set on opening.
 */
namespace Varnhold.UI;

/// <summary>The picker of a hero's special skill. It reports the choice when it is closed.</summary>
internal sealed class SpecialSkillUI : Widget
{
    private readonly List<SpecialSkillItem> _itemList = [];
    /// <summary>
    /// Starts empty, so that IsUnlocked can be asked before SetUnlockSkill has run.
    /// </summary>
    private IReadOnlySet<int> _skills = new HashSet<int>();
    /// <summary>
    /// Zero stands for no choice, and closing then reports nothing.
    /// </summary>
    private int _curSkillId;

    public required Button CloseButton { get; init; }
    public required Button DoneButton { get; init; }
    public required Template<SpecialSkillItem> Template { get; init; }
    public required SceneObject Items { get; init; }
    public required SkillTooltip Tooltip { get; init; }

    /// <summary>Under the skills: the hint, or the explanation of the one held.</summary>
    public required SceneObject Explanation { get; init; }
    public required SceneObject Hint { get; init; }
    public required Label HintText { get; init; }

    /// <summary>
    /// Takes the id without checking the lock; clicks are checked in OnSkillButtonClick.
    /// </summary>
    public void SetSelectSkill(int skillId)
    {
        _curSkillId = skillId;
        RefreshButtons();
    }

    public void SetUnlockSkill(IReadOnlySet<int> skills)
    {
        _skills = skills;
        RefreshButtons();
    }

    protected override void OnCreated()
    {
        CloseButton.Clicked += OnCloseButtonClick;
        DoneButton.Clicked += OnCloseButtonClick;
        InitButtons();
    }

    protected override void OnEnabled()
    {
        // The setters may have run before there were items to repaint, so the state is applied
        // again on opening.
        RefreshButtons();
        Explain(null);
        KeepRoomForExplanations();
    }

    private void InitButtons()
    {
        foreach (var reward in DesignManager.Instance.GetTable<DesignHeroLevelRewardTable>().GetSpecialSkillList())
        {
            // A reward whose skill isn't in the table gets no item, as SetData needs the skill's
            // row.
            if (DesignManager.Instance.Find<DesignSkillData>(reward.RewardId) is null)
                continue;
            var item = Template.Copy(Items);
            item.SetData(reward);
            item.ButtonHandler.OnLongPress = () => Explain(item);
            item.ButtonHandler.OnPointerUpCb = () => Explain(null);
            item.ButtonHandler.OnPointerClickCb = () => OnSkillButtonClick(item.SkillId);
            _itemList.Add(item);
        }
    }

    // The room is as tall as the longest explanation in the player's language, so that none moves the OK button.
    private void KeepRoomForExplanations()
    {
        // Measuring writes each text into the tooltip's label, which does no harm because Show
        // writes its own again. Max would throw on an empty list, hence the default of 0.
        var tallest = _itemList
            .Select(item => Tooltip.HeightOf(item.SkillData, SpecialSkillLayout.TipWidth))
            .DefaultIfEmpty(0)
            .Max();
        // Before the first layout the box has no width, so the tooltip's width stands in.
        var across = Explanation.Rect.Size.X > 0 ? Explanation.Rect.Size.X : SpecialSkillLayout.TipWidth;
        Explanation.Height(Math.Max(tallest, HintText.PreferredHeight(across - 2 * Space.Large) + 2 * Space.Large));
    }

    // Under the skill that is held, as near its middle as the room allows.
    private void Explain(SpecialSkillItem? held)
    {
        Hint.SetActive(held is null);
        if (held is null)
        {
            Tooltip.Hide();
            return;
        }
        Tooltip.Show(held.SkillData);
        // The bounds read next must include the text just written.
        Explanation.Rect.UpdateLayout();
        var (room, skill) = (Explanation.Rect.ScreenBounds, held.SceneObject.Rect.ScreenBounds);
        var half = Tooltip.Rect.ScreenBounds.Width / 2;
        // With a room from 100 to 1100 and a tooltip 800 wide, the middle may lie from 500 to 700:
        // a skill at 250 gives 500, one at 620 stays. A tooltip wider than the room is centred,
        // since Clamp throws when its lower limit exceeds the upper.
        var across =
            room.Width >= 2 * half ? Math.Clamp(skill.Center.X, room.X + half, room.Max.X - half) : room.Center.X;
        Tooltip.Rect.MoveToScreenPoint(new Vector2(across, room.Max.Y));
    }

    private void OnSkillButtonClick(int skillId)
    {
        if (IsUnlocked(skillId))
            SetSelectSkill(skillId);
    }

    private void RefreshButtons()
    {
        foreach (var item in _itemList)
            item.Refresh(IsUnlocked(item.SkillId), isSelected: item.SkillId == _curSkillId);
    }

    /// <summary>
    /// The default skill needs no unlocking, and the test setting opens them all.
    /// </summary>
    private bool IsUnlocked(int skillId) =>
        skillId == GameSetting.DefaultSpecialSkill
        || _skills.Contains(skillId)
        || ConfigManager.TestConfig.EnableAllHeroes;

    /// <summary>
    /// Both the close button and the OK button end here, so either one reports the choice.
    /// </summary>
    private void OnCloseButtonClick()
    {
        if (_curSkillId != 0)
            GameEvents.OnSpecialSkillChange.Dispatch(_curSkillId);
        Visible = false;
    }
}
