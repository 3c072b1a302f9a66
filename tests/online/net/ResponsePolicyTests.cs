/*
 * Checks what the client does with a response code: the error handler finds the row for the code,
 * and the row's type decides which callback, box, reload or screen follows. UseRow loads a table
 * with the row under test, Reply makes a response that points at it, and Handle runs the two
 * together and lists the callbacks. The later tests go through an account call instead, with the
 * cloud's replies queued before the call is made, and look at token refresh and at the report of a
 * failure.
 */
using System.Globalization;
using static Varnhold.Utility.Design.DesignServerResponseData;

namespace Varnhold.Online.Tests;

public sealed class ResponsePolicyTests
{
    /// <summary>
    /// UseRow stores its row under this id and Reply sends it as the code, so they meet in the
    /// lookup. A test that skips UseRow gets an id without a row.
    /// </summary>
    private const int RowId = 900;
    private const string Tokens = """{"Username":"guest","IdToken":"id-2","AccessToken":"access-2"}""";

    /// <summary>
    /// A story lists what happens in order. In "fail box login" the callback runs before the box is
    /// confirmed, in "box fail" after it. An empty story stands for a logged error and no reaction,
    /// which a type outside the enum, 99, shares with UndefinedError.
    /// </summary>
    [Theory]
    [InlineData(CodeType.RunSuccess, "success", false)]
    [InlineData(CodeType.RunFailure, "box fail", true)]
    [InlineData(CodeType.RunRetry, "box retry", false)]
    [InlineData(CodeType.UpdateDataThenRunFailure, "box reload fail", true)]
    [InlineData(CodeType.UpdateDataDataAndRunRetry, "box reload retry", false)]
    [InlineData(CodeType.UpdateData, "box reload", true)]
    [InlineData(CodeType.VerificationFailed, "fail box login", true)]
    [InlineData(CodeType.RunFailureThenHang, "fail box login", true)]
    [InlineData(CodeType.GoToLogo, "box logo", true)]
    [InlineData(CodeType.GoToLogin, "box login", true)]
    [InlineData(CodeType.UpdateDataThenGoToLobby, "box reload lobby", true)]
    [InlineData(CodeType.UndefinedError, "", false)]
    [InlineData((CodeType)99, "", false)]
    public void Each_type_of_row_has_its_own_story(CodeType type, string story, bool endsTheWait)
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        UseRow(type);
        if (story.Length == 0)
            client.ExpectError("The row has no reaction.");
        // Queued for the stories that reload; the arrival of this data is seen below as 500 coins.
        cloud.Succeed(CloudTest.GameData);
        client.Overlay.OpenSmallLoadingPanel();

        var steps = Handle(client);
        if (client.Dialog is not null)
        {
            steps.Add("box");
            client.Overlay.SystemMsgHandler.Confirm();
        }
        if (story.Contains("reload", StringComparison.Ordinal))
        {
            // Noted before the wait, so a callback that runs after the reload lands behind this
            // word. One that ran too early would stand before it and break the story.
            steps.Add("reload");
            client.Until(() => client.Db.Coin == 500);
        }

        // Screens are recorded in a list of their own and therefore come last in the story.
        Assert.Equal(story, string.Join(' ', steps.Concat(client.Screens)));
        Assert.Equal(endsTheWait, !client.Overlay.IsSmallLoadingPanelOpen);
    }

    [Fact]
    public void An_untitled_failure_needs_no_box_and_a_retry_that_nobody_offers_ends_the_wait()
    {
        using var client = new OnlineClient();
        // Without a title there is no box, so the failure is reported at once and nothing has to
        // be confirmed.
        UseRow(CodeType.RunFailure, titleId: 0);
        Assert.Equal(["fail"], Handle(client));
        Assert.Null(client.Dialog);

        UseRow(CodeType.RunRetry);
        client.Overlay.OpenSmallLoadingPanel();
        // Created without callbacks, so nobody can retry. Confirming the box must then close the
        // loading panel, which the same row leaves open when a retry callback exists.
        ErrorHandlerFactory.Create().Handle(Reply());
        client.Overlay.SystemMsgHandler.Confirm();
        Assert.False(client.Overlay.IsSmallLoadingPanelOpen);
    }

    [Fact]
    public void An_id_without_a_row_is_shown_as_the_undefined_error()
    {
        using var client = new OnlineClient();
        client.ExpectError("dose not exist");
        client.Overlay.OpenSmallLoadingPanel();

        var steps = Handle(client);

        // The text comes from the undefined_error row, with the unknown id 900 put into it.
        Assert.Equal(
            StringHelper.Format(ResponseRows.Table.GetDataByName("undefined_error")!.MessageId, RowId),
            client.Dialog?.MsgContent
        );
        client.Overlay.SystemMsgHandler.Confirm();
        Assert.Equal(["fail"], steps);
        Assert.False(client.Overlay.IsSmallLoadingPanelOpen);
    }

    [Fact]
    public void Maintenance_shows_its_end_in_local_time()
    {
        using var client = new OnlineClient();
        // The finish time of 86400 seconds is midnight UTC on 2 January 1970; eight hours further
        // east that reads 08:00, the time expected below.
        client.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), "", ""));
        var reply = new Response();
        reply.Parse("""{"ResponseCode":1008,"ServerInfo":{"Status":2,"MaintainFinishTime":86400}}""");

        ErrorHandlerFactory.Create().Handle(reply);

        // Formatted with the current culture, so the check holds whatever language the machine
        // uses.
        var end = new DateTime(1970, 1, 2, 8, 0, 0).ToString("G", CultureInfo.CurrentCulture);
        Assert.Contains(end, client.Dialog?.MsgContent, StringComparison.Ordinal);
    }

    [Fact]
    public void An_expired_token_is_refreshed_and_the_call_repeated_without_a_word()
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        client.Db.LastProviderType = ProviderType.CognitoUserPool;
        // Three replies in order: the call fails on its token, the refresh brings new tokens, and
        // the repeated call succeeds.
        cloud.Fail(ResponseRows.IdOf("token_expired")).Succeed(Tokens).Succeed();

        Assert.True(client.Await<bool>(client.Account.UpdateAndRepairData));

        Assert.Null(client.Dialog);
        // The new token in the last identity call shows that the refresh result was put to use.
        Assert.Contains("id-2", cloud.IdentityCalls.Last().Body, StringComparison.Ordinal);
    }

    /// <summary>
    /// A user pool player stays with the provider, a Google player falls back to None. In both
    /// cases the guest password is kept and the stored Google session is removed.
    /// </summary>
    [Theory]
    [InlineData(ProviderType.CognitoUserPool, ProviderType.CognitoUserPool)]
    [InlineData(ProviderType.Google, ProviderType.None)]
    public void A_refresh_that_never_helps_ends_in_a_box_and_costs_no_guest_the_account(
        ProviderType used,
        ProviderType kept
    )
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        client.SecretStore.Write("GoogleSession", "4000000000 google-token");
        (client.Db.LastProviderType, client.Db.GuestPassword) = (used, "only-copy");
        cloud.IdentityError = "NotAuthorizedException";
        client.Overlay.OpenSmallLoadingPanel();

        // Started without waiting, because the call ends only once the box below is confirmed.
        var outcome = client.Start<bool>(client.Account.UpdateAndRepairData);
        client.ConfirmRow("token_expired");

        // Exactly one result, so the callback must not run a second time after the failed refresh.
        Assert.Equal([false], outcome);
        Assert.Null(client.Dialog);
        Assert.False(client.Overlay.IsSmallLoadingPanelOpen);
        Assert.Equal((kept, "only-copy"), (client.Db.LastProviderType, client.Db.GuestPassword));
        Assert.Null(client.SecretStore.Read("GoogleSession"));
    }

    [Fact]
    public void A_failure_is_reported_once_and_without_its_secrets()
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        // Places one secret inside a message text and another under a token key, so both ways of
        // hiding them are needed: replacement within a text and by member name.
        cloud.Reply($$"""{"ResponseCode":20001,"ErrorMessage":"bad {{CloudTest.IdCode}}","token":"t0ken"}""");

        client.Account.UpdateAndRepairData(_ => { });
        client.ConfirmRow("bad_request");
        client.UntilLogged("response code: 1001");

        Assert.Null(client.Dialog);
        var report = JsonNode.Parse(Assert.Single(cloud.BugReports).Body)!.AsObject();
        // Joining the keys fixes their order as well as their names, so any change to the report's
        // layout shows here.
        Assert.Equal(
            "log_type status_code log_data device_type device_model operating_system memory_size device_code ip "
                + "server_region seach_server_ip game_server_ip vh_version lambda_version Id IdCode FunctionName",
            string.Join(' ', report.Select(member => member.Key))
        );
        Assert.Equal(
            """{"ResponseCode":20001,"ErrorMessage":"bad ***","token":"***"}""",
            report.ReadString("log_data")
        );
        // No game server was connected, so its address is an empty host and port 0.
        Assert.Equal(
            ("warning", "203.0.113.9", ":0"),
            (report.ReadString("log_type"), report.ReadString("ip"), report.ReadString("game_server_ip"))
        );
        Assert.DoesNotMatch($"t0ken|{CloudTest.IdCode}", client.WholeLog);
    }

    /// <summary>
    /// Loads the table with a success row and the row under test. The raw string needs three dollar
    /// signs because the JSON itself ends in two closing braces. A titleId of 0 gives a row without
    /// a title.
    /// </summary>
    private static void UseRow(CodeType type, int titleId = StringDefine.SYSTEM_MESSAGE) =>
        DesignManager.Instance.LoadTable(
            "server_response",
            $$$"""
            {"200":{"id":200,"name":"success","type":1},
             "{{{RowId}}}":{"id":{{{RowId}}},"name":"row","type":{{{(int)type}}},"title_id":{{{titleId}}},"message_id":0}}
            """
        );

    private static Response Reply()
    {
        var reply = new Response();
        reply.Parse($$"""{"ResponseCode":{{RowId}}}""");
        return reply;
    }

    private static List<string> Handle(OnlineClient client)
    {
        // The callbacks keep hold of this list after the method returns, so a step caused by a
        // later Confirm still appears in the caller's copy.
        List<string> steps = [];
        ErrorHandlerFactory
            .Create<Response>(_ => steps.Add("success"), _ => steps.Add("fail"), () => steps.Add("retry"))
            .Handle(Reply());
        client.Step();
        return steps;
    }
}
