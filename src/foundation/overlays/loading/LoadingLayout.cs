/*
 * Builds the two loading views that GlobalSceneUI switches on and off. The full-screen one hands
 * its labels, bar and sweep to a LoadingPanel, which updates them each frame and fades the whole
 * out. The small one has no component of its own: an outer layer with a clear dim is there at
 * once, and the visible indicator inside it fades in after IndicatorDelay.
 */
using System.Numerics;
using Varnhold.UI;

namespace Varnhold.Foundation;

/// <summary>The full-screen loading panel and the small indicator.</summary>
internal static class LoadingLayout
{
    /// <summary>
    /// In canvas units; the sweep's travel is worked out from this and SweepWidth, so either can
    /// change alone.
    /// </summary>
    private const float BarWidth = 880;
    private const float SweepWidth = 200;

    // Most requests are answered sooner than this, and should not make the screen flicker.
    private const float IndicatorDelay = 0.25f;

    /// <summary>
    /// The layer is stacked back to front, with an opaque dim at the very back so that the old
    /// scene can't show through.
    /// </summary>
    public static SceneObject FullScreen(out LoadingPanel panel)
    {
        // Half the free width less a margin of 4: (880 - 200) / 2 - 4 = 336. Centred on the bar,
        // the sweep's outer edge turns at 436, just inside the bar's end at 440.
        var reach = new Vector3((BarWidth - SweepWidth) / 2 - 4, 0, 0);
        // A height of 20 in a bar of 28 leaves the same margin of 4 above and below. LoadingPanel
        // hides the sweep while a download's progress is known.
        var sweep = Kit.Patch(out _, Theme.Gold, Shape.Round)
            .Size(SweepWidth, 20)
            .Looping(Motion.Move(-reach, reach), 0.9f);
        return Kit.Layer(
                "LoadingPanel",
                Kit.Dim(alpha: 1),
                Kit.Picture(out _, "Global/LoadingBackdrop", ImageScaling.Cover),
                Embers.Build(),
                Kit.Picture(out _, "UI/Logo").Size(930, 440).At(Anchor.Top, -370, 120),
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
}
