namespace Varnhold.UI;

/// <summary>The pieces that the full-screen moments of reward have in common.</summary>
internal static class Celebration
{
    /// <summary>The gold button at the foot of the screen, which Enter and Escape also press.</summary>
    public static SceneObject Button(string name, out Button button, Wording text) =>
        Kit.Button(name, out button, ButtonStyle.Primary, text, textStyle: TextStyle.Title)
            .Height(96)
            .AtLeast(360)
            .At(Anchor.Center, 0, -456)
            .OnKey(Key.Enter, Key.Escape)
            .OnShow(Motion.Scale(0, 1), 0.25f, Ease.OutBack);

    /// <summary>Hides the screen behind at once, so that it does not flash up between one reward and the next.</summary>
    public static SceneObject Sky() => Kit.Backdrop().With(Embers.Build());

    /// <summary>A hero in a burst of light and confetti, between two lines that the screen sets.</summary>
    public static SceneObject AroundHero(
        string name,
        Color light,
        out Label heading,
        out HeroStage stage,
        out Label caption
    ) =>
        Kit.Layer(
            name,
            Sky(),
            Sunburst
                .Build(light.WithAlpha(0.6f), 1500)
                .At(Anchor.Center, 0, 40)
                .OnShow(Motion.Scale(0.2f, 1), 0.5f, Ease.OutCubic),
            Confetti.Build(),
            HeroStage
                .Build(out stage)
                .Size(800, 740)
                .At(Anchor.Center, 0, 50)
                .OnShow(Motion.Enter(0, -120), 0.45f, Ease.OutBack),
            Kit.Label(out heading, TextStyle.Huge.Sized(112).In(Theme.Gold))
                .AtMost(1600)
                .At(Anchor.Center, 0, 450)
                .OnShow(Motion.Scale(2.2f, 1), 0.35f, Ease.OutBack),
            Kit.Label(out caption, TextStyle.Heading).Named("Caption").AtMost(1600).At(Anchor.Center, 0, -346)
        );
}
