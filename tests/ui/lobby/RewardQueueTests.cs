/*
 * Checks in which order RewardQueue hands out the popups for a season's events. Small builders
 * write the events as JSON, ServerEvent parses them, and Describe turns each popup into a short
 * text to compare.
 */
using Varnhold.Account;

namespace Varnhold.UI.Tests;

public sealed class RewardQueueTests
{
    [Fact]
    public void Chests_come_first_then_skins_then_all_exchanges_at_once()
    {
        using var client = new TestClient();
        var queue = new RewardQueue();
        string[] season =
        [
            Box(301, Unlock("Skins", 102), Unlock("UnlockAvatars", 7), Exchange("inside")),
            Unlock("Skins", 403),
            Exchange("outside"),
            Box(302),
        ];

        queue.AddSeason(ServerEvent.ParserEvents($"[{string.Join(',', season)}]"));

        // Skin 102 and the exchange inside chest 301 join the groups of their own kind, avatar 7
        // gives no popup, and the sixth call finds nothing left.
        Assert.Equal(
            ["chest 301", "chest 302", "skin 102", "skin 403", "inside+outside", "nothing"],
            Enumerable.Range(0, 6).Select(_ => Describe(queue.Next())).ToList()
        );
    }

    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON text and double braces the places to
    /// fill.
    /// </summary>
    private static string Box(int id, params string[] contents) =>
        $$"""{"EventName": "OpenBox", "BoxId": {{id}}, "SubEvents": [{{string.Join(',', contents)}}]}""";

    private static string Unlock(string kind, int id) =>
        $$"""{"EventName": "Unlock", "UnlockDatas": [{"Keys": ["{{kind}}"], "Id": {{id}}}]}""";

    private static string Exchange(string type) => $$"""{"EventName": "Exchange", "ExchangeType": "{{type}}"}""";

    private static string Describe(RewardPopup? popup) =>
        popup switch
        {
            RewardPopup.Box box => $"chest {box.Event.BoxId}",
            RewardPopup.Skin skin => $"skin {skin.SkinId}",
            RewardPopup.Exchanges all => string.Join('+', all.Events.Select(exchange => exchange.ExchangeType)),
            _ => "nothing",
        };
}
