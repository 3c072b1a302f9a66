/*
 * Checks the client's cloud commands against scripted replies: the exact request each one sends,
 * how a lost reply is repeated, and how unusable replies end. CloudTest supplies the client and
 * the fake cloud, and replies are queued before the operation that uses them up. After a failure
 * the tests confirm the dialog and then look at the callbacks, the loading panel and the stored
 * data.
 */
namespace Varnhold.Online.Tests;

public sealed class CommandTests
{
    private const string Identity = $"\"Id\":7,\"IdCode\":\"{CloudTest.IdCode}\"";
    /// <summary>
    /// The look-ups write the same two values under lower-case keys, so the two forms cannot be
    /// swapped.
    /// </summary>
    private const string LookupIdentity = $"\"id\":7,\"id_code\":\"{CloudTest.IdCode}\"";

    /// <summary>
    /// The table is static and outlives a single test, so each entry fetches its singleton when it
    /// is called and not when the table is built.
    /// </summary>
    private static readonly Dictionary<string, Action> Operations = new()
    {
        ["data"] = () => AccountManager.Instance.GetGameData(_ => { }),
        ["repair"] = () => AccountManager.Instance.UpdateAndRepairData(_ => { }),
        ["result"] = () => AccountManager.Instance.GetBattleResult(_ => { }),
        ["buy"] = () => AccountManager.Instance.Purchase(3001, 2, _ => { }),
        ["rename"] = () => AccountManager.Instance.ChangeSetting(new() { ["Nickname"] = "Zoë" }, null),
        ["gm"] = () => AccountManager.Instance.GMCommand(new() { ["Diamond"] = 5 }, null),
        ["sync"] = () => ServerController.Instance.LambdaServerConnector.CheckIsInGame((_, _) => { }),
        ["servers"] = () => ServerController.Instance.LambdaServerConnector.GetGeneralServerInfo((_, _) => { }),
        ["search"] = () => ServerController.Instance.LambdaServerConnector.RetrieveSearchServerInfo(_ => { }),
        ["seen"] = () =>
        {
            var updater = new TimeUpdater();
            updater.AddTimeUpdate(TimeData.SeasonResult);
            updater.RefreshTimeToServer();
        },
    };

    /// <summary>
    /// Bodies are compared as text, so the order of members counts: settings stand before the
    /// identity, other arguments after it. With combining on, the battle result and the sync move
    /// to a shared function and name the real one in FunctionName, while gm and search keep their
    /// own.
    /// </summary>
    [Theory]
    [InlineData("data", false, "VH_get_game_data", Identity)]
    [InlineData("repair", false, "VH_data_update_repair", Identity)]
    [InlineData("result", false, "VH_GetBattleResult", Identity)]
    [InlineData("result", true, "VH_GuestFunctions", Identity + ",\"FunctionName\":\"GetBattleResult\"")]
    [InlineData("buy", false, "VH_Purchase", Identity + ",\"OrderId\":3001,\"CostChoose\":2")]
    [InlineData("rename", false, "VH_ChangeSetting", "\"Nickname\":\"Zoë\"," + Identity)]
    [InlineData("seen", false, "VH_ChangeSetting", "\"UpdateTimes\":{\"SeasonResult\":1893456000.0}," + Identity)]
    [InlineData("gm", true, "VH_gm_command", "\"Diamond\":5," + Identity)]
    [InlineData("sync", false, "VH_InstantServerSync", LookupIdentity)]
    [InlineData("sync", true, "VH_GameFunctions", LookupIdentity + ",\"FunctionName\":\"InstantServerSync\"")]
    [InlineData("servers", false, "VH_GeneralServerInfo", LookupIdentity + ",\"region\":\"global\"")]
    [InlineData("search", true, "VH_SearchServerInfo", LookupIdentity + ",\"region\":\"global\"")]
    public void Each_command_sends_its_own_body(string operation, bool combined, string function, string members)
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        ConfigManager.LambdaServerConfig.UseCombineLambda = combined;
        // A failure reply ends the operation after one request, which keeps follow-up calls out of
        // the list; the logged failure tells when it is over.
        cloud.Fail(20005);

        Operations[operation]();
        client.UntilLogged(" fail");

        var call = Assert.Single(cloud.Calls);
        Assert.Equal($"/2015-03-31/functions/{function}:Release/invocations", call.Path);
        Assert.Equal($"{{{members}}}", call.Body);
    }

    [Fact]
    public void A_purchase_whose_reply_was_lost_is_repeated_under_the_same_request_id()
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        // The first call loses its connection, the second answers the repeat, and the third
        // answers a new purchase.
        cloud.HangUp().Succeed("""{"Currencies":{"2":400}}""").Succeed();

        var replies = client.Start<ServerEventResponse>(done => client.Account.Purchase(3001, 1, done));
        client.ConfirmRow("time_out");
        client.Until(() => replies.Count == 1);
        // Same order and same choice as before, so an id that differs cannot have been derived
        // from the request's contents; it belongs to one purchase and its repeats.
        client.Await<ServerEventResponse>(done => client.Account.Purchase(3001, 1, done));

        Assert.Equal(400, client.Db.Coin);
        var ids = cloud.Calls.Select(call => call.Headers["X-Amz-Client-Context"]).ToList();
        Assert.Equal(ids[0], ids[1]);
        Assert.NotEqual(ids[0], ids[2]);
    }

    [Fact]
    public void The_look_ups_hand_over_addresses_and_one_that_lacks_a_key_is_an_error()
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        var lookups = ServerController.Instance.LambdaServerConnector;
        // The first reply has no social server, which becomes the default value, and its token
        // stands beside the search server, not within it. The third says that a game is running
        // but not where.
        cloud
            .Reply(
                """{"ResponseCode":200,"InstantServerInfo":{"token":"t0ken","SearchServer":{"online":true,"ip":"s","port":1}}}"""
            )
            .Reply(
                """{"ResponseCode":200,"isGaming":true,"serverInfo":{"type":"game","ip":"g","port":2,"token":"t0ken","key":"k"}}"""
            )
            .Reply("""{"ResponseCode":200,"isGaming":true}""");

        Assert.Equal(
            (default, new("s", 1, "t0ken")),
            client.Await<(ServerInfo, ServerInfo)>(done =>
                lookups.GetGeneralServerInfo((social, search) => done((social.ToServerInfo(), search.ToServerInfo())))
            )
        );
        // The text form of a server address shows type, host and port but leaves out the token and
        // key, so it can go into a log.
        Assert.Equal("True game g:2", client.Await<string>(done => lookups.CheckIsInGame((a, b) => done($"{a} {b}"))));

        client.Overlay.OpenSmallLoadingPanel();
        // The callback must stay silent, as there is no address to hand over; the error dialog is
        // the only outcome.
        lookups.CheckIsInGame((_, _) => Assert.Fail("A broken look-up must not call back."));
        client.ConfirmRow("undefined_error");

        Assert.False(client.Overlay.IsSmallLoadingPanelOpen);
        Assert.DoesNotContain("t0ken", client.WholeLog, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers text that is not JSON, JSON cut off in the middle, wrong types, missing or doubled
    /// keys, half a surrogate pair, and numbers too large for a date. The last two words are keys
    /// that the test expands into long replies.
    /// </summary>
    public static TheoryData<string> BadReplies =>
        [
            "",
            "[]",
            "<html>Bad gateway</html>",
            """{"ResponseCode":200,"UpdateData":{"Nickna""",
            """{"ResponseCode":"200"}""",
            """{"ResponseCode":200}""",
            """{"ResponseCode":200,"UpdateData":{"Nickname":"\ud800"}}""",
            """{"ResponseCode":200,"ResponseCode":200,"UpdateData":{}}""",
            """{"ResponseCode":200,"UpdateData":{},"ServerInfo":{"SeasonDays":[2000000000]}}""",
            """{"ResponseCode":200,"UpdateData":{},"SubEvents":[{"EventTime":1e300}]}""",
            """{"ResponseCode":200,"UpdateData":{"SeasonProcessResult":{"HighScore":1,"Rewards":[{}],"Time":1}}}""",
            "deep",
            "huge",
        ];

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_reply_that_makes_no_sense_is_shown_as_an_error_and_ends_the_wait(string reply)
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        // "deep" opens 50,000 nested objects without closing them, and "huge" carries a name of 7
        // << 20 = 7,340,032 characters. The space between its closing braces is needed, because
        // two in a row would count as the end of an interpolation.
        cloud.Reply(
            reply switch
            {
                "deep" => string.Concat(Enumerable.Repeat("""{"SubEvents":[""", 50_000)),
                "huge" => $$"""{"ResponseCode":200,"UpdateData":{"Nickname":"{{new string('x', 7 << 20)}}"} }""",
                _ => reply,
            }
        );
        client.Overlay.OpenSmallLoadingPanel();

        var replies = client.Start<ServerEventResponse>(done => client.Account.Purchase(3001, 1, done));
        client.ConfirmRow("undefined_error");

        // The caller hears back exactly once even though the reply was unusable, so whatever waits
        // for the purchase can go on.
        Assert.NotEqual(Response.Type.Success, Assert.Single(replies).ResponseType);
        Assert.False(client.Overlay.IsSmallLoadingPanelOpen);
        // Nothing of a rejected reply may be kept, not even the long nickname that was readable in
        // itself.
        Assert.Equal("", client.Db.Nickname);
    }
}
