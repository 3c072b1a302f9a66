namespace Varnhold.UI;

/// <summary>The special-skill picker, hidden until it is asked for.</summary>
internal static class SpecialSkillLayout
{
    public static SceneObject Build(out SpecialSkillUI picker) =>
        Kit.Popup(
                "SpecialSkills",
                StringDefine.SPECIAL_SKILL,
                out var close,
                width: 1400,
                Kit.Row(Space.Medium, Tooltip(out var tooltip)).Out(out var items),
                Kit.Label(HeroStrings.SpecialHint, TextStyle.Note).FillWidth(),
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
                },
                out picker
            );

    // Below the skills are the hint and the OK button, and the skills themselves are what the player holds: the
    // explanation rises from just above them over the title, narrow enough to leave the close button free.
    private static SceneObject Tooltip(out SkillTooltip tooltip) =>
        SkillTooltip
            .Build(out tooltip)
            .Width(1120)
            .At(Anchor.Top, 0, -Space.Small)
            .Set<AnchoredRect>(rect => rect.Pivot = new Vector2(0.5f, 0));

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
