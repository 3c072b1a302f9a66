namespace Varnhold.UI;

/// <summary>A skill's picture and name on a card that can be held, with a button at its end.</summary>
internal sealed class SkillRow
{
    public required Image Icon { get; init; }
    public required Label NameText { get; init; }
    public required UIButtonHandler Handler { get; init; }
    public required Button Button { get; init; }
    public int SkillId { get; private set; }
    public DesignSkillData Skill => DesignManager.Instance.Row<DesignSkillData>(SkillId);

    public void Show(int skillId)
    {
        SkillId = skillId;
        Icon.Load(HeroAssets.SkillPath(Skill));
        NameText.Text = StringHelper.GetString(Skill.NameId);
    }
}
