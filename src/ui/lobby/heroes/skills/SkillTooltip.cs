namespace Varnhold.UI;

/// <summary>What a skill does, shown for as long as its button is held.</summary>
internal sealed class SkillTooltip : Widget
{
    public required Label SkillDescText { get; init; }

    public static SceneObject Build(out SkillTooltip tooltip) =>
        Kit.Well(
                Kit.Label(out var text, TextStyle.Body.Sized(30)).Align(Anchor.Left).FillWidth(),
                Kit.Highlight(Theme.Sand).Floating()
            )
            .Named("SkillTooltip")
            .Width(720)
            .AsColumn(0, Space.Large)
            .OnShow(Motion.Fade(0, 1), 0.1f)
            .Hidden()
            .With(new SkillTooltip { SkillDescText = text }, out tooltip);

    public void Show(DesignSkillData skill)
    {
        Write(skill);
        Visible = true;
    }

    /// <summary>How tall the explanation of a skill stands at a width, in the player's language.</summary>
    public float HeightOf(DesignSkillData skill, float width)
    {
        Write(skill);
        return SkillDescText.PreferredHeight(width - 2 * Space.Large) + 2 * Space.Large;
    }

    private void Write(DesignSkillData skill)
    {
        SkillDescText.Markup = true;
        SkillDescText.Text =
            $"<color=#FFC93C>{StringHelper.GetString(skill.NameId)}:</color>\n{StringHelper.GetString(skill.DescriptionId)}\n\n"
            + $"<color=#7FB3DBFF>{StringHelper.GetString(skill.DescDetailId)}</color>";
    }

    public void Hide() => Visible = false;
}
