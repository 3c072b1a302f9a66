/*
 * Builds the chest popup in two stages that OpenBoxUI switches between. The shut chest shows
 * first; the hidden "Opened" layer holds the burst, the open chest, the title and the items, so
 * their show motions wait until that layer is activated. The popup and its Collect button start
 * hidden as well. Items are not built here but by the template made from BuildItem, one for each
 * reward.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="OpenBoxUI"/>.</summary>
internal static class OpenBoxLayout
{
    /// <summary>
    /// Both chest pictures share this size and ChestY, so the open one appears exactly where the
    /// shut one stood.
    /// </summary>
    private const float ChestSize = 420;
    private const float ChestY = -180;

    // The line from which the items' heights are measured.
    private const float Floor = -390;

    // A name keeps to its tile's width; the pitch of a row keeps neighbours' names apart.
    private const float TileWidth = 196;

    /// <summary>
    /// The shut chest drops in for 0.5 s, then rattles and squashes for 0.65 s. Those 1.15 s equal
    /// OpenBoxUI.Suspense, so a change to one needs the same change to the other. The open chest
    /// starts tall and narrow to spring out of that squash, and the patch that ends the "Opened"
    /// layer is a flash that fades in 0.3 s.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Layer(
                "OpenBoxUI",
                Celebration.Sky(),
                Kit.Glow(Theme.Ember.WithAlpha(0.35f), 900).At(Anchor.Center, 0, ChestY),
                Kit.Icon(out var closed, ChestSize, "UI/Chest/Wooden_close")
                    .At(Anchor.Center, 0, ChestY)
                    .OnShow(Motion.Enter(0, 640), 0.5f, Ease.OutBounce)
                    .OnShow(Rattle, 0.65f, Ease.Linear, delay: 0.5f)
                    .OnShow(Motion.Scale(Vector3.One, new Vector3(1.16f, 0.86f, 1)), 0.65f, Ease.InCubic, delay: 0.5f),
                Kit.Layer(
                        "Opened",
                        Sunburst
                            .Build(Theme.Gold.WithAlpha(0.6f), 1500)
                            .At(Anchor.Center, 0, ChestY)
                            .OnShow(Motion.Scale(0.2f, 1), 0.4f, Ease.OutCubic),
                        Kit.Icon(out var open, ChestSize, "UI/Chest/Wooden_open")
                            .At(Anchor.Center, 0, ChestY)
                            .OnShow(Motion.Scale(new Vector3(0.8f, 1.35f, 1), Vector3.One), 0.7f, Ease.OutElastic),
                        Confetti.Build(0, ChestY),
                        Kit.Label(RewardStrings.YouGot, TextStyle.Huge.In(Theme.Gold))
                            .At(Anchor.Center, 0, 450)
                            .OnShow(Motion.Scale(0, 1), 0.35f, Ease.OutBack),
                        Kit.Box("Items").At(Anchor.Center, 0, Floor).Out(out var items),
                        Kit.Patch(out _, Theme.Text).Fill().OnShow(Motion.Fade(0.7f, 0), 0.3f)
                    )
                    .Hidden()
                    .Out(out var opened),
                Celebration.Button("Collect", out var close, RewardStrings.Collect).Hidden()
            )
            .Hidden()
            .With(
                new OpenBoxUI
                {
                    CloseBox = closed,
                    OpenBox = open,
                    Opened = opened,
                    Items = items,
                    OpenItemTemplate = new(BuildItem),
                    CloseButton = close,
                }
            );

    /// <summary>
    /// Seven full swings as t runs from 0 to 1, each wider than the last because t also scales the
    /// angle, towards a limit of 9. The sine is back at zero when t is 1, so the chest ends
    /// upright.
    /// </summary>
    private static Motion Rattle =>
        new(MotionChannel.Rotation, (chest, t) => chest.Rect.Angle = 9 * t * MathF.Sin(t * 7 * MathF.Tau));

    /// <summary>
    /// Starts each item at the chest: heights here count from Floor, so ChestY - Floor is -180 +
    /// 390 = 210. The tile is 200 high in rows 220 apart, which leaves only 20 between rows, too
    /// little for the 96 high name below it.
    /// </summary>
    private static OpenBoxItem BuildItem() =>
        Kit.Card(
                out var tile,
                Theme.Raised,
                Kit.Glow(Theme.Text.WithAlpha(0.4f), 170).At(Anchor.Center, 0, 14),
                Kit.Icon(out var icon, 152).At(Anchor.Top, 0, Space.Tiny),
                Kit.Label(out var amount, TextStyle.Title.Sized(52)).Size(184, 60).At(Anchor.Bottom, 0, 2),
                Kit.Label(out var name, TextStyle.Small.Sized(28).Wrapping() with { LineHeight = 1.05f, Evenly = true })
                    .Size(TileWidth, 96)
                    .At(Anchor.Bottom, 0, -112)
                    .Align(Anchor.Top)
            )
            .Named("Item")
            .Size(TileWidth, 200)
            .At(Anchor.Center, 0, ChestY - Floor)
            .Add(
                new OpenBoxItem
                {
                    ItemIcon = icon,
                    ItemAmount = amount,
                    ItemName = name,
                    Tile = tile,
                }
            );
}
