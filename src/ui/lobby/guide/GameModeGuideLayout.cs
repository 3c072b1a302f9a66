/*
 * Builds the guide's popup: three pages of three lessons in one box, over a row of tabs and a Next
 * button. Each lesson pairs a picture from GuidePictures with a heading and an explanation from
 * GuideStrings. The finished pages, tabs and buttons go to GameModeGuideUI, which decides what is
 * shown.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="GameModeGuideUI"/>: three illustrated lessons to a page.</summary>
internal static class GameModeGuideLayout
{
    /// <summary>
    /// Three lessons take 3 * 496 = 1488 of the popup's 1632, which leaves 144 for the gaps and
    /// edges.
    /// </summary>
    private const float LessonWidth = 496;

    public static SceneObject Build()
    {
        var rules = ConfigManager.GameConfig;
        // The order must match that of the tabs below, since GameModeGuideUI pairs page and tab by
        // index. Only the score lesson has figures in its text, taken from the game's
        // configuration.
        SceneObject[] pages =
        [
            Page(
                Lesson("Score", GuideStrings.Score, rules.WinScore, rules.TimeLimit / 60),
                Lesson("IronBox", GuideStrings.IronBox),
                Lesson("LevelUp", GuideStrings.LevelUp)
            ),
            Page(
                Lesson("Dunes", GuideStrings.Dunes),
                Lesson("Supplies", GuideStrings.Supplies),
                Lesson("Golems", GuideStrings.Golems)
            ),
            Page(
                Lesson("Move", GuideStrings.Move),
                Lesson("Skills", GuideStrings.Skills),
                Lesson("Items", GuideStrings.Items)
            ),
        ];
        return Kit.Popup(
                "Guide",
                GuideStrings.Title,
                out var close,
                width: 1632,
                Kit.Box("Pages", pages).Height(616).FillWidth(),
                Kit.Row(
                        Space.Large,
                        Kit.Tabs(
                            out var tabs,
                            ("RulesTab", GuideStrings.RulesTab),
                            ("ArenaTab", GuideStrings.ArenaTab),
                            ("ControlsTab", GuideStrings.ControlsTab)
                        ),
                        Kit.Spacer(),
                        Kit.Button("Next", out var next, ButtonStyle.Primary, GuideStrings.Next)
                            .AtLeast(320)
                            .OnKey(Key.Enter)
                    )
                    .FillWidth()
            )
            .With(
                new GameModeGuideUI
                {
                    Tabs = tabs,
                    Pages = pages,
                    NextButton = next,
                    CloseButton = close,
                }
            );
    }

    private static SceneObject Page(params SceneObject[] lessons) =>
        Kit.Layer("Page", lessons)
            .AsRow(Space.Large)
            .OnShow(Motion.Enter(48, 0), Theme.EaseIn, Ease.OutCubic)
            .OnShow(Motion.Fade(0, 1), Theme.EaseIn);

    /// <summary>
    /// The name picks the picture too, so it must be one that GuidePictures knows, or building the
    /// guide throws. The explanation is found at heading + 1: Score is 22310, so its text is 22311,
    /// and a new heading must leave the next id free.
    /// </summary>
    private static SceneObject Lesson(string name, int heading, params object[] figures) =>
        Kit.Well(
                GuidePictures.Build(name),
                Kit.Label(heading, TextStyle.Title.In(Theme.Gold)).FillWidth(),
                Kit.Label(StringHelper.Format(heading + 1, figures), TextStyle.Body.Sized(29)).Fill().Align(Anchor.Top)
            )
            .Named(name)
            .Width(LessonWidth)
            .FillHeight()
            .AsColumn(12, Space.Small, Anchor.Top);
}
