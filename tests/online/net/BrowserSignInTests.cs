/*
 * Plays the browser's part in a sign-in that needs a code redeemed for a token. The client opens a
 * page whose query carries the state, the challenge and the redirect address; Asked reads that
 * query, and Redirect sends an answer to the address. The client then redeems the code at the
 * scripted cloud. Log-ins that need the browser are begun with Start, because they can't finish
 * until the test has answered.
 */
using System.Buffers.Text;
using System.Collections.Specialized;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Varnhold.Online.Tests;

public sealed class BrowserSignInTests
{
    /// <summary>
    /// The two tokens differ so that a test can tell which one a provider keeps: Facebook the
    /// access token, Google the identity token.
    /// </summary>
    private const string Grant = """{"access_token":"the-access","id_token":"the-identity","expires_in":600}""";

    [Theory]
    [InlineData(ProviderType.Facebook, "facebook", "the-access")]
    [InlineData(ProviderType.Google, "google", "the-identity")]
    public void Only_the_answer_with_our_state_is_redeemed_and_only_with_our_verifier(
        ProviderType type,
        string path,
        string token
    )
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        cloud.Reply(Grant);
        var provider = SocialAccountProviderFactory.Create(type, client.Account)!;

        var outcome = client.Start<bool>(provider.Login);
        var asked = Asked(client);
        // The forged answer is refused without ending the sign-in, so the genuine one can still
        // complete it.
        Assert.Equal(HttpStatusCode.BadRequest, Redirect(asked, "code=forged&state=guess"));
        Assert.Equal(HttpStatusCode.OK, Redirect(asked, $"code=granted&state={asked["state"]}"));
        client.Until(() => outcome is [true]);

        // A single call also proves that the forged code was never redeemed.
        var redeem = Assert.Single(cloud.Calls);
        var form = HttpUtility.ParseQueryString(redeem.Body);
        Assert.Equal(($"/oauth/{path}/token", "granted"), (redeem.Path, form["code"]));
        // The challenge shown in the page is the base64url SHA-256 of the verifier, which goes out
        // only when redeeming. This ties the code to the client that asked for it.
        Assert.Equal(
            asked["code_challenge"],
            Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(form["code_verifier"]!)))
        );
        Assert.Equal(token, provider.Token);
        Assert.Null(client.Dialog);
        Assert.DoesNotContain(token, client.WholeLog, StringComparison.Ordinal);

        // The token is still valid, so this log-in finishes without opening a second page.
        Assert.True(client.Await<bool>(provider.Login));
        Assert.Single(client.BrowserPages);
        // One second past the 600 granted, the token must read as empty.
        client.Time.Advance(TimeSpan.FromSeconds(601));
        Assert.Equal("", provider.Token);
    }

    [Theory]
    [InlineData("denied")]
    [InlineData("cancelled")]
    [InlineData("forgotten")]
    [InlineData("no token")]
    public void A_sign_in_that_is_not_finished_reports_failure(string how)
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        // Only "no token" gets as far as redeeming; its reply succeeds but holds no access token.
        cloud.Reply("{}");
        var provider = SocialAccountProviderFactory.Create(ProviderType.Facebook, client.Account)!;
        var outcome = client.Start<bool>(provider.Login);
        var asked = Asked(client);

        if (how == "cancelled")
            client.Overlay.SystemMsgHandler.Cancel();
        else if (how == "forgotten")
            client.Time.Advance(TimeSpan.FromSeconds(SignInConfig.Instance.PatienceSeconds));
        else
            Redirect(asked, $"{(how == "denied" ? "error=access_denied" : "code=granted")}&state={asked["state"]}");
        client.Until(() => outcome.Count > 0);

        Assert.Equal([false], outcome);
        Assert.Null(client.Dialog);
        Assert.Empty(client.SecretStore.Secrets);
    }

    [Fact]
    public void Facebook_friends_are_asked_for_with_the_token_outside_the_address()
    {
        using var test = new CloudTest();
        var (client, cloud) = test;
        // The session is stored before Init and stands in for a completed sign-in, so no browser
        // page is needed.
        client.SecretStore.Write("FacebookSession", "4000000000 the-access");
        client.Account.Facebook.Init();
        cloud.Reply("""{"data":[{"id":"8","name":"Zoë"}]}""");

        var friends = client.Await<IReadOnlyList<FacebookLibHandler.Friend>>(client.Account.Facebook.GetFriends);

        Assert.Equal([new("8", "Zoë")], friends);
        Assert.Equal("Bearer the-access", cloud.Calls.Single().Headers["Authorization"]);
    }

    /// <summary>
    /// Single throws unless exactly one page was opened, so call this after the log-in has started.
    /// </summary>
    private static NameValueCollection Asked(OnlineClient client) =>
        HttpUtility.ParseQueryString(new Uri(client.BrowserPages.Single()).Query);

    private static HttpStatusCode Redirect(NameValueCollection asked, string answer)
    {
        // The redirect address belongs to the client itself, so a system proxy must not come
        // between. Send blocks the test thread, so the client has to answer without being pumped
        // by Until.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var page = browser.Send(new(HttpMethod.Get, $"{asked["redirect_uri"]}?{answer}"));
        return page.StatusCode;
    }
}
