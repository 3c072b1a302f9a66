namespace Varnhold.UI;

/// <summary>Explains an item for as long as its button is held.</summary>
internal sealed class ItemIntroduction : Widget
{
    public required Label Title { get; init; }
    public required Label Description { get; init; }

    public void Show(DesignSkillData? skill)
    {
        Visible = skill is not null;
        if (skill is null)
            return;
        Title.Text = StringHelper.GetString(skill.NameId);
        Description.Text = StringHelper.GetString(skill.DescriptionId);
    }
}
