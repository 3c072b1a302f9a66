/*
 * Builds the experience, rank and badge cards and hands each one's section widget back to the
 * caller. Card makes the panel and its header, and the header's change label goes on to Bar, so
 * that BarUI holds the label beside the title. Each builder collects its parts through out
 * variables and ends by attaching the section that drives them. The rank and badge cards also
 * carry a fade for their sections, while the experience card has none.
 */
namespace Varnhold.UI;

/// <summary>The three cards of gains under the scoreboard: each a title, a change, a bar between emblems and a note.</summary>
internal static class ProgressLayout
{
    private const float Height = 232;
    private const float Emblem = 112;
    /// <summary>
    /// Room at a side of the bar for an emblem and the gap next to it.
    /// </summary>
    private const float Inset = Emblem + Space.Large;
    /// <summary>
    /// How far an emblem's centre sits from the middle of the card. Adding half an emblem gives
    /// half of TeamWidth less Space.Small, so the outer edge stays that far inside a card of that
    /// width.
    /// </summary>
    private const float Reach = (ResultBoardLayout.TeamWidth - Emblem) / 2 - Space.Small;

    private static readonly TextFormat NoteStyle = TextStyle.Body.Sized(30).Wrapping(false);

    /// <summary>
    /// Only the left side holds a picture, so the second FillWidth call asks for a small right
    /// margin in place of the emblem-wide one from Bar.
    /// </summary>
    public static SceneObject Exp(out ExpSection section) =>
        Card("Exp", Kit.Label(out var name, TextStyle.Title), out var change)
            .With(
                Kit.Portrait(out var head, out _, Emblem - Space.Small).At(Anchor.Left, Space.Medium, -12),
                Bar(out var bar, Theme.Diamond, change).FillWidth(Inset, Space.Medium),
                Note(Kit.Label(out var level, TextStyle.Strong.In(Theme.Gold)).Named("Level"))
            )
            .With(
                new ExpSection
                {
                    HeroIcon = head,
                    HeroNameText = name,
                    HeroLevelText = level,
                    ExpBar = bar,
                },
                out section
            );

    /// <summary>
    /// RankBar holds the bar and both emblems so that RankSection can hide them together when
    /// TopRank takes their place. TopRank and Flyer start hidden. The two flights mirror each
    /// other: a rise carries the flyer from the right emblem to the left, a fall from left to
    /// right. Both tweens are linear because Flight does its own easing.
    /// </summary>
    public static SceneObject Rank(out RankSection section) =>
        Card("Rank", Kit.Label(out var name, TextStyle.Title), out var change)
            .With(
                Kit.Layer(
                        "RankBar",
                        Bar(out var bar, Theme.Ember, change),
                        Kit.Icon(out var current, Emblem).At(Anchor.Center, -Reach, -12),
                        Kit.Icon(out var next, Emblem).At(Anchor.Center, Reach, -12)
                    )
                    .Out(out var barHolder),
                Kit.Row(
                        Space.Small,
                        Kit.Icon(out var top, Emblem),
                        Kit.Label(out var score, TextStyle.Huge.In(Theme.Gold))
                    )
                    .Named("TopRank")
                    .At(Anchor.Center, 0, -12)
                    .OnShow(Motion.Scale(2, 1), 0.5f, Ease.OutBack)
                    .Hidden()
                    .Out(out var topRank),
                Note(Kit.Label(PickStrings.NoRank, NoteStyle)).Named("NoRank").Out(out var notice),
                Kit.Box(
                        "Flyer",
                        Kit.Layer("Fanfare", Sunburst.Build(Theme.Gold, Emblem * 2.4f)).Out(out var fanfare),
                        Kit.Picture(out var fly)
                    )
                    .Size(Emblem)
                    .At(Anchor.Center, 0, -12)
                    .With(new TweenAnimation(Flight(Reach, swell: 2.4f), 2) { Ease = Ease.Linear }, out var rise)
                    .With(new TweenAnimation(Flight(-Reach, swell: 0.2f), 1.6f) { Ease = Ease.Linear }, out var fall)
                    .Hidden()
                    .Out(out var flyer)
            )
            .With(Awakening(), out var awakening)
            .With(
                new RankPerformUI
                {
                    NameText = name,
                    CurrentIcon = current,
                    NextIcon = next,
                    FlyIcon = fly,
                    Flyer = flyer,
                    Fanfare = fanfare,
                    RankUpStartTween = rise,
                    RankDownStartTween = fall,
                    MaxRankIcon = top,
                    MaxRank = topRank,
                    MaxRankScoreText = score,
                },
                out var perform
            )
            .With(
                new RankSection
                {
                    RankTween = awakening,
                    RankBarUI = barHolder,
                    RankBar = bar,
                    RankPerformUI = perform,
                    NoRankNotice = notice,
                },
                out section
            );

    /// <summary>
    /// The notice for a full count has the same insets as the bar, so it covers the same stretch
    /// between the emblems.
    /// </summary>
    public static SceneObject Badges(out BadgeSection section) =>
        Card("Badges", Kit.Label(ResultStrings.Badges, TextStyle.Title), out var change)
            .With(
                Kit.Icon("UI/Item/Badge", Emblem).At(Anchor.Center, -Reach, -12),
                Bar(out var bar, Theme.Gold, change),
                Kit.Label(ResultStrings.BadgesFull, TextStyle.Note.In(Theme.Text))
                    .Height(Emblem)
                    .FillWidth(Inset, Inset)
                    .At(Anchor.Center, 0, -4)
                    .Out(out var full),
                Kit.Icon("UI/Chest/Wooden", Emblem).At(Anchor.Center, Reach, -12),
                Note(Kit.Label(out var today, NoteStyle).Named("Today"))
            )
            .With(Awakening(), out var awakening)
            .With(
                new BadgeSection
                {
                    BoxTween = awakening,
                    BadgeBar = bar,
                    BadgeFullUI = full,
                    TodayBadgeText = today,
                },
                out section
            );

    private static SceneObject Card(string name, SceneObject title, out Label change) =>
        Kit.Panel(
                Kit.Row(
                        Space.Small,
                        title.FillWidth().Align(Anchor.Left),
                        Kit.Label(out change, TextStyle.Title).Named("Change")
                    )
                    .FillWidth(Space.Medium, Space.Medium)
                    .At(Anchor.Top, 0, Space.Small)
            )
            .Named(name)
            .Height(Height);

    private static SceneObject Note(SceneObject label) =>
        label.Height(44).FillWidth(Space.Medium, Space.Medium).At(Anchor.Bottom, 0, Space.Tiny);

    /// <summary>
    /// The caller's change label becomes AddText, so the gain belongs to the card's header while
    /// BarText stays on the bar. Only the main fill takes the card's colour.
    /// </summary>
    private static SceneObject Bar(out BarUI bar, Color color, Label change) =>
        Kit.ValueBar(
                out var text,
                TextStyle.Strong.Sized(32),
                Kit.BarFill(out var add, Theme.Text.WithAlpha(0.45f), shading: 0),
                Kit.BarFill(out var minus, Theme.Red, shading: 0),
                Kit.BarFill(out var fill, color, shading: 0.2f)
            )
            .Named("Bar")
            .Height(52)
            .FillWidth(Inset, Inset)
            .At(Anchor.Center, 0, -12)
            .With(
                new BarUI
                {
                    Bar = fill,
                    AddBar = add,
                    MinusBar = minus,
                    BarText = text,
                    AddText = change,
                },
                out bar
            );

    /// <summary>A card waits in shadow for its turn.</summary>
    private static TweenAnimation Awakening() => new(Motion.Fade(0.4f, 1), 0.3f);

    /// <summary>From one end of the bar to the other, hanging in the air between them for all to see.</summary>
    private static Motion Flight(float start, float swell) =>
        new(
            MotionChannel.Position,
            (badge, t) =>
            {
                // Take-off fills the first quarter of the time and landing the last fifth; over 2
                // seconds that is 0.5 to rise, 1.1 to hang and 0.4 to land. Both inputs run
                // outside 0 to 1, so the path needs At to hold its end values there.
                var (takeOff, landing) = (Ease.OutCubic.At(t * 4), Ease.InCubic.At(t * 5 - 4));
                // The height is 0 at both ends and equals swell in between: 2.4 lifts the badge by
                // 288 and scales it to 3.4 times, 0.2 by 24 and to 1.2.
                var height = swell * (takeOff - landing);
                // The factor goes from 1 through 0 to -1, so the badge leaves start, waits in the
                // middle and ends at the opposite point.
                badge.Transform.LocalPosition = new Vector3(start * (1 - takeOff - landing), 120 * height, 0);
                badge.Transform.LocalScale = new Vector3(1 + height);
            }
        );
}
