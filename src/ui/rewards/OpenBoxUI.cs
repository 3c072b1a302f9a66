/*
 * Runs the chest popup from filling to closing. SetItem and SetGachaId are called while it is
 * still hidden; making it visible starts Open, which waits out the shut chest's motions, swaps the
 * pictures, activates the layer that holds the items and at last offers the button. Closing
 * destroys the popup and raises an event, on which the next reward can be shown.
 */
namespace Varnhold.UI;

/// <summary>A chest that lands, rattles and bursts open, throwing what it held into rows above it.</summary>
internal sealed class OpenBoxUI : Widget
{
    private const int RowLength = 6;
    /// <summary>
    /// Serves as the distance between columns and between rows alike.
    /// </summary>
    private const int Pitch = 220;
    /// <summary>
    /// Measured up from the origin of Items, not from the middle of the screen.
    /// </summary>
    private const int SingleRowHeight = 600;
    /// <summary>
    /// Seconds until the lid opens: the layout's 0.5 for the drop and 0.65 for the rattle.
    /// </summary>
    private const float Suspense = 1.15f;

    /// <param name="Type">2 a skin, 3 pieces of one, 4 a currency.</param>
    public readonly record struct BoxItem(int Type, int Param, int Amount);

    /// <summary>
    /// The picture of the shut chest, not a control; CloseButton is what dismisses the popup.
    /// </summary>
    public required Image CloseBox { get; init; }
    public required Image OpenBox { get; init; }

    /// <summary>All that shows once the lid is up.</summary>
    public required SceneObject Opened { get; init; }
    public required SceneObject Items { get; init; }
    public required Template<OpenBoxItem> OpenItemTemplate { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>
    /// Lists currencies first, then skin pieces, then whole skins, which is also the order in which
    /// they fill the rows. Amounts below 1 are logged but get no tile.
    /// </summary>
    public static List<BoxItem> ParseBoxEvent(OpenBoxServerEvent box)
    {
        var items = new List<BoxItem>();
        foreach (var (currency, amount) in box.Currencies)
            Add($"currency id {currency}", new(DesignGachaTable.GACHA_ITEM_TYPE_CURRENCY, (int)currency, amount));
        foreach (var (skinId, amount) in box.SkinsPiece)
            Add($"skin piece id {skinId}", new(DesignGachaTable.GACHA_ITEM_TYPE_SKIN_PIECE, skinId, amount));
        foreach (var (skinId, amount) in box.Skins)
            Add($"skin id {skinId}", new(DesignGachaTable.GACHA_ITEM_TYPE_SKIN, skinId, amount));
        return items;

        void Add(string name, BoxItem item)
        {
            Log.Info($"{name} amount {item.Amount}");
            if (item.Amount >= 1)
                items.Add(item);
        }
    }

    /// <summary>Where one of so many items comes to rest.</summary>
    public static Vector3 PlaceOf(int index, int count)
    {
        // The row count rounds up, and a short last row lines up with the left of the first. With
        // 8 items there are 6 columns and 2 rows, so index 7 lands at x = 220 - 550 = -330 and y =
        // 600 + 110 - 220 = 490.
        var (columns, rows) = (Math.Min(count, RowLength), (count + RowLength - 1) / RowLength);
        return new Vector3(
            index % RowLength * Pitch - (columns - 1) * Pitch / 2,
            SingleRowHeight + (rows - 1) * Pitch / 2 - index / RowLength * Pitch,
            0
        );
    }

    public void SetItem(OpenBoxServerEvent box) => SetItem(ParseBoxEvent(box));

    public void SetItem(IReadOnlyList<BoxItem> items)
    {
        // Without this, a second call would add its tiles to those of the first.
        ClearItem();
        foreach (var (index, (type, param, amount)) in items.Index())
        {
            var item = OpenItemTemplate.Copy(Items);
            item.SetItem(type, param, amount);
            item.SetPosition(PlaceOf(index, items.Count));
            // A second row takes the room that the names stand in.
            item.ItemName.Visible = items.Count <= RowLength;
        }
    }

    /// <summary>
    /// An id without a row leaves the pictures that the layout loaded. Each chest icon needs both a
    /// "_close" and an "_open" picture.
    /// </summary>
    public void SetGachaId(int gachaId)
    {
        if (DesignManager.Instance.Find<DesignGachaData>(gachaId) is not { } box)
            return;
        CloseBox.Load($"{AssetPathDefine.UI}{box.Icon}_close");
        OpenBox.Load($"{AssetPathDefine.UI}{box.Icon}_open");
    }

    public void ClearItem() => Items.DestroyChildren();

    protected override void OnCreated() => CloseButton.Clicked += OnCloseButtonClick;

    protected override void OnEnabled() => StartTask(Open());

    /// <summary>
    /// The lid opens at 1.15 s and the button appears 0.5 s later, as the items land. Their amounts
    /// are still counting then, as that runs until 0.9 s after the opening.
    /// </summary>
    private IEnumerable<Wait> Open()
    {
        UISound.Play("Open");
        yield return Wait.Seconds(Suspense);
        CloseBox.Visible = false;
        Opened.SetActive(true);
        UISound.Play("ChestOpen");
        yield return Wait.Seconds(OpenBoxItem.LandingTime);
        UISound.Play("Reward");
        CloseButton.Visible = true;
    }

    private void OnCloseButtonClick()
    {
        // Comes before the event, so that listeners opening the next popup find this one already
        // dismissed.
        SceneObject.Destroy();
        GameEvents.OnOpenBoxUIClose.Dispatch();
    }
}
