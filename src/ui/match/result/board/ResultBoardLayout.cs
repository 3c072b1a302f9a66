/*
 * Builds the scoreboard: both scores with the match time between them, and below them a panel for
 * each team. Team creates the panel and calls Row for each player, and the labels and rows come
 * back through out parameters to form the two Side records of the ResultBoard. The order of the
 * pieces has to stay the same in the tree and in those records, or a team's numbers land under the
 * other's heading.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="ResultBoard"/>.</summary>
internal static class ResultBoardLayout
{
    /// <summary>
    /// GameResultLayout also gives this width to its rank and badge sections, so a change here
    /// moves them too.
    /// </summary>
    public const float TeamWidth = 616;

    public static SceneObject Build(out ResultBoard board) =>
        Kit.Column(
                Space.Medium,
                Kit.Row(
                    Space.Medium,
                    Score("BlueScore", Theme.Blue, out var blueScore),
                    Kit.Pill(Kit.Icon("UI/Emblem/Clock", 48), Kit.Label(out var time, TextStyle.Strong).Named("Time")),
                    Score("RedScore", Theme.Red, out var redScore)
                ),
                Kit.Row(
                    Space.Large,
                    Team(ResultStrings.BlueTeam, Theme.Blue, out var blueKd, out var blueRows),
                    Team(ResultStrings.RedTeam, Theme.Red, out var redKd, out var redRows)
                )
            )
            .Named("ResultBoard")
            .With(
                new ResultBoard
                {
                    TimeText = time,
                    Sides =
                    [
                        new(TeamType.Blue, blueScore, blueKd, blueRows),
                        new(TeamType.Red, redScore, redKd, redRows),
                    ],
                },
                out board
            );

    /// <summary>
    /// The card is fixed in size, so both scores take equal room whatever their digits.
    /// </summary>
    private static SceneObject Score(string name, Color color, out Label score) =>
        Kit.Card(out _, color, Kit.Label(out score, TextStyle.Huge))
            .Named(name)
            .Size(200, 112)
            .OnShow(Motion.Scale(0, 1), 0.35f, Ease.OutBack, delay: 0.1f);

    private static SceneObject Team(int name, Color color, out Label kd, out GameResultItem[] rows)
    {
        // The array has to exist before the loop, which lets Row write each new widget straight
        // into its element.
        rows = new GameResultItem[GameSetting.TeamSize];
        // The sword and the skull stand on either side of the label because its text reads
        // kills/deaths.
        var heading = Kit.Row(
            Space.Tiny,
            Kit.Label(name, TextStyle.Title.In(color)).FillWidth().Align(Anchor.Left),
            Kit.Icon("UI/Emblem/Sword", 44),
            Kit.Label(out kd, TextStyle.Strong),
            Kit.Icon("UI/Emblem/Skull", 44)
        );
        var panel = Kit.Panel(heading.Height(56).FillWidth().Padding(new Insets(Space.Tiny, 0)));
        // Each row fades in 0.1 seconds after the one above: the first at 0.15, the second at
        // 0.25, the third at 0.35.
        for (var i = 0; i < rows.Length; i++)
            panel.With(Row(color, out rows[i]).OnShow(Motion.Fade(0, 1), 0.25f, delay: 0.15f + 0.1f * i));
        // The height is fixed. A heading of 56 and three rows of 116 take 404 of the 484 units,
        // leaving 80 for gaps and padding, so more or taller rows need a larger number here.
        return panel.Size(TeamWidth, 484).AsColumn(Space.Small, Space.Small, Anchor.Top);
    }

    /// <summary>
    /// The highlight is built for every row, and GameResultItem.SetData leaves it active on the
    /// player's own. The name column stretches while score and buttons have fixed widths, which
    /// keeps the scores of a team in one line.
    /// </summary>
    private static SceneObject Row(Color color, out GameResultItem row) =>
        Kit.Well(
                Kit.Highlight(Theme.Green).Out(out var frame),
                Kit.Portrait(out var head, out _, 92)
                    .Set<Shape>(tile => tile.Color = color)
                    .With(Kit.Icon(out var skill, 44).At(Anchor.BottomRight, -12, -8)),
                Kit.Column(
                        0,
                        Kit.Label(out var name, TextStyle.Strong).FillWidth().Align(Anchor.Left),
                        Kit.Label(out var hero, TextStyle.Small.Sized(30).In(Theme.Muted))
                            .FillWidth()
                            .Align(Anchor.Left)
                    )
                    .FillWidth()
                    .Padding(new Insets(Space.Tiny, 0, 0, 0)),
                Kit.Label(out var kd, TextStyle.Title).Width(104),
                Kit.Column(
                        Space.Tiny,
                        Kit.IconButton("Info", out var info, Icons.Info, ButtonStyle.Secondary, 46).Width(60),
                        Kit.IconButton("Invite", out var invite, Icons.Plus, ButtonStyle.Positive, 46).Width(60)
                    )
                    .Width(60)
                    .Padding(new Insets(0, 0, 0, 6))
            )
            .Named("Player")
            .Height(116)
            .FillWidth()
            .AsRow(12, new Insets(12, 0))
            .With(
                new GameResultItem
                {
                    HeroIcon = head,
                    SkillIcon = skill,
                    Frame = frame,
                    NameText = name,
                    HeroText = hero,
                    KdText = kd,
                    InfoButton = info,
                    InviteButton = invite,
                },
                out row
            );
}
