/*
 * Builds the object tree of the screen after a match and hands its live pieces to a GameResultUI.
 * The builder calls give out their pieces through out variables, and the closing With call,
 * evaluated after the tree, puts them into the widget's required properties. All three outcome
 * layers are built here, and GameResultUI.Init activates the one that fits the result. The root
 * and the button row start hidden; the row appears in OnBadgesFinished, after the gains have
 * played out.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="GameResultUI"/>: the hero on the left, the scores on the right, the gains below.</summary>
internal static class GameResultLayout
{
    /// <summary>
    /// Shared by the stage, the outcome word and the experience section, so that they line up as
    /// one column.
    /// </summary>
    private const float HeroWidth = 560;
    /// <summary>
    /// The centre of the hero column, counted from the middle of the sheet: 560 / 2 - 1856 / 2 =
    /// -648. A change to HeroWidth or to the sheet's width has to be carried over here by hand.
    /// </summary>
    private const float HeroX = -648;

    /// <summary>
    /// The stage is wider than its column by Space.Large on both sides, and the offset of
    /// -Space.Large keeps it centred there. The sections at the bottom take 560 + 616 + 616 = 1792
    /// of the sheet's 1856 units, which leaves 64 for the two gaps.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Layer(
                "GameResultUI",
                Kit.Backdrop(),
                Outcome("Victory", ResultStrings.Victory, Theme.Gold, light: 0.6f).Out(out var victory),
                Outcome("Defeat", ResultStrings.Defeat, Theme.Red, light: 0.16f).Out(out var defeat),
                Outcome("Draw", ResultStrings.Draw, Theme.Diamond, light: 0.3f).Out(out var draw),
                Kit.Box(
                        "Sheet",
                        HeroStage
                            .Build(out var stage)
                            .Size(HeroWidth + 2 * Space.Large, 540)
                            .At(Anchor.TopLeft, -Space.Large, 112),
                        ResultBoardLayout.Build(out var scoreboard).At(Anchor.TopRight),
                        Kit.Row(
                                Space.Large,
                                ProgressLayout.Exp(out var exp).Width(HeroWidth),
                                ProgressLayout.Rank(out var rank).Width(ResultBoardLayout.TeamWidth),
                                ProgressLayout.Badges(out var badges).Width(ResultBoardLayout.TeamWidth)
                            )
                            .At(Anchor.Bottom, 0, 128)
                            .OnShow(Motion.Enter(0, -160), 0.4f, Ease.OutCubic),
                        Kit.Row(
                                Space.Medium,
                                Kit.Button(
                                        "Exit",
                                        out var exit,
                                        ButtonStyle.Secondary,
                                        ResultStrings.Exit,
                                        textStyle: TextStyle.Title
                                    )
                                    .Height(96)
                                    .AtLeast(280)
                                    .OnKey(Key.Escape),
                                Kit.Button(
                                        "PlayAgain",
                                        out var again,
                                        ButtonStyle.Primary,
                                        ResultStrings.PlayAgain,
                                        textStyle: TextStyle.Title
                                    )
                                    .Height(96)
                                    .AtLeast(400)
                            )
                            .At(Anchor.BottomRight)
                            .OnShow(Motion.Enter(0, -140), 0.3f, Ease.OutBack)
                            .Hidden()
                            .Out(out var buttons)
                    )
                    .Size(1856, 1016)
            )
            .Hidden()
            .With(
                new GameResultUI
                {
                    ResultBoard = scoreboard,
                    VictoryImage = victory,
                    DefeatImage = defeat,
                    DrawImage = draw,
                    Stage = stage,
                    Exp = exp,
                    Rank = rank,
                    Badges = badges,
                    Buttons = buttons,
                    ExitButton = exit,
                    PlayAgainButton = again,
                }
            );

    /// <summary>
    /// Glow and word are both centred on HeroX, over the hero column. The light value becomes the
    /// glow's alpha, so a victory shines brighter than a draw, and a draw brighter than a defeat.
    /// </summary>
    private static SceneObject Outcome(string name, int word, Color color, float light) =>
        Kit.Layer(
            name,
            Sunburst.Build(color.WithAlpha(light), 1000).At(Anchor.Center, HeroX, 130),
            Kit.Label(word, TextStyle.Huge.Sized(112).In(color))
                .Size(HeroWidth, 136)
                .At(Anchor.Center, HeroX, 448)
                .OnShow(Motion.Scale(1.8f, 1), 0.35f, Ease.OutBack)
        );
}
