/*
 * Builds the panel beside the stage, which has two faces: a notice that asks for a pick, and the
 * details of the picked hero. SelectHeroInfo.Init and SetHero switch between them, and its ShowTab
 * switches between skins and skills inside the details. Skill adds each skill in two places, and
 * the PickSkillRow it returns ties both together so that one call can fill them.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="SelectHeroInfo"/>.</summary>
internal static class SelectHeroInfoLayout
{
    private const float Width = 520;

    public static SceneObject Build(out SelectHeroInfo info)
    {
        // Both containers must exist before the skills are made, since Skill adds its nodes to
        // them. They take their place in the details further down.
        var (badges, skillInfo) = (Kit.Row(Space.Small), Kit.Column(Space.Small).FillWidth());
        // The order counts: SelectHeroInfo.SetHero pairs these rows with the hero's first two
        // skills and then the special one, so the ember disc is the special skill's. Skill has
        // side effects, and the spread into an array runs the query just once; enumerating it
        // again would add a second set of nodes.
        PickSkillRow[] skills =
        [
            .. new[] { Theme.Raised, Theme.Raised, Theme.Ember }.Select(color => Skill(color, badges, skillInfo)),
        ];
        var skinSelect = Kit.Column(Space.Small).FillWidth();
        // Name and type may grow to 520 - 48 = 472 wide. Both tab contents are children of this
        // column, and only one of them is active at a time.
        var details = Kit.Layer(
                "Details",
                Kit.Column(
                    -4,
                    Kit.Label(out var name, TextStyle.Heading.Sized(72)).Named("PickedHero").AtMost(Width - 48),
                    Kit.Label(out var type, TextStyle.Small.Sized(30).In(Theme.Gold)).AtMost(Width - 48)
                ),
                badges,
                Kit.Tabs(out var tabs, ("SkinsTab", PickStrings.Skins), ("SkillsTab", PickStrings.Skills)),
                skinSelect,
                skillInfo
            )
            .AsColumn(Space.Small, new Insets(Space.Medium, Space.Small), Anchor.Top)
            .OnShow(Motion.Fade(0, 1), Theme.EaseIn);
        var notice = Kit.Layer(
                "Notice",
                Kit.Icon("UI/Emblem/Heroes", 220).Looping(Motion.Scale(0.94f, 1.04f), 0.9f),
                Kit.Label(PickStrings.Notice, TextStyle.Body).FillWidth()
            )
            .AsColumn(Space.Large, Space.Huge);
        // tabs[0] is the skins tab because that is listed first in Kit.Tabs. ShowTab takes its
        // state as "show the skins", so swapping the tabs there means changing the index here. The
        // node skinSelect is both what ShowTab hides and the place where the skin buttons are
        // listed.
        return Kit.Panel(notice, details)
            .Named("HeroInfo")
            .Size(Width, 848)
            .With(
                new SelectHeroInfo
                {
                    NoticeText = notice,
                    Details = details,
                    SkinsTab = tabs[0],
                    SkinSelect = skinSelect,
                    SkillInfo = skillInfo,
                    HeroNameText = name,
                    HeroTypeText = type,
                    Skills = skills,
                    SkinButtons = new(new(SelectSkinButton.Build), skinSelect),
                },
                out info
            );
    }

    /// <summary>
    /// The badges stay in view on either tab, since ShowTab toggles only the skin and skill
    /// columns; the well added to the list is seen on the skills tab alone.
    /// </summary>
    private static PickSkillRow Skill(Color color, SceneObject badges, SceneObject list)
    {
        badges.With(Kit.Disc(out _, color, 92, Kit.Icon(out var badge, 72)));
        list.With(
            Kit.Well(
                    Kit.Icon(out var icon, 64),
                    Kit.Column(
                            0,
                            Kit.Label(out var name, TextStyle.Small.Sized(30).In(Theme.Gold))
                                .FillWidth()
                                .Align(Anchor.Left),
                            Kit.Label(out var description, TextStyle.Note.In(Theme.Text) with { LineHeight = 1.15f })
                                .FillWidth()
                                .Align(Anchor.Left)
                        )
                        .FillWidth()
                )
                .Height(144)
                .FillWidth()
                .AsRow(12, new Insets(12, 4))
        );
        return new PickSkillRow(badge, icon, name, description);
    }
}
