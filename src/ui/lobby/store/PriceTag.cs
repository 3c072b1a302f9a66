namespace Varnhold.UI;

/// <summary>An amount of a currency, in red while the wallet holds less.</summary>
internal sealed class PriceTag : Widget
{
    public required Image PriceIcon { get; init; }
    public required Label PriceText { get; init; }

    public bool IsAffordable { get; private set; }

    public static SceneObject Build(string name, out PriceTag tag, float size) =>
        Kit.Row(Space.Tiny, Kit.Icon(out var icon, size * 1.3f), Kit.Label(out var text, TextStyle.Title.Sized(size)))
            .Named(name)
            .With(new PriceTag { PriceIcon = icon, PriceText = text }, out tag);

    /// <summary>Hides itself when the row has no such price.</summary>
    /// <param name="costOption">Which of the row's prices, 1 or 2.</param>
    public void SetPrice(DesignStoreData row, int costOption)
    {
        var (currency, cost) = costOption == 1 ? (row.CostType1, (decimal)row.Cost1) : (row.CostType2, row.Cost2);
        Visible = currency != CurrencyId.None;
        if (!Visible)
            return;
        IsAffordable = cost <= AccountManager.Instance.Db.Currencies.GetValueOrDefault(currency);
        PriceIcon.Sprite = AssetLoader.GetCurrencyIcon(currency);
        PriceText.Text = cost.ToString(CultureInfo.InvariantCulture);
        PriceText.Color = IsAffordable || row.IsOwned ? Theme.Text : Theme.Red;
    }
}
