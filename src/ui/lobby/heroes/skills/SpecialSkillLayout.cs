/*
 * Builds the popup in which a special skill is chosen, and the template for its entries. From top
 * to bottom it has an empty row for the skills, a box for the hint or a held skill's explanation,
 * and the closing button. SpecialSkillUI fills the row from BuildItem, sets the box's height and
 * moves the tooltip within it. It measures texts at TipWidth, so the tooltip must keep that width
 * for the heights to be right. The tooltip's pivot is at the middle of its top edge, which is the
 * point that SpecialSkillUI positions.
 */
namespace Varnhold.UI;

/// <summary>The special-skill picker, hidden until it is asked for.</summary>
internal static class SpecialSkillLayout
{
    /// <summary>The width of a held skill's explanation.</summary>
    public const float TipWidth = 880;

    /// <summary>
    /// The hint's well is padded by Space.Large, the same amount that SpecialSkillUI adds on both
    /// sides when it measures the hint, so the two must change together. The popup starts hidden,
    /// and HeroSkills shows it by setting Visible.
    /// </summary>
    public static SceneObject Build(out SpecialSkillUI picker) =>
        Kit.Popup(
                "SpecialSkills",
                StringDefine.SPECIAL_SKILL,
                out var close,
                width: 1400,
                Kit.Row(Space.Medium).Out(out var items),
                Kit.Box(
                        "Explanation",
                        Kit.Well(Kit.Label(out var hintText, TextStyle.Note, HeroStrings.SpecialHint).FillWidth())
                            .Named("Hint")
                            .Fill()
                            .AsColumn(0, Space.Large)
                            .Out(out var hint),
                        Tooltip(out var tooltip)
                    )
                    .FillWidth()
                    .Out(out var room),
                Kit.Button("Done", out var done, ButtonStyle.Primary, StringDefine.OK).Width(320)
            )
            .Hidden()
            .With(
                new SpecialSkillUI
                {
                    CloseButton = close,
                    DoneButton = done,
                    Template = new(BuildItem),
                    Items = items,
                    Tooltip = tooltip,
                    Explanation = room,
                    Hint = hint,
                    HintText = hintText,
                },
                out picker
            );

    // A held skill's explanation takes the hint's place, just under the skills, in room kept for the longest one:
    // it covers neither the title nor a control.
    private static SceneObject Tooltip(out SkillTooltip tooltip) =>
        SkillTooltip
            .Build(out tooltip)
            .Width(TipWidth)
            .At(Anchor.Top)
            .Set<AnchoredRect>(rect => rect.Pivot = new Vector2(0.5f, 1));

    /// <summary>
    /// The name and the level label are both in the column, but SpecialSkillItem.Refresh shows one
    /// at a time. The node name given here is a placeholder that SetData replaces with one holding
    /// the skill's id.
    /// </summary>
    private static SpecialSkillItem BuildItem() =>
        Kit.Card(
                Kit.Icon(out var icon, 168),
                Kit.Label(out var name, TextStyle.Strong.Sized(32)).FillWidth(),
                Kit.Label(out var level, TextStyle.Strong.Sized(32)),
                Kit.Icon("UI/Emblem/Lock", 64).At(Anchor.TopRight, Space.Tiny, Space.Tiny).Out(out var padlock),
                Kit.Highlight().Floating().Out(out var frame)
            )
            .Size(240, 280)
            .AsColumn(Space.Small, Space.Tiny)
            .Clickable("Special", out var button)
            .With(new UIButtonHandler(), out var handler)
            .Add(
                new SpecialSkillItem
                {
                    Button = button,
                    ButtonHandler = handler,
                    Icon = icon,
                    NameText = name,
                    LockText = level,
                    LockImage = padlock,
                    SelectFrame = frame,
                }
            );
}
