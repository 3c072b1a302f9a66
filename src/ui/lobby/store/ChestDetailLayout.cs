/*
 * Builds the popup of drop rates: a heading row with the chest's picture and a note, above a
 * scrolling grid that starts without rows. The rows come later, when ChestDetailUI copies the
 * template that wraps BuildRow and fills each copy.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="ChestDetailUI"/>.</summary>
internal static class ChestDetailLayout
{
    /// <summary>
    /// Cells are 536 wide, so three take 1608 of the popup's 1760 and the gaps and edges must fit
    /// in the other 152. A wider cell or gap can push the grid down to two columns.
    /// </summary>
    public static SceneObject Build(out ChestDetailUI detail) =>
        Kit.Popup(
                "DropRates",
                StoreStrings.DropRates,
                out var close,
                width: 1760,
                Kit.Row(
                        Space.Medium,
                        Kit.Icon(out var chest, 96),
                        Kit.Label(StoreStrings.DropRatesNote, TextStyle.Body)
                    )
                    .FillWidth(),
                Kit.Well(Kit.ScrollGrid("Rates", out var list, 536, 92, gap: Space.Small).Fill(4))
                    .Height(640)
                    .FillWidth()
            )
            .With(
                new ChestDetailUI
                {
                    CloseButton = close,
                    ChestIcon = chest,
                    ScrollRect = list,
                    ItemTemplate = new(BuildRow),
                },
                out detail
            );

    /// <summary>
    /// The picture and the rate have fixed widths and the name fills what is left, wrapping if it
    /// is long, so the rates line up from row to row.
    /// </summary>
    private static ChestDetailItem BuildRow() =>
        Kit.Card(
                out _,
                Theme.PanelTop,
                Kit.Portrait(out var icon, out var tile, 72).Set<Shape>(face => face.Lip = 0),
                Kit.Label(out var name, TextStyle.Small.Sized(28).Wrapping()).Fill().Align(Anchor.Left),
                Kit.Label(out var rate, TextStyle.Strong.Sized(32).In(Theme.Gold)).Width(136).Align(Anchor.Right)
            )
            .AsRow(12, new Insets(12, 4))
            .Add(
                new ChestDetailItem
                {
                    Icon = icon,
                    Tile = tile,
                    ItemNameText = name,
                    ProbText = rate,
                }
            );
}
