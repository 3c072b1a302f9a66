using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Varnhold.Server;

/// <summary>A request signed with AWS Signature Version 4.</summary>
internal sealed partial class SignedRequest
{
    private readonly HttpRequest _request;
    private readonly GroupCollection _authorization;

    /// <summary>Refuses a request that is not signed at all, before its body is read.</summary>
    public SignedRequest(HttpRequest request)
    {
        var authorization = Authorization.Match(request.Headers.Authorization.ToString());
        if (!authorization.Success)
            throw new ServiceError(403, "MissingAuthenticationTokenException", "The request is not signed.");
        (_request, _authorization) = (request, authorization.Groups);
    }

    /// <summary>The form of the signing date: the basic ISO 8601 form, in UTC.</summary>
    public const string DateFormat = "yyyyMMdd'T'HHmmss'Z'";

    public string AccessKeyId => _authorization["key"].Value;

    /// <summary>When the client says that it signed, or null when it does not say so in the signing protocol's form.</summary>
    public DateTimeOffset? SignedAt =>
        DateTimeOffset.TryParseExact(
            HeaderValue("X-Amz-Date"),
            DateFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var date
        )
            ? date
            : null;

    public string SessionToken => HeaderValue("X-Amz-Security-Token");

    [GeneratedRegex(
        @"^AWS4-HMAC-SHA256 Credential=(?<key>\w+)/(?<scope>\d{8}/[\w-]+/lambda/aws4_request), *"
            + @"SignedHeaders=(?<headers>[\w;-]+), *Signature=(?<signature>[0-9a-f]{64})\z"
    )]
    private static partial Regex Authorization { get; }

    public bool IsSignedWith(string secretKey, byte[] body)
    {
        var scope = _authorization["scope"].Value;
        var key = scope.Split('/').Aggregate(Encoding.UTF8.GetBytes($"AWS4{secretKey}"), Secrets.Hmac);
        var requestHash = Convert.ToHexStringLower(Secrets.Sha256(CanonicalRequest(body)));
        var signature = Secrets.Hmac(key, $"AWS4-HMAC-SHA256\n{HeaderValue("X-Amz-Date")}\n{scope}\n{requestHash}");
        return Secrets.Match(Convert.ToHexStringLower(signature), _authorization["signature"].Value);
    }

    private string CanonicalRequest(byte[] body)
    {
        // The path is signed as it was sent and then escaped once more.
        var rawPath = _request.HttpContext.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget.Split('?')[0];
        var query = _request
            .Query.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value.ToString())}");
        var headers = _authorization["headers"].Value;
        return string.Join(
            '\n',
            _request.Method,
            string.Join('/', rawPath.Split('/').Select(Uri.EscapeDataString)),
            string.Join('&', query),
            string.Concat(headers.Split(';').Select(name => $"{name}:{HeaderValue(name)}\n")),
            headers,
            Convert.ToHexStringLower(SHA256.HashData(body))
        );
    }

    private string HeaderValue(string name) =>
        string.Join(' ', _request.Headers[name].ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
