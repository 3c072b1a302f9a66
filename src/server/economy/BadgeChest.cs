/*
 * Trades badges for chests for as long as the balance covers the price, and returns one exchange
 * event per chest with its contents as sub-events.
 */
namespace Varnhold.Server;

/// <summary>The chest that badges add up to.</summary>
internal static class BadgeChest
{
    public const int BoxId = 301;

    public static List<AccountEvent> Redeem(Ledger ledger)
    {
        var price = ledger.Rules.Settings.ChestRequireBadge;
        var exchanges = new List<AccountEvent>();
        // A price of zero would never lower the balance, so it ends the loop at once. With 25
        // badges at a price of 10, two chests open and 5 badges remain.
        while (price > 0 && ledger.Data.Currencies[CurrencyId.Badge] >= price)
        {
            ledger.Data.Currencies[CurrencyId.Badge] -= price;
            var exchange = AccountEvent.Exchange(
                "BadgeToBox",
                new EventItem(AccountEvent.Place(CurrencyId.Badge), price),
                new EventItem(AccountEvent.Place("Box", BoxId), 1)
            );
            exchanges.Add(exchange with { SubEvents = ledger.Give(PrizeType.Box, BoxId, 1) });
        }
        return exchanges;
    }
}
