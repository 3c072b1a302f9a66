/*
 * Assembles the whole hero detail page and connects its parts. A row holds the roster, the skin
 * pager and the sheet, with the skill picker, the demo and a layer for popups added over it.
 * Builders pass their controls out through out variables, and the end of Build gathers these into
 * HeroInfoUI and its HeroSheet. Some of them are also needed by later builders, so the order of
 * the calls matters.
 */
namespace Varnhold.UI;

/// <summary>The hero detail panel: the list of heroes, the model with its skins, and the sheet.</summary>
internal static class HeroInfoLayout
{
    /// <summary>
    /// The sheet and the 160 wide roster take 952 of the row's 1856; the skin pager fills what the
    /// two gaps leave of the other 904.
    /// </summary>
    private const float SheetWidth = 792;

    public static SceneObject Build()
    {
        // Built ahead of the page because the skills row deep inside it needs this picker, though
        // the picker itself is only attached afterwards, outside the row.
        var picker = SpecialSkillLayout.Build(out var special);
        // Arguments are evaluated from left to right, so the skin pager's column must stay before
        // the sheet: it creates the tooltip that the skills row is given. The info column starts
        // visible and the rewards hidden, which matches the first tab. Only that tab is handed on,
        // since HeroInfoUI shows the rewards whenever it is off.
        return Kit.Page(
                "HeroInfoPanel",
                HeroStrings.Title,
                out var back,
                Kit.Row(
                        Space.Small,
                        Roster(out var roster).Width(160).FillHeight(),
                        SkinPagerLayout.Build(out var skins).FillWidth().FillHeight().With(Tooltip(out var tip)),
                        Kit.Panel(
                                Heading(out var name, out var type),
                                Level(out var level, out var exp, out var expBar),
                                Kit.Tabs(
                                    out var tabs,
                                    ("Overview", HeroStrings.Overview),
                                    ("LevelRewards", HeroStrings.LevelRewards)
                                ),
                                Kit.Column(
                                        12,
                                        Kit.Label(out var description, TextStyle.Body.Sized(28))
                                            .FillWidth()
                                            .FillHeight(),
                                        Kit.Row(
                                                12,
                                                Figure("UI/Emblem/Sword", HeroStrings.Attack, out var attack),
                                                Figure("UI/Emblem/Heart", HeroStrings.Health, out var health),
                                                Figure("UI/Emblem/Speed", HeroStrings.Speed, out var speed)
                                            )
                                            .FillWidth(),
                                        HeroSkillsLayout.Build(out var skills, tip, special).FillWidth()
                                    )
                                    .FillWidth()
                                    .FillHeight()
                                    .Out(out var info),
                                HeroRewardLayout.Build(out var rewards).FillWidth().FillHeight().Hidden()
                            )
                            .Width(SheetWidth)
                            .FillHeight()
                            .AsColumn(12, new Insets(Space.Large, Space.Small))
                    )
                    .Size(1856, 896)
            )
            .With(
                WalletBar.Build(out _).At(Anchor.TopRight, 32, 36),
                picker,
                SkillDisplayLayout.Build(out var demo),
                Kit.Layer("Popups").Out(out var popups)
            )
            .With(
                new HeroInfoUI
                {
                    Canvas = popups,
                    CloseButton = back,
                    Roster = roster,
                    Skins = skins,
                    Skills = skills,
                    InfoTab = tabs[0],
                    InfoObj = info,
                    RewardUI = rewards,
                    SkillDisplayUI = demo,
                    Sheet = new HeroSheet
                    {
                        HeroNameText = name,
                        HeroTypeText = type,
                        DescriptionText = description,
                        AtkText = attack,
                        HpText = health,
                        SpeedText = speed,
                        LevelText = level,
                        ExpText = exp,
                        ExpBar = expBar,
                    },
                }
            );
    }

    // Over the model, between the skin arrows and above the skin's tag and buy button, so that it hides no control.
    private static SceneObject Tooltip(out SkillTooltip tooltip) =>
        SkillTooltip
            .Build(out tooltip)
            .FillWidth(SkinPagerLayout.ArrowRoom, SkinPagerLayout.ArrowRoom)
            .At(Anchor.Bottom, 0, SkinPagerLayout.TagHeight + Space.Tiny);

    /// <summary>
    /// The row list gets BuildHead as its way to make heads and the scroll view as the place to put
    /// them. HeroRoster keeps the scroll view as well, to bring the chosen head into sight.
    /// </summary>
    private static SceneObject Roster(out HeroRoster roster) =>
        Kit.ScrollList("Roster", out var list)
            .With(new HeroRoster { HeroButtonList = new(new(BuildHead), list), ScrollRect = list }, out roster);

    /// <summary>
    /// Ends in Add, not With, because the list needs the HeroButton itself and not its scene
    /// object. A head has no hero and no click handler yet: HeroRoster.InitScrollView supplies
    /// both.
    /// </summary>
    private static HeroButton BuildHead() =>
        Kit.Portrait(out var head, out var tile, 128)
            .With(
                Kit.Icon("UI/Emblem/Lock", 48).At(Anchor.BottomRight, 0, 4).Out(out var padlock),
                Kit.Highlight().Out(out var frame)
            )
            .Clickable("Head", out var button)
            .Add(
                new HeroButton
                {
                    Icon = head,
                    Tile = tile,
                    Button = button,
                    LockImage = padlock,
                    SelectFrame = frame,
                }
            );

    /// <summary>
    /// The name takes the free width, which keeps the type's tag at the row's end however short the
    /// name is.
    /// </summary>
    private static SceneObject Heading(out Label name, out Label type) =>
        Kit.Row(
                Space.Small,
                Kit.Label(out name, TextStyle.Heading).Named("HeroName").Align(Anchor.Left).FillWidth(),
                Kit.Tag(out type, Theme.Raised)
            )
            .FillWidth();

    /// <summary>
    /// The bar and the text on it come out separately, and HeroSheet has to set both for them to
    /// agree.
    /// </summary>
    private static SceneObject Level(out Label level, out Label exp, out Shape bar) =>
        Kit.Row(
                Space.Small,
                Kit.Label(out level, TextStyle.Strong.In(Theme.Gold)).Named("HeroLevel"),
                Kit.ProgressBar(out bar, out exp, Theme.Green).Named("HeroExp").FillWidth()
            )
            .FillWidth();

    /// <summary>
    /// The caption is fixed here by its text id, while the value stays without text until
    /// HeroSheet.Show fills it.
    /// </summary>
    private static SceneObject Figure(string icon, int caption, out Label value) =>
        Kit.Well(
                Kit.Icon(icon, 60),
                Kit.Column(
                        -4,
                        Kit.Label(caption, TextStyle.Small.Sized(24).In(Theme.Muted)),
                        Kit.Label(out value, TextStyle.Strong)
                    )
                    .Align(Anchor.Left)
                    .FillWidth()
            )
            .Height(88)
            .FillWidth()
            .AsRow(12, new Insets(Space.Small, 0));
}
