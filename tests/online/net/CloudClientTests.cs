/*
 * Follows a cloud call from log-in to signed request. The client trades its log-in at the identity
 * service for temporary keys in two requests, then invokes a function with a signature made from
 * them. The scripted cloud records identity requests and function calls separately, so tests can
 * count key exchanges apart from calls. Further tests cover key reuse, the mapping of errors to
 * rows and the default service addresses.
 */
namespace Varnhold.Online.Tests;

public sealed class CloudClientTests
{
    [Fact]
    public void A_call_trades_the_log_in_for_keys_and_is_signed_with_them()
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        // Latest is what puts $LATEST after the function name in the path.
        ConfigManager.LambdaServerConfig.Version = BackendVersion.Latest;
        client.Account.Lambda.AddLogin("graph.facebook.com", "fb");
        cloud.Succeed(CloudTest.GameData);

        Assert.True(client.Await<bool>(client.Account.GetGameData));

        Assert.Equal("Zoë 勇者", client.Db.Nickname);
        // Order matters: GetId returns the identity that the second request has to name, and both
        // carry the same log-in.
        Assert.Equal(
            [
                """AWSCognitoIdentityService.GetId {"IdentityPoolId":"us-west-2:00000000-0000-0000-0000-000000000001","Logins":{"graph.facebook.com":"fb"}}""",
                """AWSCognitoIdentityService.GetCredentialsForIdentity {"IdentityId":"us-west-2:me","Logins":{"graph.facebook.com":"fb"}}""",
            ],
            cloud.IdentityCalls.Select(call => $"{call.Headers["X-Amz-Target"]} {call.Body}")
        );
        Assert.Equal("application/x-amz-json-1.1", cloud.IdentityCalls.First().Headers["Content-Type"]);
        var invoke = cloud.Calls.Single();
        Assert.Equal("/2015-03-31/functions/VH_GameFunctions:$LATEST/invocations", invoke.Path);
        Assert.Equal("session", invoke.Headers["X-Amz-Security-Token"]);
        // The date and signature change from run to run, so only their form is checked; region and
        // service are fixed.
        Assert.Matches(
            @"^AWS4-HMAC-SHA256 Credential=KEYID/\d{8}/us-west-2/lambda/aws4_request, SignedHeaders=\S+, Signature=[0-9a-f]{64}$",
            invoke.Headers["Authorization"]
        );
    }

    [Fact]
    public void Keys_are_kept_until_shortly_before_they_expire_or_until_they_are_refused()
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        // Four calls use five replies, because the refused one is repeated with new keys.
        cloud.Succeed().Succeed().Succeed().Refuse(403, "ExpiredTokenException").Succeed();

        Assert.Equal(1, ExchangesAfterCall(TimeSpan.Zero));
        Assert.Equal(1, ExchangesAfterCall(TimeSpan.FromMinutes(50)));
        // Later keys must expire later, or the second set would be as close to its end as the
        // first.
        cloud.Expiration += 3600;
        // After 50 minutes the keys were still reused; at 57 they are replaced ahead of their
        // expiry.
        Assert.Equal(2, ExchangesAfterCall(TimeSpan.FromMinutes(7)));
        // The clock has not moved, so only the 403 can have caused this third exchange.
        Assert.Equal(3, ExchangesAfterCall(TimeSpan.Zero));

        int ExchangesAfterCall(TimeSpan wait)
        {
            client.Time.Advance(wait);
            Assert.True(client.Await<bool>(client.Account.UpdateAndRepairData));
            // One exchange takes two identity requests, hence the division.
            return cloud.IdentityCalls.Count / 2;
        }
    }

    /// <summary>
    /// The same error name can mean different rows: ResourceNotFoundException from lambda is
    /// qualifer_error, but from the identity service it is token_expired.
    /// </summary>
    [Theory]
    [InlineData("lambda", "ResourceNotFoundException", "qualifer_error")]
    [InlineData("lambda", "TooManyRequestsException", "exception")]
    [InlineData("identity", "ResourceNotFoundException", "token_expired")]
    [InlineData("identity", "NotAuthorizedException", "token_expired")]
    [InlineData("identity", "ResourceConflictException", "undefined_error")]
    [InlineData("nobody", "", "time_out")]
    public void A_services_error_becomes_its_row(string service, string error, string row)
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        cloud.Refuse(400, error).IdentityError = service == "identity" ? error : null;
        // Nothing is expected to listen on this port, so the connection itself fails and no
        // service error is there to map.
        if (service == "nobody")
            ConfigManager.ConnectionConfig.ServerUrl = "http://127.0.0.1:1";

        var reply = client.Await<Response>(done =>
            client.Account.Lambda.InvokeAsync("VH_any", "{}", new Response(), done)
        );

        Assert.Equal(ResponseRows.IdOf(row), reply.ResponseId);
    }

    /// <summary>
    /// With no ServerUrl set, the region alone completes both host names.
    /// </summary>
    [Fact]
    public void Without_an_override_the_real_services_are_addressed()
    {
        var config = new CloudConfig { Region = "us-west-2" };

        Assert.Equal("https://cognito-identity.us-west-2.amazonaws.com/", config.IdentityAddress.ToString());
        Assert.Equal("https://lambda.us-west-2.amazonaws.com/", config.FunctionAddress.ToString());
    }
}
