namespace Varnhold.UI;

/// <summary>The cards of one tab. A few share the whole shelf between them; more are made smaller and scroll.</summary>
internal sealed class StoreShelf : Widget
{
    private const int MostLargeCards = 4;
    private const int SmallCardsInARow = 6;
    private const float WidestCard = 560;
    private const float TallestCard = 1080;
    private const float SmallCardHeight = 500;

    private readonly List<StoreItem> _itemList = [];
    private int _count;

    public required ScrollView ScrollRect { get; init; }
    public required Template<StoreItem> ItemTemplate { get; init; }

    public void Show(IReadOnlyList<DesignStoreData> rows, bool goTop)
    {
        while (_itemList.Count < rows.Count)
            _itemList.Add(ItemTemplate.Copy(ScrollRect.Content.SceneObject));
        foreach (var (index, item) in _itemList.Index())
        {
            item.Visible = index < rows.Count;
            if (!item.Visible)
                continue;
            item.SetItemData(rows[index]);
            if (goTop)
                item.Deal(index);
        }
        _count = rows.Count;
        FitCards();
        if (goTop)
            ScrollRect.VerticalPosition = 1;
    }

    protected override void OnCreated() => Rect.Resized += FitCards;

    private void FitCards()
    {
        var grid = ScrollRect.Content.SceneObject.Require<GridLayout>();
        var (room, isFew) = (Rect.Size - grid.Padding.Total, _count <= MostLargeCards);
        grid.Columns = isFew ? Math.Max(1, _count) : SmallCardsInARow;
        var width = Math.Clamp((room.X + grid.Gap) / grid.Columns - grid.Gap, 0, WidestCard);
        grid.CellSize = new Vector2(width, isFew ? Math.Clamp(room.Y, 0, TallestCard) : SmallCardHeight);
    }
}
