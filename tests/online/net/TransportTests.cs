/*
 * Covers the layer beneath the game and social messages: the framing of JSON, finding and joining
 * a server, and the exchange of the token. The first two tests call JsonFrame directly, while the
 * others connect through ServerController to a ScriptedServer whose key decides whether the client
 * is let in. A connector's ping stays at -1 until the log-in is done, which is how the tests tell
 * the two states apart.
 */
using System.Text.Json;

namespace Varnhold.Online.Tests;

public sealed class TransportTests
{
    [Fact]
    public void A_frame_counts_bytes_not_characters_and_leaves_out_absent_data()
    {
        // The text has 44 characters, but é takes two bytes in UTF-8, so the length is 45. It is
        // written as four bytes, lowest first, and does not count itself.
        Assert.Equal(
            [45, 0, 0, 0, .. """{"method":"abé","code":"c","type":"request"}"""u8],
            JsonFrame.Write(new RudpJsonRequestMessage("abé", null, "c"))
        );
    }

    /// <summary>
    /// A response may lack data, a request may not. A status must be a whole number, so 200.0 and
    /// "200" are refused. An unknown type is passed over without a log entry, unlike the malformed
    /// ones.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"response","status":200,"msg":"","code":"c"}""", true, false)]
    [InlineData("""{"type":"notice"}""", false, false)]
    [InlineData("""{"type":"request","method":"m","code":"c"}""", false, true)]
    [InlineData("""{"type":"response","status":200.0,"msg":"","code":"c"}""", false, true)]
    [InlineData("""{"type":"response","status":"200","msg":"","code":"c"}""", false, true)]
    [InlineData("""{"type":"requ""", false, true)]
    public void Only_a_well_formed_message_is_read(string json, bool read, bool logged)
    {
        using var client = new OnlineClient();
        if (logged)
            client.ExpectError(nameof(JsonException));
        var frame = ScriptedServer.Frame(json);

        Assert.Equal(read, JsonFrame.Read(frame) is not null);
        // Cuts the frame at each length from 0 to one byte short; an incomplete frame must give
        // null and not a partial message.
        Assert.All(Enumerable.Range(0, frame.Length), length => Assert.Null(JsonFrame.Read(frame.AsSpan(0, length))));
    }

    /// <summary>
    /// Without a host the client has to find the server by discovery; the port is known in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData(null)]
    public void A_server_is_found_by_name_or_by_discovery(string? host)
    {
        using var client = new OnlineClient();
        using var server = new ScriptedServer(client, GameSetting.ConnectKey);

        var game = ServerController.Instance.ConnectGameServer(default, server.Info with { Ip = host }, false);

        Assert.Equal(-1, game.Ping);
        server.Authenticate();
        Assert.True(game.Ping >= 0);
    }

    /// <summary>
    /// The first row reaches a server that expects another key. The second has the right key but a
    /// port above the highest possible, 65535. Both must end in the same box and a single cancel.
    /// </summary>
    [Theory]
    [InlineData("another key", null)]
    [InlineData("varnhold-search", 70000)]
    public void A_connection_that_cannot_be_made_cancels_the_search_with_a_message(string key, int? port)
    {
        using var client = new OnlineClient();
        using var server = new ScriptedServer(client, key);
        var heard = client.Record(GameEventType.CancelMatching);

        ServerController.Instance.ConnectSearchServer(server.Info with { Port = port ?? server.Info.Port });

        client.ConfirmRow("match_disconnect");
        Assert.Single(heard);
    }

    [Fact]
    public void The_token_goes_out_once_and_a_retry_repeats_the_request_under_its_code()
    {
        using var client = new OnlineClient();
        using var server = new ScriptedServer(client, "varnhold-search");
        var heard = client.Record(GameEventType.ReceiveSearchInfo);
        ServerController.Instance.ConnectSearchServer(server.Info);

        server.Request("want_token");
        // Asked twice, the client still sends the token once; a second give_token would upset the
        // later Expect.
        server.Request("want_token");
        var code = server.Expect("give_token", """{"token":"server-token"}""");
        // An answer with an unknown code must not complete the log-in, so the search_info that
        // follows is not passed on and only the later one, with time 5, is heard.
        server.Answer("not ours");
        server.Request("search_info", """{"time":1}""");
        server.Answer(code, ResponseRows.IdOf("time_out"));
        client.ConfirmRow("time_out");
        // Confirming the box sends the request again under the same code, so the server can match
        // the repeat to the first try.
        Assert.Equal(code, server.Expect("give_token", """{"token":"server-token"}"""));
        server.Answer(code);
        // A repeated answer finds nothing waiting and must do no harm.
        server.Answer(code);
        server.Request("search_info", """{"time":5}""");
        server.Flush();

        Assert.Equal(["ReceiveSearchInfo 5"], heard);
        Assert.DoesNotContain(ScriptedServer.Token, client.WholeLog, StringComparison.Ordinal);
    }

    [Fact]
    public void A_message_that_throws_does_not_take_those_behind_it_along()
    {
        using var client = new OnlineClient();
        using var server = new ScriptedServer(client, "varnhold-search");
        var heard = client.Record(GameEventType.ReceiveSearchInfo);
        ServerController.Instance.ConnectSearchServer(server.Info);
        server.Authenticate();

        // A text where a number belongs makes the handler throw, with a good message already
        // waiting behind it.
        server.Request("search_info", """{"time":"soon"}""");
        server.Request("search_info", """{"time":2}""");

        // The exception leaves the first Flush; the second must still deliver the message that was
        // left in the queue.
        Assert.Throws<JsonException>(server.Flush);
        server.Flush();
        Assert.Equal(["ReceiveSearchInfo 2"], heard);
    }
}
