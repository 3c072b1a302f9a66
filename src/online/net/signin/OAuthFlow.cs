/*
 * Carries one authorization-code sign-in from the browser to a token with its expiry. Creating the
 * flow makes its secrets and opens the loopback port; Start then opens the browser and leaves the
 * rest to a background task. FinishAsync waits for the redirect that carries the state, and
 * RedeemAsync trades its code for the token. Both requests must name the same redirect address,
 * and the verifier must match the challenge sent earlier, so an instance serves a single sign-in.
 */
using System.Buffers.Text;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Varnhold.Utility.SocialAccount;

/// <summary>What to ask a provider for, and which member of its answer is the token to keep.</summary>
internal sealed record OAuthRequest(OAuthClient Client, string Scope, string TokenKey);

/// <summary>A provider's token and when it stops working.</summary>
internal sealed record OAuthSession(string Token, DateTimeOffset Expiry)
{
    /// <summary>
    /// The ToString that a record gets by default would print the token; this one keeps it out of
    /// formatted text.
    /// </summary>
    public override string ToString() => nameof(OAuthSession);
}

/// <summary>One sign-in of a desktop application: the system browser, a loopback redirect, PKCE and a checked state.</summary>
internal sealed class OAuthFlow
{
    private const int UsualLifetimeSeconds = 3600;

    private readonly string _state = NewSecret();
    private readonly string _verifier = NewSecret();
    private readonly TimeProvider _time = Clock.Calendar;

    // The browser shows this page, and breaks its lines by its own rules.
    private readonly string _returnNotice = PhraseMarks.Strip(StringHelper.GetString(OnlineStrings.ReturnToGame));
    private readonly LoopbackRedirect _redirect = new();
    private readonly OAuthRequest _request;
    private readonly string _tokenEndpoint;

    private OAuthFlow(OAuthRequest request)
    {
        _request = request;
        _tokenEndpoint = ConfigManager.ConnectionConfig.Resolve(request.Client.TokenEndpoint);
    }

    /// <summary>Opens the browser. The task is cancelled when the player refuses or the sign-in is abandoned.</summary>
    public static Task<OAuthSession> Start(OAuthRequest request, CancellationToken abandoned)
    {
        try
        {
            var flow = new OAuthFlow(request);
            Platform.Instance.Browser.Open(flow.AuthorizeAddress());
            // With the caller's token here, a cancel before the task starts would keep FinishAsync
            // from running, and the port would not be closed by its using.
            return Task.Run(() => flow.FinishAsync(abandoned), CancellationToken.None);
        }
        catch (SocketException e)
        {
            // A port that cannot be opened becomes a failed task, so the caller meets it where it
            // meets later failures.
            return Task.FromException<OAuthSession>(e);
        }
    }

    /// <summary>
    /// 32 bytes make 43 characters of unpadded Base64Url, the least that PKCE allows for a
    /// verifier.
    /// </summary>
    private static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    private string AuthorizeAddress()
    {
        var endpoint = ConfigManager.ConnectionConfig.Resolve(_request.Client.AuthorizeEndpoint);
        // The browser carries the hash of the verifier. The verifier itself first goes out in
        // RedeemAsync, so the code alone is not enough to redeem.
        var query = new Dictionary<string, string>
        {
            ["response_type"] = "code",
            ["client_id"] = _request.Client.ClientId,
            ["redirect_uri"] = _redirect.Address,
            ["scope"] = _request.Scope,
            ["state"] = _state,
            ["code_challenge"] = Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(_verifier))),
            ["code_challenge_method"] = "S256",
        };
        return endpoint
            + (endpoint.Contains('?', StringComparison.Ordinal) ? '&' : '?')
            + string.Join('&', query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"));
    }

    private async Task<OAuthSession> FinishAsync(CancellationToken abandoned)
    {
        using var redirect = _redirect;
        var answer = await redirect.ReceiveAsync(_state, _returnNotice, abandoned);
        // A non-empty code wins. A refusal by the player throws OperationCanceledException, which
        // ends the task as cancelled, so the handler logs a cancel and not an error.
        return answer["code"] is { Length: > 0 } code ? await RedeemAsync(code)
            : answer["error"] == "access_denied" ? throw new OperationCanceledException()
            : throw new HttpRequestException($"The provider answered \"{answer["error"]}\".");
    }

    private async Task<OAuthSession> RedeemAsync(string code)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, _tokenEndpoint)
        {
            Content = new FormUrlEncodedContent(
                new Dictionary<string, string>
                {
                    ["grant_type"] = "authorization_code",
                    ["code"] = code,
                    ["client_id"] = _request.Client.ClientId,
                    ["redirect_uri"] = _redirect.Address,
                    ["code_verifier"] = _verifier,
                }
            ),
        };
        var grant = JsonText.Parse(await WebCalls.SendAsync(request, error => new HttpRequestException(error.Code)));
        // Without expires_in the session is taken to last 3600 seconds, counted from the reading
        // of this reply.
        var lifetime = grant.ReadInt("expires_in", absent: UsualLifetimeSeconds);
        return grant.ReadString(_request.TokenKey) is { Length: > 0 } token
            ? new(token, _time.GetUtcNow().AddSeconds(lifetime))
            : throw new HttpRequestException("Empty Response.");
    }
}
