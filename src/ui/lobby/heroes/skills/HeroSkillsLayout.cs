/*
 * Builds the column of skill cards and the HeroSkills that runs them. Row makes one line, a card
 * that can be held with a button at its end, and gives its parts back as a SkillRow. Build calls
 * it for the two own skills and the special one, which differ in names, caption, sign and style.
 */
namespace Varnhold.UI;

/// <summary>The three skill cards on the hero's sheet.</summary>
internal static class HeroSkillsLayout
{
    /// <summary>
    /// The tooltip and the picker come ready-made from the caller and are just referenced, not
    /// placed in this column. The order of first and second counts, as HeroSkills.Show matches them
    /// to the hero's skills by position.
    /// </summary>
    public static SceneObject Build(out HeroSkills skills, SkillTooltip tooltip, SpecialSkillUI picker) =>
        Kit.Column(
                12,
                Row("Skill1", out var first, "Demo1", HeroStrings.Watch, Icons.Play, ButtonStyle.Blue),
                Row("Skill2", out var second, "Demo2", HeroStrings.Watch, Icons.Play, ButtonStyle.Blue),
                Row(
                    "Special",
                    out var special,
                    "ChangeSpecial",
                    HeroStrings.Change,
                    Icons.Refresh,
                    ButtonStyle.Positive
                ),
                Kit.Label(HeroStrings.HoldToRead, TextStyle.Note.Sized(24))
            )
            .With(
                new HeroSkills
                {
                    OwnSkills = [first, second],
                    SpecialSkill = special,
                    Tooltip = tooltip,
                    SpecialSkillUI = picker,
                },
                out skills
            );

    private static SceneObject Row(
        string name,
        out SkillRow row,
        string buttonName,
        int caption,
        string sign,
        ButtonStyle style
    )
    {
        // The card's own button is discarded: presses are heard through the handler, which can
        // tell holding from clicking.
        var card = Kit.Card(
                Kit.Icon(out var icon, 84),
                Kit.Label(out var title, TextStyle.Strong).Align(Anchor.Left).FillWidth()
            )
            .FillWidth()
            .FillHeight()
            .AsRow(Space.Small, new Insets(12, 0))
            .Clickable(name, out _)
            .With(new UIButtonHandler(), out var handler);
        var action = Kit.Button(buttonName, out var button, style, caption, sign, TextStyle.Small.Sized(30));
        row = new SkillRow
        {
            Icon = icon,
            NameText = title,
            Handler = handler,
            Button = button,
        };
        // The button keeps its 240 by 100, and the card fills what is left of the line after a gap
        // of 12.
        return Kit.Row(12, card, action.Size(240, 100)).Height(100).FillWidth();
    }
}
