using System.Numerics;
using Varnhold.UI;

namespace Varnhold.Foundation;

/// <summary>The full-screen loading panel and the small indicator.</summary>
internal static class LoadingLayout
{
    private const float BarWidth = 880;
    private const float SweepWidth = 200;
    private const int EmberCount = 28;

    // Most requests are answered sooner than this, and should not make the screen flicker.
    private const float IndicatorDelay = 0.25f;

    public static SceneObject FullScreen(out LoadingPanel panel)
    {
        var reach = new Vector3((BarWidth - SweepWidth) / 2 - 4, 0, 0);
        var sweep = Kit.Patch(out _, Theme.Gold, Shape.Round)
            .Size(SweepWidth, 20)
            .Looping(Motion.Move(-reach, reach), 0.9f);
        return Kit.Layer(
                "LoadingPanel",
                Kit.Dim(alpha: 1),
                Kit.Picture(out _, "Global/LoadingBackdrop", ImageScaling.Cover),
                Kit.Layer("Embers", Embers()),
                Kit.Picture(out _, "UI/Logo").Size(760, 320).At(Anchor.Top, -300, 64),
                Kit.Column(
                        Space.Small,
                        Kit.Label(out var status, TextStyle.Title).Named("Status"),
                        Kit.ProgressBar(out var progress, Theme.Gold)
                            .Size(BarWidth, 28)
                            .Set<Shape>(track => track.Color = Theme.PanelTop)
                            .With(sweep),
                        Kit.Label(out var tip, TextStyle.Body.Outlined()).Named("Tip").Size(1400, 56)
                    )
                    .At(Anchor.Bottom, 0, Space.Large)
            )
            .With(
                new LoadingPanel
                {
                    TipText = tip,
                    StatusText = status,
                    Progress = progress,
                    Sweep = sweep,
                },
                out panel
            );
    }

    /// <summary>Blocks the pointer from its first frame, before there is anything to see.</summary>
    public static SceneObject Small() =>
        Kit.Layer(
            "SmallLoadingPanel",
            Kit.Dim(alpha: 0),
            Kit.Layer(
                    "Indicator",
                    Kit.Dim(alpha: 0.45f),
                    Kit.Panel(Kit.Spinner(96), Kit.Label(OverlayStrings.Loading, TextStyle.Strong))
                        .AsColumn(Space.Small, new Insets(Space.Huge, Space.Large))
                )
                .OnShow(Motion.Fade(0, 1), Theme.EaseIn, delay: IndicatorDelay)
        );

    private static IEnumerable<SceneObject> Embers()
    {
        var scatter = new Random(3);
        for (var i = 0; i < EmberCount; i++)
        {
            var (head, seconds) = (scatter.NextSingle(), scatter.Next(5, 10));
            var rise = new Vector3(scatter.Next(40, 200), scatter.Next(280, 520), 0);
            yield return Kit.Patch(out _, i % 3 == 0 ? Theme.Ember : Theme.Gold, Shape.Round)
                .Size(scatter.Next(5, 12))
                .At(Anchor.Center, scatter.Next(-960, 860), scatter.Next(-340, 60))
                .Looping(Drift(rise, head), seconds, Ease.Linear, yoyo: false);
        }
    }

    // Each ember has a head start of its own, so the sky is already full of them when the panel opens.
    private static Motion Drift(Vector3 rise, float head) =>
        new(
            MotionChannel.Position,
            (ember, progress) =>
            {
                var age = (progress + head) % 1;
                ember.Transform.LocalPosition = rise * age;
                ember.Require<Shape>().Alpha = MathF.Sin(age * MathF.PI);
            }
        );
}
