/*
 * Binds one card to each row of a tab and sizes the grid to the room it has. Show fills the list,
 * stores the row count and calls FitCards, which reads that count again whenever the shelf is
 * resized. A refresh without goTop leaves the scroll position alone and deals no cards.
 */
namespace Varnhold.UI;

/// <summary>The cards of one tab. A few share the whole shelf between them; more are made smaller and scroll.</summary>
internal sealed class StoreShelf : Widget
{
    private const int MostLargeCards = 4;
    private const int SmallCardsInARow = 6;
    private const float WidestCard = 560;
    private const float TallestCard = 1080;
    private const float SmallCardHeight = 500;

    private int _count;

    public required ScrollView ScrollRect { get; init; }
    public required RowList<StoreItem> ItemList { get; init; }

    public void Show(IReadOnlyList<DesignStoreData> rows, bool goTop)
    {
        ItemList.Show(rows, (item, row) => item.SetItemData(row));
        _count = rows.Count;
        FitCards();
        if (!goTop)
            return;
        ScrollRect.VerticalPosition = 1;
        for (var i = 0; i < _count; i++)
            ItemList.Rows[i].Deal(i);
    }

    protected override void OnCreated() => Rect.Resized += FitCards;

    private void FitCards()
    {
        var grid = ScrollRect.Content.SceneObject.Require<GridLayout>();
        var (room, isFew) = (Rect.Size - grid.Padding.Total, _count <= MostLargeCards);
        grid.Columns = isFew ? Math.Max(1, _count) : SmallCardsInARow;
        // N columns have N - 1 gaps, hence the extra gap: room 1000, gap 20 and 4 columns give
        // 1020 / 4 - 20 = 235.
        var width = Math.Clamp((room.X + grid.Gap) / grid.Columns - grid.Gap, 0, WidestCard);
        grid.CellSize = new Vector2(width, isFew ? Math.Clamp(room.Y, 0, TallestCard) : SmallCardHeight);
    }
}
