/*
 * Checks where a chest's tiles stand and in which order RewardChain shows what was won. Rewards
 * are queued with AddBox, AddSeason or Add, and each ShowNext puts the next popup on the canvas,
 * or returns false when nothing is left. Chests come first, then one popup per skin, then a single
 * popup for all exchanges. The helpers at the end write the server's events as JSON.
 */
namespace Varnhold.UI.Tests;

public sealed class RewardPopupTests
{
    /// <summary>
    /// Tiles are 220 apart, so a full row runs from -550 to 550, and the rows are centred on y =
    /// 600: two stand at 710 and 490, and the last of three at 380. A single short row is centred,
    /// but a short row under a full one starts at the left.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 600)]
    [InlineData(5, 6, 550, 600)]
    [InlineData(0, 7, -550, 710)]
    [InlineData(6, 7, -550, 490)]
    [InlineData(12, 13, -550, 380)]
    public void A_chests_items_land_in_centred_rows_of_six(int index, int count, int x, int y) =>
        Assert.Equal(new Vector3(x, y, 0), OpenBoxUI.PlaceOf(index, count));

    [Fact]
    public void A_chest_is_followed_by_each_of_its_skins_and_then_by_its_exchanges_summed_by_skin()
    {
        using var client = new TestClient();
        UITemplates.Register();
        var canvas = client.Show();
        // Skins, an avatar and exchanges are mixed on purpose, with a zero amount, an exchange id
        // that is no number and an exchange that is not of skin pieces.
        var box = ServerEventFactory.Create(
            JsonText.Parse(
                $$"""
                { "EventName": "OpenBox", "BoxId": 302,
                  "GetItems": { "2": { "102": 1, "999": 1 }, "3": { "203": 3 }, "4": { "2": 100, "1": 0 } },
                  "SubEvents": [
                    {{Exchange("SkinsPiece", "203", 3)}}, {{Unlock("Skins", 102)}}, {{Exchange(
                    "SkinsPiece",
                    "103",
                    1
                )}},
                    {{Unlock("UnlockAvatars", 7)}}, {{Unlock("Skins", 302)}}, {{Exchange("SkinsPiece", "203", 2)}},
                    {{Exchange("SkinsPiece", "x", 4)}}, {{Exchange("Currencies", "4", 10)}}] }
                """
            )
        );
        var chain = new RewardChain();
        chain.AddBox((OpenBoxServerEvent)box);

        chain.ShowNext(canvas);
        client.Until(screen => screen.Shows("Collect")).Wait(1);
        var items = client.Screen.All<OpenBoxItem>().ToList();
        // The currency comes first, then the pieces, then the two skins. The currency with amount
        // 0 gets no tile.
        Assert.Equal(["100", "3", "1", "1"], items.Select(item => item.ItemAmount.Text));
        Assert.Equal([-330, -110, 110, 330], items.Select(item => item.Rect.AnchorOffset.X));
        client.Press(Key.Escape);

        // The avatar 7 lies between these skins in the events but gets no popup.
        foreach (var skinId in new[] { 102, 302 })
        {
            chain.ShowNext(canvas);
            Assert.Equal(skinId, client.Screen.Get<HeroStage>().SkinId);
            client.Click("Great");
        }

        chain.ShowNext(canvas);
        // Skin 203 was exchanged twice, 3 + 2 pieces for 30 + 20 amethysts. The id "x" and the
        // currency are left out of the rows and of the total, 50 + 10.
        Assert.Equal(
            [("5", "50"), ("1", "10")],
            client.Screen.All<ExchangeItem>().Select(row => (row.PieceAmount.Text, row.AmethystAmount.Text))
        );
        Assert.Equal("60", client.Screen.TextOf("Total"));
        client.Press(Key.Enter);

        // The last event is the exchange of a currency. Alone it leaves nothing to show, so no
        // empty popup may open.
        chain.Add([], [], [(ExchangeEvent)box.SubEvents[^1]]);
        Assert.False(chain.ShowNext(canvas));
        Assert.Empty(canvas.Children);
    }

    [Fact]
    public void A_season_shows_all_its_chests_then_its_skins_then_all_exchanges_at_once()
    {
        using var client = new TestClient();
        UITemplates.Register();
        var (canvas, chain) = (client.Show(), new RewardChain());
        // The first chest holds a skin and an exchange, which must wait until the second chest has
        // been shown. That one is empty and still gets its popup.
        string[] season =
        [
            Box(Unlock("Skins", 102), Unlock("UnlockAvatars", 7), Exchange("SkinsPiece", "203", 3)),
            Unlock("Skins", 403),
            Exchange("SkinsPiece", "103", 1),
            Box(),
        ];
        chain.AddSeason(ServerEvent.ParserEvents($"[{string.Join(',', season)}]"));

        var shown = new List<string>();
        while (chain.ShowNext(canvas))
        {
            shown.Add(
                client.Screen.Shows<OpenBoxUI>() ? "chest"
                : client.Screen.Shows<MergeSkinUI>() ? $"skin {client.Screen.Get<HeroStage>().SkinId}"
                : $"{client.Screen.TextOf("Total")} amethysts"
            );
            // Takes the popup away as closing it would. Otherwise the checks above would find an
            // old chest again in the next round.
            canvas.DestroyChildren();
        }

        // The exchanges from inside and outside the chest share one popup: 30 + 10 amethysts.
        Assert.Equal(["chest", "chest", "skin 102", "skin 403", "40 amethysts"], shown);
    }

    private static string Box(params string[] contents) =>
        $$"""{ "EventName": "OpenBox", "BoxId": 301, "SubEvents": [{{string.Join(',', contents)}}] }""";

    private static string Unlock(string place, int id) =>
        $$"""{ "EventName": "Unlock", "UnlockDatas": [{ "Keys": ["{{place}}"], "Id": {{id}} }] }""";

    /// <summary>
    /// Each piece brings ten amethysts, and the totals expected in the tests rest on that rate.
    /// </summary>
    private static string Exchange(string place, string id, int amount) =>
        $$"""
            { "EventName": "Exchange", "ExchangeType": "SkinPieceToAmethyst",
              "CostDatas": [{ "Keys": ["{{place}}", "{{id}}"], "Amount": {{amount}} }],
              "GetDatas": [{ "Amount": {{amount * 10}} }] }
            """;
}
