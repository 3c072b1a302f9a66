/*
 * Builds the hidden exchange dialog and attaches the ExchangeUI that drives it. The list starts
 * empty: BuildRow is handed over as a template, and ExchangeUI makes a copy for each skin once it
 * has the data.
 */
namespace Varnhold.UI;

/// <summary>The layout of <see cref="ExchangeUI"/>.</summary>
internal static class ExchangeLayout
{
    /// <summary>
    /// Public because ExchangeUI works out the list's height from it. A row is Space.Small shorter
    /// than this, which leaves room for the gap between rows.
    /// </summary>
    public const float RowPitch = 120;

    private const string Amethyst = "UI/Item/Amethyst";

    public static SceneObject Build() =>
        Kit.Dialog(
                "ExchangePanel",
                RewardStrings.ExchangeTitle,
                width: 1040,
                Kit.Label(RewardStrings.ExchangeNote, TextStyle.Body).FillWidth(),
                Kit.Well(Kit.ScrollList("Exchanges", out var list).FillWidth()).FillWidth().AsColumn(),
                Kit.Row(
                    Space.Small,
                    Kit.Label(RewardStrings.Total, TextStyle.Title),
                    Kit.Icon(Amethyst, 88).Looping(Motion.Scale(1, 1.12f), 0.7f),
                    Kit.Label(out var total, TextStyle.Heading.In(Theme.Amethyst)).Named("Total")
                ),
                Kit.Button("OK", out var ok, ButtonStyle.Primary, StringDefine.OK).OnKey(Key.Enter, Key.Escape)
            )
            .Hidden()
            .With(
                new ExchangeUI
                {
                    List = list,
                    ItemTemplate = new(BuildRow),
                    TotalAmount = total,
                    OkButton = ok,
                }
            );

    /// <summary>
    /// The name takes the width that is left while the amounts have fixed widths, so the columns
    /// line up from row to row. It ends with Add, which returns the new ExchangeItem that the
    /// template needs, where With would return the scene object.
    /// </summary>
    private static ExchangeItem BuildRow() =>
        Kit.Card(
                Kit.Portrait(out var icon, out var tile, 80),
                Kit.Label(out var name, TextStyle.Strong.Sized(32).Wrapping()).Fill().Align(Anchor.Left),
                Kit.Label(out var pieces, TextStyle.Title).Width(80),
                Kit.Icon(Icons.Right, 40),
                Kit.Icon(Amethyst, 64),
                Kit.Label(out var amethysts, TextStyle.Title).Width(104).Align(Anchor.Left)
            )
            .Height(RowPitch - Space.Small)
            .FillWidth()
            .AsRow(Space.Small, new Insets(Space.Small, 4))
            .Add(
                new ExchangeItem
                {
                    Icon = icon,
                    Tile = tile,
                    PieceName = name,
                    PieceAmount = pieces,
                    AmethystAmount = amethysts,
                }
            );
}
