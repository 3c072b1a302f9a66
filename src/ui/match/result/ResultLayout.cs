/*
 * Builds the banner shown over the finished match, with one variant each for victory, defeat and
 * draw, and passes the pieces to a ResultUI. The variants share the Banner method; victory wraps
 * it in a layer of its own to add a sunburst and confetti. ResultUI.SetResult activates one
 * variant, and the whole tree stays hidden until then.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="ResultUI"/>.</summary>
internal static class ResultLayout
{
    /// <summary>
    /// The height of the band's centre, from which the other parts are placed: the emblem at 130 +
    /// 190 = 320 and the message at 130 - 190 = -60.
    /// </summary>
    private const float Height = 130;

    /// <summary>
    /// The spinner and the Continue button share one position because ResultUI shows only one of
    /// them at a time. The message waits 0.35 seconds, until the band has unfolded.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Layer(
                "ResultUI",
                Kit.Dim(0.45f),
                Kit.Layer(
                        "Victory",
                        Sunburst
                            .Build(Theme.Gold.WithAlpha(0.75f), 1400)
                            .At(Anchor.Center, 0, Height + 60)
                            .OnShow(Motion.Scale(0.2f, 1), 0.5f, Ease.OutCubic),
                        Banner(ResultStrings.Victory, "UI/Emblem/Crown", ButtonStyle.Ember, Theme.Gold),
                        Confetti.Build(0, Height)
                    )
                    .Out(out var victory),
                Banner(ResultStrings.Defeat, "UI/Emblem/Skull", ButtonStyle.Quiet, Theme.Red)
                    .Named("Defeat")
                    .Out(out var defeat),
                Banner(ResultStrings.Draw, "UI/Emblem/Battle", ButtonStyle.Blue, Theme.Text)
                    .Named("Draw")
                    .Out(out var draw),
                Kit.Label(out var text, TextStyle.Title)
                    .Named("ResultText")
                    .AtMost(1500)
                    .At(Anchor.Center, 0, Height - 190)
                    .OnShow(Motion.Fade(0, 1), 0.3f, delay: 0.35f),
                Kit.Spinner(88).At(Anchor.Center, 0, -260).Out(out var waiting),
                Celebration.Button("Continue", out var quit, ResultStrings.Continue).At(Anchor.Center, 0, -260)
            )
            .OnShow(Motion.Fade(0, 1), Theme.EaseIn)
            .Hidden()
            .With(
                new ResultUI
                {
                    QuitButton = quit,
                    WaitingIcon = waiting,
                    VictoryIcon = victory,
                    DefeatIcon = defeat,
                    DrawIcon = draw,
                    ResultText = text,
                }
            );

    /// <summary>
    /// Band and word are turned by the same amount, so the letters stay parallel to the cloth;
    /// change both together. The band opens within 0.25 seconds, while the emblem starts at 0.15
    /// and bounces until 0.85.
    /// </summary>
    private static SceneObject Banner(int word, string emblem, ButtonStyle cloth, Color ink) =>
        Kit.Layer(
            "Banner",
            Kit.Card(out _, cloth.Top)
                .Set<Shape>(band => (band.BottomColor, band.Gloss, band.Radius) = (cloth.Bottom, cloth.Gloss, 0))
                .FillWidth(-40, -40)
                .Height(208)
                .At(Anchor.Center, 0, Height)
                .Turned(2)
                .OnShow(Motion.Scale(new Vector3(1, 0, 1), Vector3.One), 0.25f, Ease.OutBack),
            Kit.Icon(emblem, 240)
                .At(Anchor.Center, 0, Height + 190)
                .OnShow(Motion.Enter(0, 420), 0.7f, Ease.OutBounce, delay: 0.15f),
            Kit.Label(word, TextStyle.Banner.Sized(168).In(ink))
                .AtMost(1600)
                .At(Anchor.Center, 0, Height)
                .Turned(2)
                .OnShow(Motion.Scale(2.6f, 1), 0.4f, Ease.OutBack)
        );
}
