/*
 * Checks that a purchase takes the price, gives the goods and is stored as one step, whether it
 * succeeds, is refused, races with others or is sent again. Prices and contents come from the
 * server's own rules tables through Offer, so the expected numbers follow the tables. Tests change
 * a player's stored data first where they need a certain balance, then buy and compare the reply
 * with what is stored. The last test applies the same all-or-nothing rule to battle results.
 */
namespace Varnhold.Server.Tests;

public sealed class PurchaseTests : IDisposable
{
    private const int Chest = 3001;
    private const int Berserker = 2004;

    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_new_player_opens_a_chest_and_gets_what_it_shows()
    {
        var player = _world.NewPlayer();
        var before = player.Coins;

        var reply = player.Buy(Chest);

        var items = Assert.Single(reply.Events("OpenBox"))["GetItems"]!;
        // The new balance is the old one less the price plus the coins found in the chest. For
        // example, 500 coins, a price of 100 and 30 found would leave 430.
        Assert.Equal(
            before - (int)Offer(Chest).Cost1 + items["4"]!.Int("2"),
            reply["UpdateData"]!["Currencies"]!.Int("2")
        );
        Assert.Equal(items["3"]!.ToJsonString(), reply["UpdateData"]!["SkinsPiece"]!.ToJsonString());
    }

    [Fact]
    public void Every_offer_can_be_bought_at_each_of_its_prices()
    {
        foreach (var cost in new[] { 1, 2 })
        {
            // A new player for each price, since a skin bought at the first price would be refused
            // as owned at the second.
            var player = _world.NewPlayer();
            player.Edit(data => data.Currencies = data.Currencies.ToDictionary(pair => pair.Key, _ => 20_000));

            // Chests come last, since they might give a skin that is still to be bought.
            var offers = TestServer
                .Rules.Tables.GetTable<DesignStoreTable>()
                .IterateData()
                .OrderBy(offer => offer.Type);
            Assert.All(offers, offer => Assert.Equal(ResponseCode.Success, player.Buy(offer.Id, cost).Code));

            Assert.Equal(TestServer.Rules.Skins.Ids.Order(), player.Data.Skins);
            Assert.Equal(TestServer.Rules.Avatars.Count, player.Data.UnlockAvatars.Count);
        }
    }

    [Fact]
    public void A_refused_purchase_costs_nothing()
    {
        var player = _world.NewPlayer();
        // Prepares the refusals below: coins one short of the price, diamonds already at their
        // limit, and a skin that is owned before it is bought.
        player.Edit(data =>
        {
            data.Currencies[CurrencyId.Coin] = (int)Offer(Berserker).Cost1 - 1;
            data.Currencies[CurrencyId.Diamond] = TestServer.Rules.Settings.DiamondMax;
            data.Skins.Add(102);
        });
        var before = Json.Write(player.Data);

        Assert.Equal(ResponseCode.NotEnoughCurrency, player.Buy(Berserker).Code);
        Assert.Equal(ResponseCode.AlreadyOwned, player.Buy(4102).Code);
        Assert.Equal(ResponseCode.HeroRequired, player.Buy(4402).Code);
        Assert.Equal(ResponseCode.WalletFull, player.Buy(1001).Code);
        Assert.Equal(ResponseCode.NotForSale, player.Buy(9999).Code);
        // The chest is a real offer, but it has no third price, so this counts as not for sale.
        Assert.Equal(ResponseCode.NotForSale, player.Buy(Chest, cost: 3).Code);
        // Comes last because the setting stays on the caller. The refusal is then an error of the
        // service, read from its type and not from a response code.
        player.Caller.InvocationType = "DryRun";
        Assert.Equal("InvalidParameterValueException", player.Buy(Chest).Text("__type"));
        Assert.Equal(before, Json.Write(player.Data));
    }

    [Fact]
    public async Task Racing_purchases_spend_each_coin_once()
    {
        var player = _world.NewPlayer();
        var pack = Offer(1001);
        // Enough coins for exactly three packs and no diamonds, so the totals at the end show any
        // coin spent twice or any pack not delivered.
        player.Edit(data =>
            (data.Currencies[CurrencyId.Coin], data.Currencies[CurrencyId.Diamond]) = (3 * (int)pack.Cost1, 0)
        );

        // LongRunning asks for a thread for each purchase, so that the twelve blocking calls
        // overlap and don't queue for the thread pool. Three succeed and nine are refused.
        var replies = await Task.WhenAll(
            Enumerable
                .Range(0, 12)
                .Select(_ => Task.Factory.StartNew(() => player.Buy(pack.Id), TaskCreationOptions.LongRunning))
        );

        Assert.Equal(3, replies.Count(reply => reply.Code == ResponseCode.Success));
        Assert.Equal(
            (0, 3 * (pack.Parameter + pack.ExtraDiamond)),
            (player.Coins, player.Data.Currencies[CurrencyId.Diamond])
        );
    }

    [Fact]
    public void A_purchase_sent_again_is_answered_again_but_not_repeated()
    {
        var player = _world.NewPlayer();
        var first = player.Buy(Chest, requestId: "one");
        var coins = player.Coins;

        // Restarting in between shows that the answer is repeated from the disk and not from
        // memory.
        _world.Restart();

        Assert.Equal(first.ToJsonString(), player.Buy(Chest, requestId: "one").ToJsonString());
        // A new id means a new purchase, so the balance must drop. This holds as long as the chest
        // costs more than the coins it gives.
        Assert.True(player.Buy(Chest, requestId: "two")["UpdateData"]!["Currencies"]!.Int("2") < coins);
    }

    // Each request id is kept so that a purchase sent again is answered again, and a player who buys often with new
    // ones would otherwise grow the database without end.
    [Fact]
    public void Only_the_latest_twenty_receipts_are_kept()
    {
        const int Kept = 20;
        var player = _world.NewPlayer();
        _world.Server.Accounts.Edit(player.Id, data => data.Currencies[CurrencyId.Coin] = 100_000);
        // Makes 21 purchases with ids 0 to 20, so the receipt of id 0 is the one dropped.
        var answers = Enumerable.Range(0, Kept + 1).Select(count => player.Buy(Chest, requestId: $"{count}")).ToList();

        using var database = Database.Open(_world.Options.DataFolder);
        Assert.Equal(Kept, database.Int($"SELECT COUNT(*) FROM receipts WHERE account = {player.Id}"));
        Assert.Equal(answers[^1].ToJsonString(), player.Buy(Chest, requestId: $"{Kept}").ToJsonString());
        // The receipt is gone, so the id counts as new and buys another chest with a different
        // answer. It comes last, since it stores a receipt of its own.
        Assert.NotEqual(answers[0].ToJsonString(), player.Buy(Chest, requestId: "0").ToJsonString());
    }

    [Fact]
    public void A_change_that_fails_halfway_leaves_no_trace()
    {
        var player = _world.NewPlayer();
        using var database = Database.Open(_world.Options.DataFolder);
        var accounts = new AccountStore(database, TestServer.Rules, _world.Clock, new Random(1));
        Performance Win(int id) => new(id, 1, 101, Outcome.Win, default, 60) { IsRanked = true, StayedToTheEnd = true };

        // The real player comes first and the unknown account 7 second, so the failure can strike
        // after the first result has been applied. The count of battles must still be zero
        // afterwards.
        Assert.Throws<KeyNotFoundException>(() =>
            new BattleResults(database, accounts).Settle([Win(player.Id), Win(7)])
        );

        Assert.Equal(0, player.Data.BattleStatistics.PlayTimes);
    }

    private static DesignStoreData Offer(int id) => TestServer.Rules.Tables.Row<DesignStoreData>(id);
}
