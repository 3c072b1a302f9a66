/*
 * Buys chests, heroes, skins and diamonds through the store's screens and checks the outcome both
 * on the screen and in the server's account. A test fills the wallet with NewPlayerInLobby, clicks
 * through to Pay1 or Pay2, and then reads labels and server data. Some edit the account or stop
 * the server in between, so that client and server disagree and have to come together again. The
 * rest compare the shown drop rates with actual draws, try the diamond tool and measure the layout
 * in different languages.
 */
using System.Globalization;
using Varnhold.Server;
using Varnhold.Utility.Design;

namespace Varnhold.Journeys.Tests;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each theory row, so no two share
    /// a world, and Dispose closes it even when the test fails.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Start();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_chest_is_paid_for_once_and_opens_on_what_the_server_gave()
    {
        var player = _world.NewPlayerInLobby(coins: 500);

        // The double click tries to pay twice. The chest costs 100 coins and gives 20 back, so a
        // single payment leaves 500 - 100 + 20 = 420.
        player.Click("Store").Click("ChestTab").Click("Item3001/Buy").DoubleClick("Pay1");

        player.Until(screen => screen.Shows("Collect")).Wait(1);
        var shown = player.Read(() =>
            player.Screen.All<OpenBoxItem>().ToDictionary(item => item.ItemName.Text, item => item.ItemAmount.Text)
        );
        var pieces = Assert.Single(_world.Server.DataOf(player).SkinsPiece);
        Assert.Equal("20", shown["Coins"]);
        Assert.Equal($"{pieces.Value}", shown[player.Read(() => RewardLook.Of(3, pieces.Key)!.Name)]);
        Assert.Equal(420, _world.Server.CoinsOf(player));

        player.Click("Collect");
        Assert.Equal("420", player.Screen.TextOf("StorePanel/Coins"));
    }

    [Fact]
    public void Buying_a_hero_puts_its_skins_on_sale()
    {
        var player = _world.NewPlayerInLobby(coins: 1000);
        player.Click("Store").Click("SkinTab");
        Assert.True(player.Screen.Shows("Item4402/NoHero"));
        Assert.False(player.Screen.Shows("Item4402/Buy"));

        player.Click("HeroTab");
        Assert.Equal(["Item2006", "Item2004", "Item2005"], Cards(player));
        player.Click("Item2004/Buy").Click("Pay1").Until(screen => screen.Shows("Item2004/Owned"));

        // The hero cost all 1000 coins. Once owned, its card moves behind those still for sale, so
        // Item2004 goes from second place to last.
        Assert.Equal(["Item2006", "Item2005", "Item2004"], Cards(player));
        Assert.Equal("0", player.Screen.TextOf("StorePanel/Coins"));
        Assert.Contains(4, _world.Server.DataOf(player).UnlockCharacters);
        Assert.True(player.Click("SkinTab").Screen.Shows("Item4402/Buy"));
    }

    [Fact]
    public void A_bought_skin_is_shown_off_and_then_its_spare_pieces_are_exchanged()
    {
        // The account starts with 15 pieces of skin 102. Buying the skin itself leaves them spare,
        // and they are exchanged at two amethysts each, 30 in all.
        var player = _world.NewPlayerInLobby(diamonds: 100, account: data => data.SkinsPiece[102] = 15);

        player.Click("Store").Click("SkinTab").Click("Item4102/Buy").Click("Pay1");

        player.Until(screen => screen.Shows<MergeSkinUI>());
        Assert.Equal("Sun Paladin unlocked!", player.Screen.TextOf("MergeSkinUI/Caption"));
        // The exchange opens only after Great has closed the screen of the new skin, so its total
        // cannot be read before that click.
        Assert.False(player.Screen.Shows<ExchangeUI>());
        Assert.Equal("30", player.Click("Great").Screen.TextOf("ExchangePanel/Total"));
        player.Click("ExchangePanel/OK");
        Assert.Equal("30", player.Screen.TextOf("StorePanel/Amethysts"));
        Assert.True(player.Screen.Shows("Item4102/Owned"));
        Assert.Contains(102, _world.Server.DataOf(player).Skins);
    }

    [Fact]
    public void A_purchase_from_the_hero_panel_over_the_store_is_sent_once_and_shows_its_exchange()
    {
        var player = _world.NewPlayerInLobby(diamonds: 200, account: data => data.SkinsPiece[102] = 15);

        player.Click("Store").Click("SkinTab").Click("Item4102/Detail").Click("BuySkin").Click("Pay1");
        player.Click("Great").Click("ExchangePanel/OK").Click("HeroInfoPanel/Back");

        Assert.Null(player.Message);
        // One payment of 80 leaves 120 of the 200 diamonds; a second would leave 40.
        Assert.Equal("120", player.Screen.TextOf("StorePanel/Diamonds"));
        Assert.True(player.Screen.Shows("Item4102/Owned"));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_price_can_be_paid_only_from_a_wallet_that_covers_it(int coins, bool canPay)
    {
        // The chest costs exactly 100 coins, so the two rows stand on either side of the limit,
        // and a wallet equal to the price can pay.
        var player = _world.NewPlayerInLobby(coins: coins);

        player.Click("Store").Click("ChestTab").Click("Item3001/Buy");

        Assert.Equal(canPay, player.Screen.Get<Button>("Pay1").Interactable);
        Assert.Equal(canPay ? Theme.Text : Theme.Red, player.Screen.Get<Label>("Item3001/Price1").Color);
    }

    [Fact]
    public void A_refused_purchase_shows_the_wallet_as_the_server_has_it_and_the_next_one_works()
    {
        var player = _world.NewPlayerInLobby(coins: 500, diamonds: 10);
        player.ExpectError("[PurchaseError]").Click("Store").Click("ChestTab");
        // The edit comes after the client has loaded its wallet: it still believes in 500 coins
        // and lets Pay1 be clicked, while the server finds 40 and refuses.
        _world.Server.Accounts.Edit(player.Id, data => data.Currencies[CurrencyId.Coin] = 40);

        player.Click("Item3001/Buy").Click("Pay1").Click("OK").Until(screen => !screen.Shows<ConfirmPurchaseUI>());

        Assert.Equal("40", player.Screen.TextOf("StorePanel/Coins"));
        player.Click("Item3001/Buy").Click("Pay2").Click("Collect");
        // Pay2 does not touch the coins, so the 40 only grow by the chest's 20.
        Assert.Equal(60, _world.Server.CoinsOf(player));
    }

    [Fact]
    public void A_purchase_that_loses_its_connection_is_paid_once_when_the_server_is_back()
    {
        var player = _world.NewPlayerInLobby(coins: 500, diamonds: 0);
        player.Click("Store").Click("Item1001/Buy");

        _world.Server.Stop();
        player.Click("Pay1").Until(() => player.Message is not null, seconds: 60);
        _world.Server.Start();
        // Yes sends the purchase again. 500 - 240 = 260 shows a single charge; two would leave 20.
        player.Click("Yes").Until(screen => screen.Shows("PurchaseSuccess"));

        Assert.Equal(260, _world.Server.CoinsOf(player));
        Assert.Equal("22", player.Screen.TextOf("StorePanel/Diamonds"));
        player.Click("StorePanel/Back").Until(() => player.IsInLobby);
    }

    [Fact]
    public void A_purchase_without_a_connection_can_be_given_up_and_the_wallet_catches_up_later()
    {
        var player = _world.NewPlayerInLobby(coins: 500);
        player.ExpectError("[PurchaseError]").Click("Store");
        Assert.Equal(["Item1001", "Item1002", "Item1003", "Item1004"], Cards(player));
        player.Click("Item1001/Buy");
        // As if the server had taken the coins and only its reply were lost.
        _world.Server.Accounts.Edit(player.Id, data => data.Currencies[CurrencyId.Coin] = 260);
        _world.Server.Stop();

        player.Click("Pay1").Until(() => player.Message is not null, seconds: 60);
        // No gives the purchase up. The lobby then keeps showing the last wallet the client knew,
        // 500, without another message, until the connection returns and brings the server's 260.
        player.Click("No").Click("StorePanel/Back").Wait(7);
        Assert.Null(player.Message);
        Assert.Equal("500", player.Screen.TextOf("Coins"));

        _world.Server.Start();
        player.Until(screen => screen.TextOf("Coins") == "260", seconds: 30);
    }

    [Theory]
    [InlineData(3001)]
    [InlineData(3002)]
    [InlineData(3003)]
    public void The_drop_rates_on_the_screen_are_those_of_the_servers_chests(int storeId)
    {
        // The count sets how strict the last check is. For a shown rate of 0.10 the standard
        // deviation is sqrt(0.1 * 0.9 / 40000) = 0.0015, so the drawn share may be off by 0.00605;
        // fewer openings would let a wrong rate through.
        const int Openings = 40_000;
        var player = _world.NewPlayerInLobby();
        player.Click("Store").Click("ChestTab").Click($"Item{storeId}/Detail");
        var shown = player.Read(() =>
            player
                .Screen.All<ChestDetailItem>()
                .Select(row =>
                    (
                        Name: row.ItemNameText.Text,
                        Rate: double.Parse(row.ProbText.Text.TrimEnd('%'), CultureInfo.InvariantCulture) / 100
                    )
                )
                .ToList()
        );

        var drawn = player.Read(() =>
        {
            // The fixed seed repeats the same draws on each run, so the outcome does not change
            // from one run to the next.
            var (tables, dice) = (DesignManager.Instance, new Random(1));
            var boxId = tables.Row<DesignStoreData>(storeId).Parameter;
            // Counts the openings in which a prize came up, not the amount it gave. One opening
            // can give several prizes, so the shares may add up to more than 1.
            return Enumerable
                .Range(0, Openings)
                .SelectMany(_ => BoxDraw.Draw(tables, boxId, dice).Keys)
                .CountBy(prize => prize)
                .ToDictionary(prize => RewardLook.Of((int)prize.Key.Type, prize.Key.Id)!.Name, prize => prize.Value);
        });

        Assert.Equal(drawn.Keys.Order(), shown.Select(row => row.Name).Order());
        Assert.Equal(shown.OrderBy(row => row.Rate), shown);
        // Four standard deviations, and what is lost by showing two decimals.
        foreach (var (name, rate) in shown)
            Assert.Equal(rate, drawn[name] / (double)Openings, 4 * Math.Sqrt(rate * (1 - rate) / Openings) + 0.00005);
    }

    [Fact]
    public void The_GM_tool_sets_the_diamonds_and_sends_nothing_but_whole_numbers()
    {
        var player = _world.NewPlayerInLobby(
            diamonds: 30,
            arrange: () =>
                (ConfigManager.TestConfig.EnableGMTool, ConfigManager.TestConfig.GmCheckCode) = (
                    true,
                    TestServer.GmCheckCode
                )
        );
        var field = player.Click("GMTool").Screen.Get<InputField>("DiamondCount");
        Assert.Equal("30", field.Text);

        player.Do(() => field.Text = "1.5").Click("ChangeDiamond");
        Assert.True(player.Screen.ShowsText(player.Text(GMToolStrings.NotANumber)));
        player.Do(() => field.Text = "777").Click("ChangeDiamond").Until(() => player.Record.Diamond == 777);

        Assert.Equal(777, _world.Server.DataOf(player).Currencies[CurrencyId.Diamond]);
        Assert.DoesNotContain(player.Logged, line => line.Message.Contains(TestServer.GmCheckCode));
    }

    [Theory]
    [ClassData(typeof(EveryLanguage))]
    public void Every_description_is_whole_and_stands_clear_of_its_price(LanguageType language)
    {
        // The handler sets the language while a player starts, so it has to be added before
        // NewPlayerInLobby.
        _world.PlayerStarting += starting => AccountManager.Instance.Db.Language = language;
        var player = _world.NewPlayerInLobby();
        player.MeasuringInShippedFonts();
        player.Resize(1920, 1080).Click("Store");

        foreach (var tab in (string[])["DiamondTab", "ChestTab", "HeroTab", "SkinTab"])
        {
            player.Click(tab);
            var cards = player.Read(() =>
                player
                    .Screen.All<StoreItem>()
                    .Where(card => card.InfoText.IsRunning && card.InfoText.Text.Length > 0)
                    .Select(card =>
                        (
                            card.SceneObject.Name,
                            card.InfoText.IsCutShort,
                            Below: card.InfoText.Rect.ScreenBounds,
                            Price: card.Price1.SceneObject.Parent!.Rect.ScreenBounds
                        )
                    )
                    .ToList()
            );
            Assert.All(
                cards,
                card =>
                {
                    Assert.False(card.IsCutShort, $"{card.Name}'s description is cut short.");
                    // One difference is positive when the description lies wholly above or below
                    // the price. With a price from 100 to 140 and a description from 150 to 200
                    // they are 10 and -100, so the gap is 10. When the two overlap in height, both
                    // are negative.
                    var gap = Math.Max(card.Below.Y - card.Price.Max.Y, card.Price.Y - card.Below.Max.Y);
                    Assert.True(gap >= Space.Small, $"{card.Name}'s description is {gap} from its price.");
                }
            );
        }
    }

    /// <summary>
    /// Keeps the order in which the screen yields the cards, which the checks on their order rely
    /// on.
    /// </summary>
    private static List<string> Cards(TestPlayer player) =>
        player.Read(() => player.Screen.All<StoreItem>().Select(card => card.SceneObject.Name).ToList());
}
