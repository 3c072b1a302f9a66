/*
 * Sends a test's HTTP requests: plain gets and form posts, identity operations, signed function
 * invocations and the OAuth sign-in. They all end in the static Send, which blocks until the reply
 * is read and returns it as an Answer, whatever its status. Authenticate fetches the credentials
 * that Invoke signs with, so it comes before Call or Invoke unless a test sets Credentials itself.
 * For OAuth, Authorize obtains a code and Redeem trades it for a token. One socket handler serves
 * the caller until it is disposed.
 */
using System.Buffers.Text;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Amazon;
using Amazon.Runtime;
using Amazon.Runtime.Signing;

namespace Varnhold.Server.Tests;

/// <summary>Speaks HTTP to the server. Function calls are signed by the AWS SDK, not by code of ours.</summary>
/// <param name="from">The loopback address that the caller's connections come from.</param>
internal sealed class Caller(Uri address, TimeProvider clock, IPAddress? from = null) : IDisposable
{
    /// <summary>
    /// PKCE requires 43 to 128 characters, and this has 44.
    /// </summary>
    public const string Verifier = "a-verifier-of-forty-three-characters-or-more";
    /// <summary>
    /// Nothing has to listen here: redirects are not followed, and Authorize reads the code out of
    /// the Location header.
    /// </summary>
    public const string Redirect = "http://127.0.0.1:50000/";

    private readonly SocketsHttpHandler _sockets = new()
    {
        AllowAutoRedirect = false,
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // Port 0 lets the system choose a free port, so only the source address is fixed.
                socket.Bind(new IPEndPoint(from ?? IPAddress.Loopback, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // Until the stream owns the socket, nothing else would close it after a failed
                // bind or connect.
                socket.Dispose();
                throw;
            }
        },
    };

    public SessionAWSCredentials? Credentials { get; set; }
    public string InvocationType { get; set; } = "RequestResponse";

    /// <summary>How far this caller's clock is from the server's.</summary>
    public TimeSpan ClockError { get; set; }

    /// <summary>
    /// The challenge is the base64url SHA-256 of Verifier, which Redeem later sends in plain form
    /// for the server to compare. Redeem sends the constant Redirect, so a code asked for with
    /// another address is redeemed with a different one.
    /// </summary>
    public static string AuthorizePath(string provider, string redirect = Redirect) =>
        $"/oauth/{provider}/authorize?response_type=code&client_id=varnhold&state=s1&code_challenge_method=S256"
        + $"&redirect_uri={Uri.EscapeDataString(redirect)}"
        + $"&code_challenge={Base64Url.EncodeToString(Secrets.Sha256(Verifier))}";

    public static Dictionary<string, string> LoginsOf(ProviderType provider, string token) =>
        new() { [TestServer.Rules.Tables.Row<DesignSocialAccountData>((int)provider).ProviderName] = token };

    /// <summary>
    /// The path replaces whatever path the server's address has, so it must begin with a slash.
    /// </summary>
    public Answer Get(string path) =>
        Send(new(HttpMethod.Get, new Uri(address.GetLeftPart(UriPartial.Authority) + path)), _sockets);

    /// <summary>
    /// A field name given twice throws, because the form passes through a dictionary.
    /// </summary>
    public Answer Post(string path, params (string Key, string Value)[] form) =>
        Send(
            new(HttpMethod.Post, new Uri(address, path))
            {
                Content = new FormUrlEncodedContent(form.ToDictionary(field => field.Key, field => field.Value)),
            },
            _sockets
        );

    public Answer Identity(string operation, object body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = new StringContent(Json.Write(body)),
        };
        request.Headers.Add("X-Amz-Target", $"AWSCognitoIdentityService.{operation}");
        return Send(request, _sockets);
    }

    /// <summary>
    /// Gets an identity, then keys for it, with the same logins both times; null logins make a
    /// guest. Calling it again replaces the credentials, as a player does when moving from guest to
    /// logged in.
    /// </summary>
    public Caller Authenticate(Dictionary<string, string>? logins = null)
    {
        var identity = Identity("GetId", new { IdentityPoolId = IdentityService.ReleasePool, Logins = logins }).Json;
        var keys = Identity(
            "GetCredentialsForIdentity",
            new { IdentityId = identity.Text("IdentityId"), Logins = logins }
        ).Json["Credentials"]!;
        Credentials = new SessionAWSCredentials(
            keys.Text("AccessKeyId"),
            keys.Text("SecretKey"),
            keys.Text("SessionToken")
        );
        return this;
    }

    /// <summary>
    /// Fails on a reply that is not JSON. Use Invoke to look at the status or the raw text.
    /// </summary>
    public JsonNode Call(string function, object body, string? requestId = null) =>
        Invoke($"{function}:$LATEST", Json.Write(body), requestId).Json;

    /// <param name="swappedPayload">Put in the payload's place after signing.</param>
    public Answer Invoke(string function, string payload, string? requestId = null, string? swappedPayload = null)
    {
        // Escaping turns VH_login_game:$LATEST into VH_login_game%3A%24LATEST, which keeps the
        // name and version in one path segment.
        var path = $"/2015-03-31/functions/{Uri.EscapeDataString(function)}/invocations";
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, path))
        {
            Content = new StringContent(payload),
        };
        request.Headers.Add("X-Amz-Invocation-Type", InvocationType);
        if (requestId is not null)
        {
            var context = Json.Write(new { custom = new { request_id = requestId } });
            request.Headers.Add("X-Amz-Client-Context", Convert.ToBase64String(Encoding.UTF8.GetBytes(context)));
        }
        // The tamperer sits inside the signing handler, so it runs after signing. The signature
        // covers the payload's hash and so no longer fits the swapped body.
        HttpMessageHandler inner = swappedPayload is null ? _sockets : new Tamperer(swappedPayload, _sockets);
        var signing = new AWSSigV4Parameters
        {
            Credentials = Credentials,
            Region = RegionEndpoint.USWest2,
            Service = "lambda",
            SignPayload = true,
            SignedAt = (clock.GetUtcNow() + ClockError).UtcDateTime,
        };
        return Send(request, new SigV4SigningHandler(signing, inner));
    }

    /// <summary>
    /// Needs a reply with a Location header, so a test of a refused sign-in should call Post and
    /// inspect the Answer.
    /// </summary>
    public string Authorize(string provider, string name, string password) =>
        HttpUtility.ParseQueryString(
            Post(AuthorizePath(provider), ("name", name), ("password", password), ("action", "allow")).Location!.Query
        )["code"]!;

    public Answer Redeem(string provider, string code, string verifier = Verifier) =>
        Post(
            $"/oauth/{provider}/token",
            ("grant_type", "authorization_code"),
            ("code", code),
            ("client_id", "varnhold"),
            ("redirect_uri", Redirect),
            ("code_verifier", verifier)
        );

    public string SocialToken(string provider, string name) =>
        Redeem(provider, Authorize(provider, name, "hunter22")).Json.Text("access_token");

    public void Dispose() => _sockets.Dispose();

    private static Answer Send(HttpRequestMessage request, HttpMessageHandler handler)
    {
        // The handler outlives the client, because later requests reuse its connections.
        using var http = new HttpClient(handler, disposeHandler: false);
        using var response = http.Send(request);
        using var body = new StreamReader(response.Content.ReadAsStream());
        return new Answer(response.StatusCode, body.ReadToEnd(), response.Headers.Location);
    }

    private sealed class Tamperer(string payload, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        /// <summary>
        /// Overriding the synchronous Send is enough, since requests here go out through
        /// HttpClient.Send.
        /// </summary>
        protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellation)
        {
            request.Content = new StringContent(payload);
            return base.Send(request, cancellation);
        }
    }
}

/// <summary>What came back over HTTP.</summary>
internal sealed record Answer(HttpStatusCode Status, string Text, Uri? Location)
{
    public JsonNode Json => JsonNode.Parse(Text)!;
    /// <summary>
    /// Only an error reply that carries a __type can be read this way; without one it throws.
    /// </summary>
    public string Error => Json.Text("__type");
}
