/*
 * Groups the exchanges by skin, then shows a row for each and the total in amethysts. SetData does
 * the work through SumBySkin and ReadPieces, and leaves the number of rows in ItemNum. The OK
 * button destroys the dialog and dispatches OnExchangeUIClose.
 */
namespace Varnhold.UI;

/// <summary>Lists the spare skin pieces that were turned into amethysts.</summary>
internal sealed class ExchangeUI : Widget
{
    private const int RowsInView = 4;

    public readonly record struct ExchangeItemData(int SkinId, int Pieces, int Amethysts);

    public required ScrollView List { get; init; }
    public required Template<ExchangeItem> ItemTemplate { get; init; }
    public required Label TotalAmount { get; init; }
    public required Button OkButton { get; init; }

    /// <summary>0 when there is nothing to show.</summary>
    public int ItemNum { get; private set; }

    /// <summary>One entry a skin, in the order of first mention. Exchanges of anything but pieces are left out.</summary>
    public static List<ExchangeItemData> SumBySkin(IEnumerable<ExchangeEvent> exchanges) =>
        [
            .. exchanges
                .Select(ReadPieces)
                .OfType<ExchangeItemData>()
                .GroupBy(entry => entry.SkinId)
                .Select(skin => new ExchangeItemData(
                    skin.Key,
                    skin.Sum(entry => entry.Pieces),
                    skin.Sum(entry => entry.Amethysts)
                )),
        ];

    public void SetData(IEnumerable<ExchangeEvent> exchanges)
    {
        var entries = SumBySkin(exchanges);
        // Clears the rows of an earlier call, so that SetData can run again.
        List.Content.SceneObject.DestroyChildren();
        foreach (var (skinId, pieces, amethysts) in entries)
            ItemTemplate.Copy(List.Content.SceneObject).SetData(skinId, pieces, amethysts);
        ItemNum = entries.Count;
        TotalAmount.SetNumber(entries.Sum(entry => entry.Amethysts));
        // Two rows give 240 and five or more stop at 528, plus Space.Small; the 0.4 of a row left
        // showing hints at more below.
        List.SceneObject.Height(Math.Min(ItemNum, RowsInView + 0.4f) * ExchangeLayout.RowPitch + Space.Small);
    }

    protected override void OnCreated() => OkButton.Clicked += OnOkClick;

    protected override void OnStarted() => UISound.Play("Coin");

    /// <summary>
    /// Reads only the first cost and the first gain. A first cost with another key, a missing gain
    /// or an id that is not a whole number gives null, which SumBySkin drops.
    /// </summary>
    private static ExchangeItemData? ReadPieces(ExchangeEvent exchange) =>
        exchange is { CostItems: [{ Keys: ["SkinsPiece", var id, ..] } cost, ..], GetItems: [var got, ..] }
        && int.TryParse(id, CultureInfo.InvariantCulture, out var skinId)
            ? new(skinId, cost.Amount, got.Amount)
            : null;

    private void OnOkClick()
    {
        SceneObject.Destroy();
        GameEvents.OnExchangeUIClose.Dispatch();
    }
}
