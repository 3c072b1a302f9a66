namespace Varnhold.UI;

/// <summary>One skill of the picked hero: its icon beside the name, and its entry on the skills tab.</summary>
internal sealed record PickSkillRow(Image Badge, Image Icon, Label Name, Label Description);

/// <summary>The player's own pick: the hero's name, its skins to choose from and its three skills.</summary>
internal sealed class SelectHeroInfo : Widget
{
    private const int ClickPauseFrames = 9;

    private int _selectSkinId;
    private int _clickCD;

    public required SceneObject NoticeText { get; init; }
    public required SceneObject Details { get; init; }
    public required Toggle SkinsTab { get; init; }
    public required SceneObject SkinSelect { get; init; }
    public required SceneObject SkillInfo { get; init; }
    public required Label HeroNameText { get; init; }
    public required Label HeroTypeText { get; init; }
    public required PickSkillRow[] Skills { get; init; }
    public required RowList<SelectSkinButton> SkinButtons { get; init; }

    /// <summary>Back to asking for a pick.</summary>
    public void Init()
    {
        NoticeText.SetActive(true);
        Details.SetActive(false);
        SkinsTab.IsOn = true;
        ShowTab(skins: true);
    }

    public void SetHero(DesignSkinData skin, int specialSkillId)
    {
        NoticeText.SetActive(false);
        Details.SetActive(true);
        HeroNameText.Text = StringHelper.GetString(skin.Hero.NameId);
        HeroTypeText.Text = StringHelper.GetString(skin.Hero.TypeStringId);
        foreach (var (row, skillId) in Skills.Zip(skin.Hero.Skills.Take(2).Append(specialSkillId)))
            ShowSkill(row, skillId);
        SetSkinButtons(skin);
    }

    public void LockUI()
    {
        foreach (var skin in SkinButtons.Rows)
            skin.Button.Interactable = false;
    }

    protected override void OnCreated() => SkinsTab.Changed += ShowTab;

    protected override void OnFrame() => _clickCD = Math.Max(0, _clickCD - 1);

    // A player who let the time run out has been given a hero, but no special skill yet.
    private static void ShowSkill(PickSkillRow row, int skillId)
    {
        var design = DesignManager.Instance;
        var skill =
            design.Find<DesignSkillData>(skillId) ?? design.Row<DesignSkillData>(GameSetting.DefaultSpecialSkill);
        row.Badge.Load(HeroAssets.SkillPath(skill));
        row.Icon.Load(HeroAssets.SkillPath(skill));
        row.Name.Text = StringHelper.GetString(skill.NameId);
        row.Description.Text = StringHelper.GetString(skill.DescriptionId);
    }

    private void ShowTab(bool skins)
    {
        SkinSelect.SetActive(skins);
        SkillInfo.SetActive(!skins);
    }

    private void OnSkinButtonClick(int skinId)
    {
        if (_clickCD > 0 || skinId == _selectSkinId)
            return;
        _clickCD = ClickPauseFrames;
        // The zeros leave the special skill and the level as the server has them.
        GameEvents.SendSelectHero.Dispatch(skinId, 0, 0);
    }

    private void SetSkinButtons(DesignSkinData skin)
    {
        _selectSkinId = skin.Id;
        SkinButtons.Show(
            skin.Hero.Skins,
            (button, offered) => button.SetSkin(offered, isWorn: offered == skin),
            wire: button => button.Button.Clicked += () => OnSkinButtonClick(button.SkinId)
        );
    }
}
