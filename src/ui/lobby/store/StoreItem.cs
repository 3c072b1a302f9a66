/*
 * Shows one store row as a card and passes clicks on as game events. SetItemData binds the card to
 * a row and can be called again for another; Deal plays the entrance separately. The handlers read
 * the bound row at the time of the click, so they are attached once and follow later changes of
 * row.
 */
namespace Varnhold.UI;

/// <summary>One card of the store.</summary>
internal sealed class StoreItem : Widget
{
    /// <summary>
    /// Null until the first SetItemData; both click handlers do nothing while it is.
    /// </summary>
    private DesignStoreData? _designStoreData;

    public required Showpiece Picture { get; init; }
    public required Label ItemNameText { get; init; }
    public required Label InfoText { get; init; }
    public required SceneObject NoHeroText { get; init; }
    public required SceneObject OwnedText { get; init; }
    public required PriceTag Price1 { get; init; }
    public required PriceTag Price2 { get; init; }
    public required SceneObject OrText { get; init; }
    public required Button BuyButton { get; init; }
    public required Button DetailButton { get; init; }
    public required SceneObject NewIcon { get; init; }

    public void SetItemData(DesignStoreData row)
    {
        _designStoreData = row;
        SceneObject.Name = FormattableString.Invariant($"Item{row.Id}");
        Picture.Show(row);
        ItemNameText.Text = row.ItemName;
        InfoText.Text = StringHelper.GetString(row.InfoStringID);
        // Skins all share one description, and their cards are small.
        InfoText.Visible = row.Type != StoreItemType.Skin;
        Price1.SetPrice(row, 1);
        Price2.SetPrice(row, 2);
        // SetPrice decides whether each tag is visible, so both calls must come before this line.
        // A row with one price shows no separator.
        OrText.SetActive(Price1.Visible && Price2.Visible);
        NewIcon.SetActive(row.IsNew);
        OwnedText.SetActive(row.IsOwned);
        NoHeroText.SetActive(!row.IsOwned && row.LacksHero);
        // Exactly one of the owned notice, the missing hero notice and the buy button shows. An
        // owned skin whose hero is missing counts as owned, because the notice above checks
        // ownership first.
        BuyButton.Visible = !row.IsOwned && !row.LacksHero;
        // Diamonds have no detail event in OnDetailButtonClick, so their button would do nothing.
        DetailButton.Visible = row.Type != StoreItemType.Diamond;
    }

    /// <summary>Slides in after the cards before it.</summary>
    public void Deal(int index)
    {
        // Each card starts 0.025 after the one before, so index 4 waits 0.1. Older tweens are
        // stopped before the start position is set, or a card dealt again in mid-flight would be
        // pulled by both.
        var delay = 0.025f * index;
        SceneObject.StopTweens();
        (SceneObject.Group.Alpha, Transform.LocalPosition) = (0, new Vector3(0, -40, 0));
        SceneObject.FadeTo(1, Theme.EaseIn).After(delay);
        SceneObject.MoveTo(Vector3.Zero, Theme.EaseIn, Ease.OutCubic).After(delay);
    }

    protected override void OnCreated()
    {
        BuyButton.Clicked += OnBuyButtonClick;
        DetailButton.Clicked += OnDetailButtonClick;
    }

    private void OnBuyButtonClick()
    {
        if (_designStoreData is { } row)
            GameEvents.OnStoreBuyClick.Dispatch(row.Id, false);
    }

    private void OnDetailButtonClick()
    {
        var detail = _designStoreData?.Type switch
        {
            StoreItemType.Chest => GameEvents.OnChestDetailClick,
            StoreItemType.Hero => GameEvents.OnHeroDetailClick,
            StoreItemType.Skin => GameEvents.OnSkinDetailClick,
            _ => null,
        };
        // A missing row gives a null type and so a null event, which means the row is known to
        // exist whenever the parameter is read.
        detail?.Dispatch(_designStoreData!.Parameter);
    }
}
