namespace Varnhold.UI;

/// <summary>Asks which of its prices to pay for something, before any is paid.</summary>
internal sealed class ConfirmPurchaseUI : Widget
{
    public const string Path = "Room/ConfirmPurchase";

    /// <summary>One way to pay.</summary>
    public sealed record Offer(int CostOption, Button BuyButton, PriceTag Price);

    private int _storeId;
    private bool _hasBought;

    public required Button CloseButton { get; init; }
    public required Showpiece Picture { get; init; }
    public required Label ItemNameText { get; init; }
    public required Label ItemInfoText { get; init; }
    public required IReadOnlyList<Offer> Offers { get; init; }
    public required SceneObject OrText { get; init; }
    public required WalletBar CurrencyUI { get; init; }

    public void SetData(int storeId, bool showCurrency)
    {
        (_storeId, _hasBought) = (storeId, false);
        var row = DesignManager.Instance.Row<DesignStoreData>(storeId);
        Picture.Show(row);
        ItemNameText.Text = row.ItemName;
        ItemInfoText.Text = StringHelper.GetString(row.InfoStringID);
        foreach (var (option, button, price) in Offers)
        {
            price.SetPrice(row, option);
            (button.Visible, button.Interactable) = (price.Visible, price.IsAffordable);
        }
        OrText.SetActive(Offers.All(offer => offer.Price.Visible));
        CurrencyUI.Visible = showCurrency;
    }

    protected override void OnCreated()
    {
        CloseButton.Clicked += () => Visible = false;
        foreach (var offer in Offers)
            offer.BuyButton.Clicked += () => OnBuyClick(offer.CostOption);
    }

    // It stays up until the reply has come, and a second click in that time must not buy again.
    private void OnBuyClick(int costOption)
    {
        if (_hasBought)
            return;
        _hasBought = true;
        GameEvents.OnStoreConfirmBuyClick.Dispatch(_storeId, costOption);
    }
}
