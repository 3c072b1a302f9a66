namespace Varnhold.GameDefine;

/// <summary>The currencies; the number is also the id of the currency's row in the item table.</summary>
public enum CurrencyId
{
    None = 0,
    Diamond = 1,
    Coin = 2,
    Amethyst = 3,
    Badge = 4,
}
