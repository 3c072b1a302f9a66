/*
 * Builds the logo screen as one canvas. Its last Dim waits 2.65 seconds and fades in over 0.35, so
 * the screen is dark at 3.0, when LogoState leaves; the two timings must change together.
 */
namespace Varnhold.Flow;

/// <summary>The first three seconds: the name of the game, rising out of the dark.</summary>
internal static class LogoLayout
{
    public static SceneObject Build() =>
        Kit.Canvas(
            "LogoScreen",
            CanvasOrder.Screen,
            Kit.Dim(alpha: 1),
            Kit.Glow(Theme.Ember with { A = 0.45f }, 1300).At(Anchor.Center).OnShow(Motion.Fade(0, 1), 1.2f),
            Embers.Build().OnShow(Motion.Fade(0, 1), 1.2f),
            Kit.Picture(out _, "UI/Logo")
                .Size(1120, 530)
                .At(Anchor.Center, 0, 24)
                .OnShow(Motion.Scale(0.8f, 1), 0.7f, Ease.OutBack)
                .OnShow(Motion.Fade(0, 1), 0.4f),
            Kit.Dim(alpha: 1).OnShow(Motion.Fade(0, 1), 0.35f, delay: 2.65f)
        );
}
