/*
 * Builds the season result and passes its parts to SeasonResultUI, which runs the sequence: it
 * shows the first reward, each finished reveal shows the next, and the last one brings up the hint
 * to continue. The closing layer is active from the start, so the player need not wait for the
 * hint.
 */
namespace Varnhold.UI;

/// <summary>The season's result over a darkened lobby. A click anywhere closes it.</summary>
internal static class SeasonResultLayout
{
    private const float RewardSize = 176;

    public static SceneObject Build()
    {
        // The first delay lets the emblem finish, which takes 0.15 + 0.5 = 0.65 seconds. The
        // others count from the end of the reveal before them, so they are short. SeasonResultUI
        // indexes these places by reward, so there must be at least as many as a rank has rewards.
        SeasonResultUI.Place[] places = [BuildPlace(delay: 0.8f), BuildPlace(delay: 0.1f), BuildPlace(delay: 0.1f)];
        return Kit.Layer(
                "SeasonResult",
                Kit.Dim(0.95f),
                Sunburst.Build(Theme.Gold.WithAlpha(0.5f), 1400).At(Anchor.Center, 0, 96),
                Confetti.Build(0, 96),
                Kit.Column(
                        Space.Small,
                        Kit.Label(RankStrings.SeasonOver, TextStyle.Huge.In(Theme.Gold)),
                        Kit.Label(RankStrings.Reached, TextStyle.Body.Outlined()),
                        RankLayout.Emblem(out var icon, 360).OnShow(Motion.Scale(0, 1), 0.5f, Ease.OutBack, 0.15f),
                        Kit.Label(out var name, TextStyle.Huge.Sized(72)).Named("SeasonRank"),
                        Kit.Row(Space.Large, places.Select(place => place.Root))
                    )
                    .At(Anchor.Center, 0, 32),
                Kit.Label(out var hint, TextStyle.Strong, RankStrings.Continue)
                    .At(Anchor.Bottom, 0, Space.Huge)
                    .Looping(Motion.Fade(1, 0.4f), 0.8f)
                    .Hidden(),
                Kit.Layer("Close").Clickable("CloseSeason", out var close).OnKey(Key.Escape)
            )
            .OnShow(Motion.Fade(0, 1), Theme.EaseIn)
            .With(
                new SeasonResultUI
                {
                    RankIcon = icon,
                    RankText = name,
                    RewardItems = places,
                    CloseText = hint,
                    CloseButton = close,
                }
            );
    }

    private static SeasonResultUI.Place BuildPlace(float delay)
    {
        // Plays when the tile becomes visible, so SeasonResultUI starts it just by showing the
        // reward, and its completion drives the next step.
        var reveal = new TweenAnimation(Motion.Scale(0, 1), 0.35f)
        {
            Ease = Ease.OutBack,
            Delay = delay,
            PlaysOnShow = true,
        };
        var tile = RankReward.Build(out var reward, RewardSize).With(Kit.Highlight()).With(reveal).Hidden();
        // Box and tile are hidden separately: the box is activated at once for each reward of the
        // rank and holds its full size in the row, while the tile inside waits for its turn.
        return new(Kit.Box("Place", tile).Size(RewardSize).Hidden(), reward, reveal);
    }
}
