/*
 * Drives a test server through callers to check which tokens yield an identity and credentials,
 * and which signed calls are then let through. A caller exchanges a login token for an identity,
 * the identity for short-lived keys, and signs each function call with those keys. xUnit builds a
 * new instance for each test and each theory row, so every case has its own server and clock, and
 * Dispose ends it.
 */
using Amazon.Runtime;

namespace Varnhold.Server.Tests;

public sealed class IdentityTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Credentials_go_only_to_the_holder_of_a_valid_token()
    {
        var (ann, bob) = (_world.NewPlayer(), _world.NewPlayer());
        var caller = _world.NewCaller();
        Answer GetId(ProviderType provider, string token, string pool = IdentityService.DevelopmentPool) =>
            caller.Identity("GetId", new { IdentityPoolId = pool, Logins = Caller.LoginsOf(provider, token) });
        string ErrorFor(string identity, Dictionary<string, string>? logins) =>
            caller.Identity("GetCredentialsForIdentity", new { IdentityId = identity, Logins = logins }).Error;
        const ProviderType Guest = ProviderType.CognitoUserPool;
        var annsIdentity = GetId(Guest, ann.GuestToken).Json.Text("IdentityId");
        // The first part of Bob's token is joined to the second part of Ann's. Each half is
        // genuine, so only a check that the two belong together can refuse it.
        var forged = $"{bob.GuestToken.Split('.')[0]}.{ann.GuestToken.Split('.')[1]}";

        Assert.Equal("ResourceNotFoundException", GetId(Guest, ann.GuestToken, pool: "us-west-2:other").Error);
        Assert.Equal("NotAuthorizedException", GetId(Guest, forged).Error);
        Assert.Equal("NotAuthorizedException", GetId(Guest, ann.PlayToken).Error);
        Assert.Equal("NotAuthorizedException", GetId(ProviderType.Google, ann.GuestToken).Error);
        // Ann's identity exists, so missing logins give NotAuthorized. The random identity below
        // also comes without logins but gives ResourceNotFound, so the two cases stay distinct.
        Assert.Equal("NotAuthorizedException", ErrorFor(annsIdentity, null));
        Assert.Equal("NotAuthorizedException", ErrorFor(annsIdentity, Caller.LoginsOf(Guest, bob.GuestToken)));
        Assert.Equal("ResourceNotFoundException", ErrorFor($"us-west-2:{Guid.NewGuid()}", null));
        // Stays last, because it ages the token that the checks above rely on.
        _world.Clock.Advance(Logins.TokenLifetime(Guest));
        Assert.Equal("NotAuthorizedException", GetId(Guest, ann.GuestToken).Error);
    }

    [Fact]
    public void A_call_must_be_signed_as_it_stands_with_live_credentials()
    {
        var caller = _world.NewCaller().Authenticate();
        var keys = caller.Credentials!.GetCredentials();
        // Replaces the caller's keys but keeps the session token, and the caller stays on the
        // replaced keys afterwards. The checks that need the genuine keys therefore run before the
        // first use.
        string ErrorWith(string accessKey, string secret)
        {
            caller.Credentials = new SessionAWSCredentials(accessKey, secret, keys.Token);
            return caller.Invoke("VH_BugLogger", "{}").Error;
        }

        Assert.Equal(ResponseCode.Success, caller.Invoke("VH_BugLogger", "{}").Json.Code);
        // Both payloads are the same JSON and differ by one space, so the signature must cover the
        // exact bytes and not their meaning.
        Assert.Equal("InvalidSignatureException", caller.Invoke("VH_BugLogger", "{}", swappedPayload: "{ }").Error);
        Assert.Equal(HttpStatusCode.Forbidden, caller.Post("/2015-03-31/functions/VH_BugLogger/invocations").Status);
        Assert.Equal("InvalidSignatureException", ErrorWith(keys.AccessKey, "guessed"));
        Assert.Equal("UnrecognizedClientException", ErrorWith("VARNOTHER", keys.SecretKey));
        _world.Advance(3600);
        // The key and the secret are the right ones again, so only their age can be the reason for
        // the refusal.
        Assert.Equal("ExpiredTokenException", ErrorWith(keys.AccessKey, keys.SecretKey));
    }

    /// <summary>
    /// The limit itself is still accepted: 900 seconds off passes and 901 does not. With the server
    /// at 06:00:00, a caller 901 seconds behind signs at 05:44:59, one second before the earliest
    /// accepted 05:45:00.
    /// </summary>
    [Theory]
    [InlineData(
        -15 * 60 - 1,
        "Signature expired: 20300501T054459Z is now earlier than 20300501T054500Z (20300501T060000Z - 15 min.)"
    )]
    [InlineData(
        15 * 60 + 1,
        "Signature not yet current: 20300501T061501Z is still later than 20300501T061500Z (20300501T060000Z + 15 min.)"
    )]
    [InlineData(-15 * 60, null)]
    [InlineData(15 * 60, null)]
    public void A_signature_is_good_for_a_quarter_of_an_hour_either_side_of_the_servers_clock(
        int error,
        string? message
    )
    {
        var caller = _world.NewCaller().Authenticate();

        caller.ClockError = TimeSpan.FromSeconds(error);
        var answer = caller.Invoke("VH_BugLogger", "{}");

        Assert.Equal(message is null ? HttpStatusCode.OK : HttpStatusCode.Forbidden, answer.Status);
        if (message is not null)
            Assert.Equal(("InvalidSignatureException", message), (answer.Error, answer.Json.Text("message")));
    }

    /// <summary>
    /// The part after the colon is a version, which other tests leave out. A repeated key is
    /// accepted, whereas an array, cut-off JSON and an escaped half of a surrogate pair, which is
    /// no valid text, are bad requests.
    /// </summary>
    [Theory]
    [InlineData("VH_BugLogger:Release", "{}", HttpStatusCode.OK)]
    [InlineData("VH_BugLogger:Demo", "{\"a\":1,\"a\":2}", HttpStatusCode.OK)]
    [InlineData("VH_BugLogger:Nightly", "{}", HttpStatusCode.NotFound)]
    [InlineData("VH_nothing:Release", "{}", HttpStatusCode.NotFound)]
    [InlineData("BugLogger", "{}", HttpStatusCode.NotFound)]
    [InlineData("VH_BugLogger", "[1]", HttpStatusCode.BadRequest)]
    [InlineData("VH_BugLogger", "{\"a\":", HttpStatusCode.BadRequest)]
    [InlineData("VH_claim_token", "{\"Password\":\"\\ud800\"}", HttpStatusCode.BadRequest)]
    public void Names_versions_and_payloads_are_checked(string function, string payload, HttpStatusCode status) =>
        Assert.Equal(status, _world.NewCaller().Authenticate().Invoke(function, payload).Status);

    [Fact]
    public void An_oversized_call_is_turned_away()
    {
        // The text alone fills the limit, so the braces, name and quotes around it push the body
        // over.
        var payload = Json.Write(new { log_data = new string('x', WebHost.MostBodyBytes) });

        var answer = _world.NewCaller().Authenticate().Invoke("VH_BugLogger", payload);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.Status);
    }
}
