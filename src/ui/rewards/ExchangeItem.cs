/*
 * Fills one row of the list in ExchangeUI, which calls SetData on each copy of the row.
 */
namespace Varnhold.UI;

/// <summary>The pieces of one skin, and the amethysts they became.</summary>
internal sealed class ExchangeItem : Widget
{
    public required Image Icon { get; init; }
    public required Shape Tile { get; init; }
    public required Label PieceName { get; init; }
    public required Label PieceAmount { get; init; }
    public required Label AmethystAmount { get; init; }

    public void SetData(int skinId, int pieces, int amethysts)
    {
        // If no look is found, this leaves the icon, name and tile as they were; the amounts are
        // still set.
        RewardLook.Of(DesignGachaTable.GACHA_ITEM_TYPE_SKIN_PIECE, skinId)?.ShowOn(Icon, PieceName, Tile);
        PieceAmount.SetNumber(pieces);
        AmethystAmount.SetNumber(amethysts);
    }
}
