namespace Varnhold.UI;

/// <summary>The picker of a hero's special skill. It reports the choice when it is closed.</summary>
internal sealed class SpecialSkillUI : Widget
{
    private readonly List<SpecialSkillItem> _itemList = [];
    private IReadOnlySet<int> _skills = new HashSet<int>();
    private int _curSkillId;

    public required Button CloseButton { get; init; }
    public required Button DoneButton { get; init; }
    public required Template<SpecialSkillItem> Template { get; init; }
    public required SceneObject Items { get; init; }
    public required SkillTooltip Tooltip { get; init; }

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

    protected override void OnEnabled() => RefreshButtons();

    private void InitButtons()
    {
        foreach (var reward in DesignManager.Instance.GetTable<DesignHeroLevelRewardTable>().GetSpecialSkillList())
        {
            if (DesignManager.Instance.Find<DesignSkillData>(reward.RewardId) is null)
                continue;
            var item = Template.Copy(Items);
            item.SetData(reward);
            item.ButtonHandler.OnLongPress = () => Tooltip.Show(item.SkillData);
            item.ButtonHandler.OnPointerUpCb = Tooltip.Hide;
            item.ButtonHandler.OnPointerClickCb = () => OnSkillButtonClick(item.SkillId);
            _itemList.Add(item);
        }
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

    private bool IsUnlocked(int skillId) =>
        skillId == GameSetting.DefaultSpecialSkill
        || _skills.Contains(skillId)
        || ConfigManager.TestConfig.EnableAllHeroes;

    private void OnCloseButtonClick()
    {
        if (_curSkillId != 0)
            GameEvents.OnSpecialSkillChange.Dispatch(_curSkillId);
        Visible = false;
    }
}
