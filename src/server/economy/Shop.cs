/*
 * Sells one store row for one of its two prices and returns the payment's event followed by those
 * of the goods. Buy picks the price, lets RequireUseFor refuse a pointless purchase, then pays and
 * delivers through the ledger. The checks must precede Pay, so that a refusal there leaves the
 * wallet untouched.
 */
namespace Varnhold.Server;

/// <summary>Sells the rows of the store table.</summary>
internal static class Shop
{
    public static List<AccountEvent> Buy(Ledger ledger, int orderId, int costChoice)
    {
        var offer = ledger.Rules.Tables.Find<DesignStoreData>(orderId) ?? throw new Refusal(ResponseCode.NotForSale);
        // The first price may be fractional and is rounded up, so 4.2 costs 5. A choice other than
        // 1 or 2 becomes no currency, which the next check refuses.
        var (currency, price) = costChoice switch
        {
            1 => (offer.CostType1, (int)Math.Ceiling(offer.Cost1)),
            2 => (offer.CostType2, offer.Cost2),
            _ => (CurrencyId.None, 0),
        };
        Refusal.Unless(currency != CurrencyId.None, ResponseCode.NotForSale);
        RequireUseFor(ledger, offer);
        return [ledger.Pay(currency, price, ResponseCode.NotEnoughCurrency), .. Deliver(ledger, offer)];
    }

    private static void RequireUseFor(Ledger ledger, DesignStoreData offer)
    {
        var data = ledger.Data;
        switch (offer.Type)
        {
            case StoreItemType.Diamond:
                // Earn would cut the surplus off after full payment. With room for 110, an offer
                // of 100 plus 20 extra is therefore refused.
                var room = ledger.Rules.MostOf(CurrencyId.Diamond) - data.Currencies[CurrencyId.Diamond];
                Refusal.Unless(offer.Parameter + offer.ExtraDiamond <= room, ResponseCode.WalletFull);
                break;
            case StoreItemType.Hero:
                Refusal.Unless(!data.UnlockCharacters.Contains(offer.Parameter), ResponseCode.AlreadyOwned);
                break;
            case StoreItemType.Skin:
                var heroId = ledger.Rules.Skins.Row(offer.Parameter).CharId;
                // Without this check, GiveSkin would turn the second copy into pieces.
                Refusal.Unless(!data.Skins.Contains(offer.Parameter), ResponseCode.AlreadyOwned);
                Refusal.Unless(data.UnlockCharacters.Contains(heroId), ResponseCode.HeroRequired);
                break;
        }
    }

    private static List<AccountEvent> Deliver(Ledger ledger, DesignStoreData offer) =>
        offer.Type switch
        {
            StoreItemType.Diamond => [ledger.Earn(CurrencyId.Diamond, offer.Parameter + offer.ExtraDiamond)],
            StoreItemType.Hero => [ledger.GiveHero(ledger.Rules.Tables.Row<DesignCharacterData>(offer.Parameter))],
            StoreItemType.Skin => ledger.Give(PrizeType.Skin, offer.Parameter, 1),
            StoreItemType.Chest => ledger.Give(PrizeType.Box, offer.Parameter, 1),
            _ => throw new Refusal(ResponseCode.NotForSale),
        };
}
