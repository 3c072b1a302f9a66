/*
 * Builds the scrolling list of level rewards and the template for its rows. HeroRewardUI makes
 * rows from BuildRow as it needs them and scrolls by RowPitch, so the pitch has to follow the real
 * distance between rows. The earned mask and the next frame are laid over the row, and
 * HeroRewardItem.SetData turns them on or off.
 */
namespace Varnhold.UI;

/// <summary>The list of a hero's level rewards.</summary>
internal static class HeroRewardLayout
{
    /// <summary>
    /// Sizes the row and enters the pitch, which adds Space.Small for the gap between rows.
    /// </summary>
    private const float RowHeight = 112;

    public static SceneObject Build(out HeroRewardUI rewards) =>
        Kit.Well(Kit.ScrollList("RewardList", out var list).Fill(Theme.Outline))
            .With(
                new HeroRewardUI
                {
                    TemplateItem = new(BuildRow),
                    ScrollRect = list,
                    RowPitch = RowHeight + Space.Small,
                },
                out rewards
            );

    /// <summary>
    /// The mask and the highlight float, so they take no place in the row's layout. The right inset
    /// of 88 keeps the text clear of the 56 wide tick.
    /// </summary>
    private static HeroRewardItem BuildRow() =>
        Kit.Card(
                Kit.Disc(out _, Theme.PanelBottom, 72, Kit.Label(out var level, TextStyle.Strong.In(Theme.Gold))),
                Kit.Icon(out var icon, 88).With(Kit.Label(out var amount, TextStyle.Small).At(Anchor.BottomRight, -8)),
                Kit.Label(out var text, TextStyle.Strong.Sized(30).Wrapping()).Align(Anchor.Left).FillWidth(),
                Kit.Patch(out _, Theme.Ink.WithAlpha(0.55f), Theme.SmallRadius)
                    .With(Kit.Disc(out _, Theme.Green, 56, Kit.Icon(Icons.Check, 36)).At(Anchor.Right, Space.Medium))
                    .Named("Earned")
                    .Fill()
                    .Floating()
                    .Out(out var earned),
                Kit.Highlight()
                    .With(Kit.Tag(out _, Theme.Ember, HeroStrings.Next).At(Anchor.TopRight, Space.Small, -12))
                    .Named("NextReward")
                    .Floating()
                    .Out(out var next)
            )
            .Height(RowHeight)
            .FillWidth()
            .AsRow(Space.Medium, new Insets(Space.Small, 0, 88, 0))
            .Add(
                new HeroRewardItem
                {
                    LevelText = level,
                    RewardText = text,
                    AmountText = amount,
                    RewardIcon = icon,
                    GotMask = earned,
                    NextRewardObj = next,
                }
            );
}
