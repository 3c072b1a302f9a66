/*
 * Checks how reply text turns into typed results: an outcome row, a tree of server events, and the
 * battle rewards picked from that tree. Tests pass JSON or an exception to Parse and read the
 * reply's properties; expected rows are looked up by name through ResponseRows.IdOf rather than by
 * number. The last test covers the masking of secrets in text.
 */
using System.Text.Json;

namespace Varnhold.Online.Tests;

public sealed class ReplyTests
{
    /// <summary>
    /// Key order in the text decides. With errorType before a timed-out errorMessage the result is
    /// time_out; with errorType and stackTrace after the same message it is exception.
    /// </summary>
    [Theory]
    [InlineData("""{"ResponseCode":200}""", "success")]
    [InlineData("""{"errorMessage":"Task timed out after 3 s"}""", "time_out")]
    [InlineData("""{"errorType":"E","errorMessage":"timed out after 3 s"}""", "time_out")]
    [InlineData("""{"errorMessage":"timed out after 3 s","errorType":"E","stackTrace":[]}""", "exception")]
    public void The_last_key_that_names_a_row_wins(string text, string row)
    {
        using var client = new OnlineClient();
        var reply = new Response();

        reply.Parse(text);

        Assert.Equal(ResponseRows.IdOf(row), reply.ResponseId);
        Assert.Equal(row == "success" ? Response.Type.Success : Response.Type.OtherError, reply.ResponseType);
    }

    [Fact]
    public void A_failure_is_the_row_its_message_names_or_else_the_undefined_error()
    {
        using var client = new OnlineClient();
        // Only "boom" is expected to log, since "in_game_disconnect" is itself the name of a row.
        client.ExpectError("has no Name: boom");
        var reply = new Response();

        reply.Parse(new InvalidOperationException("in_game_disconnect"));
        Assert.Equal(ResponseRows.IdOf("in_game_disconnect"), reply.ResponseId);

        // Parsing into the same reply again must replace the earlier row, not keep it.
        reply.Parse(new InvalidOperationException("boom"));
        Assert.Equal(ResponseRows.IdOf("undefined_error"), reply.ResponseId);
    }

    /// <summary>
    /// Rewards come from the SingleBattleResult event alone: the 999 gain in the sibling event must
    /// not appear. Boxes are sorted by what they hang under, so box 1 below the CharExpToLevel
    /// exchange is a level box, box 3 below the badge gain is a medal box, and box 2 below the coin
    /// gain is in neither list.
    /// </summary>
    [Fact]
    public void The_battle_result_takes_its_rewards_from_the_latest_battle()
    {
        using var client = new OnlineClient();
        var reply = new BattleResultResponse();

        reply.Parse(
            """
            {"ResponseCode":200,"BattleChangeResult":{"Currencies":{"4":3},"RankChange":-12},"SubEvents":[
              {"SubEvents":[{"EventName":"AddNumber","Keys":["Currencies","1"],"Amount":999}]},
              {"EventName":"CallLambda","FunctionName":"SingleBattleResult","SubEvents":[
                {"EventName":"AddNumber","Keys":["CharExp","1"],"Amount":25,"SubEvents":[
                  {"EventName":"Exchange","ExchangeType":"CharExpToLevel","SubEvents":[{"EventName":"OpenBox","BoxId":1}]}]},
                {"EventName":"AddNumber","Keys":["Currencies","2"],"Amount":10,"SubEvents":[{"EventName":"OpenBox","BoxId":2}]},
                {"EventName":"AddNumber","Keys":["Currencies","4"],"Amount":3,"FailAmount":1,"SubEvents":[
                  {"EventName":"OpenBox","BoxId":3,"GetItems":{"2":{"102":1},"3":{"103":5},"4":{"2":40},"5":{}}}]}]}]}
            """
        );

        var change = reply.BattleResult!;
        // ExpChange is missing from the reply and reads as 0.
        Assert.Equal((0, -12, 3), (change.ExpChange, change.RankChange, change.CurrenciesChange[CurrencyId.Badge]));
        Assert.Equal(25, reply.AddCharExpEvent!.Amount);
        Assert.Equal(1, Assert.Single(reply.LevelOpenBoxEvents!).BoxId);
        // The coin gain has no FailAmount, so it reads as 0.
        Assert.Equal(
            [(CurrencyId.Coin, 10, 0), (CurrencyId.Badge, 3, 1)],
            reply.AddCurrencyEvents!.Select(gain => (gain.GetCurrencyId(), gain.Amount, gain.FailAmount))
        );
        var box = Assert.Single(reply.MedalOpenBoxEvents!);
        // The keys of GetItems select the kind: "2" fills Skins, "3" SkinsPiece and "4"
        // Currencies. The empty "5" is accepted.
        Assert.Equal((3, 1, 5, 40), (box.BoxId, box.Skins[102], box.SkinsPiece[103], box.Currencies[CurrencyId.Coin]));

        // A second parse without a battle must clear the lists, or old rewards would be shown
        // again.
        reply.Parse("""{"ResponseCode":200,"SubEvents":[]}""");
        Assert.Null(reply.AddCurrencyEvents);
    }

    [Fact]
    public void Events_are_typed_by_their_own_keys_and_searched_depth_first()
    {
        using var client = new OnlineClient();
        var reply = new ServerEventResponse();

        reply.Parse(
            """
            {"ResponseCode":200,"FunctionName":"Purchase","SubEvents":[
              {"EventName":"Mystery","EventTime":86400,"SubEvents":[
                {"EventName":"Unlock","UnlockDatas":[{"Keys":["Skins"],"Id":102}]},
                {"EventName":"Exchange","ExchangeType":"SkinsToAmethyst","GetDatas":[{"Keys":["Currencies","3"],"Amount":8}]}]},
              {"EventName":"Unlock","UnlockDatas":[{"Keys":["Titles"],"Id":1},{"Id":2}]},
              {"EventName":"AddNumber","Keys":["Currencies"]}]}
            """
        );

        // A parent comes before its children and they come before its next sibling. The unknown
        // name Mystery becomes a plain ServerEvent instead of failing, and the unlock of Skins
        // gets a narrower type than the one of Titles. The enclosing Purchase event is not in the
        // list.
        Assert.Equal(
            ["ServerEvent", "UnlockSkinEvent", "SkinsToAmethystEvent", "UnlockEvent", "AddCurrenciesEvent"],
            reply.GetAllEventsInChildren().Select(e => e.GetType().Name)
        );
        // Asking for UnlockEvent also finds UnlockSkinEvent, which is why 102 is included.
        Assert.Equal(
            [102, 1, 2],
            reply.GetEventsInChildren<UnlockEvent>().SelectMany(e => e.UnlockItems).Select(i => i.Id)
        );
        Assert.Equal(8, reply.GetEventsInChildren<ExchangeEvent>()[0].GetItems[0].Amount);
        // Keys holds only "Currencies" with no id after it, which gives None rather than an error.
        Assert.Equal(CurrencyId.None, reply.GetEventsInChildren<AddCurrenciesEvent>()[0].GetCurrencyId());
        // EventTime is in seconds since the Unix epoch: 86400 is one day, so 2 January 1970.
        Assert.Equal(new DateTime(1970, 1, 2), reply.LambdaFuncEvent.SubEvents[0].EventTime);
    }

    /// <summary>
    /// The cases lack, in turn, any key, an exchange type, an unlock's Id, a numeric skin id and a
    /// textual name. An unlock without Keys is fine, as {"Id":2} in the previous test shows.
    /// </summary>
    [Theory]
    [InlineData("""{"EventName":"AddNumber","Keys":[]}""")]
    [InlineData("""{"EventName":"Exchange"}""")]
    [InlineData("""{"EventName":"Unlock","UnlockDatas":[{}]}""")]
    [InlineData("""{"EventName":"OpenBox","GetItems":{"2":{"x":1}}}""")]
    [InlineData("""{"EventName":7}""")]
    public void An_event_without_what_its_family_needs_fails_the_parse(string json)
    {
        using var client = new OnlineClient();

        Assert.Throws<JsonException>(() => ServerEvent.ParserEvents($"[{json}]"));
    }

    /// <summary>
    /// Masking must work on text that won't parse as JSON. An escaped backslash before the closing
    /// quote must not hide the end of the value, a value cut off mid-string is masked to the end,
    /// and escaped quotes inside another string are recognised. Spacing and neighbouring fields
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData("""{"IdCode":"a\\b","x":1}""", """{"IdCode":"***","x":1}""")]
    [InlineData(
        """{"s":{"token" : "abc","ip":"h"},"AccessToken":"cut of""",
        """{"s":{"token" : "***","ip":"h"},"AccessToken":"***"""
    )]
    [InlineData("""{"errorMessage":"bad {\"id_code\":\"abc\"}"}""", """{"errorMessage":"bad {\"id_code\":\"***\"}"}""")]
    public void Secrets_are_masked_even_in_broken_or_quoted_json(string text, string masked) =>
        Assert.Equal(masked, Secrets.Redact(text));
}
