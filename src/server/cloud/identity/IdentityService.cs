/*
 * Answers both identity calls without a table of identities, because an id carries its own proof.
 * AnswerAsync picks the operation from the target, then reads and parses the body and turns a
 * Refusal into a service error. GetId derives an id from the first log-in or makes an anonymous
 * one; GetCredentials recomputes the id it is shown before it issues credentials for the log-ins
 * proven in the same request. Both rely on LoginsOf to check provider tokens and on Identity to
 * build ids.
 */
using System.Security.Cryptography;

namespace Varnhold.Server;

/// <summary>The two calls of a Cognito identity pool that turn a provider's token into credentials.</summary>
internal sealed class IdentityService(GameRules rules, TokenSigner signer, Logins logins, Credentials credentials)
{
    public const string DevelopmentPool = $"{Region}:00000000-0000-0000-0000-000000000001";
    public const string ReleasePool = $"{Region}:00000000-0000-0000-0000-000000000002";

    private const string Region = "us-west-2";
    private const int SeedBytes = 8;

    /// <param name="readBody">Reads the body, once the operation is known to be one of the two.</param>
    public async Task<WebReply> AnswerAsync(string target, Func<Task<byte[]>> readBody)
    {
        // An unknown target throws here, before readBody is called, so its body is never read.
        Func<Fields, object> operation = target switch
        {
            "AWSCognitoIdentityService.GetId" => GetId,
            "AWSCognitoIdentityService.GetCredentialsForIdentity" => GetCredentials,
            _ => throw new ServiceError(400, "UnknownOperationException", "There is no such operation."),
        };
        var request =
            Fields.Parse(await readBody())
            ?? throw new ServiceError(400, "SerializationException", "The body is no JSON object.");
        try
        {
            var reply = operation(request);
            return WebReply.Json(reply) with { ContentType = "application/x-amz-json-1.1" };
        }
        catch (Refusal refusal)
        {
            throw new ServiceError(400, "InvalidParameterException", refusal.Message);
        }
    }

    private static ServiceError NotAuthorized(string message) => new(400, "NotAuthorizedException", message);

    private object GetId(Fields request)
    {
        if (request.Text("IdentityPoolId") is not (DevelopmentPool or ReleasePool))
            throw new ServiceError(400, "ResourceNotFoundException", "There is no such identity pool.");
        // The same first log-in leads to the same id on every call, while a request without
        // log-ins gets a random seed and so a new id each time.
        return new
        {
            IdentityId = LoginsOf(request) is [var login, ..]
                ? IdentityOf(login)
                : Identity(RandomNumberGenerator.GetBytes(SeedBytes), signedIn: false),
        };
    }

    private object GetCredentials(Fields request)
    {
        var identity = request.Text("IdentityId");
        // Text that is no GUID gives an empty seed, which the checks below refuse as an unknown
        // identity.
        var seed = Guid.TryParse(identity.Split(':')[^1], out var guid) ? guid.ToByteArray() : [];
        // Only the first eight bytes of the seed count. Comparing the whole rebuilt string also
        // checks the region and the GUID's spelling.
        var isAnonymous = seed.Length > 0 && identity == Identity(seed, signedIn: false);
        if (!isAnonymous && (seed.Length == 0 || identity != Identity(seed, signedIn: true)))
            throw new ServiceError(400, "ResourceNotFoundException", "There is no such identity.");

        var proven = LoginsOf(request);
        // All is true for an empty array, so a signed-in identity without log-ins is refused too.
        // One matching log-in is enough.
        if (!isAnonymous && proven.All(login => IdentityOf(login) != identity))
            throw NotAuthorized("The log-ins do not belong to this identity.");

        // An anonymous identity that signs in becomes the log-in's own.
        return new
        {
            IdentityId = isAnonymous && proven is [var first, ..] ? IdentityOf(first) : identity,
            Credentials = credentials.Issue(proven),
        };
    }

    private Login[] LoginsOf(Fields request)
    {
        var tokens = request.ObjectOrEmpty("Logins");
        // One token without an owner fails the whole request, rather than being dropped from the
        // result.
        return
        [
            .. tokens.Keys.Select(provider =>
                logins.OwnerOf(tokens.Text(provider), rules.ProviderNamed(provider))
                ?? throw NotAuthorized("A log-in token is invalid or has expired.")
            ),
        ];
    }

    /// <summary>
    /// The seed comes from the log-in's JSON, so a change to how Login is serialized would give
    /// existing players new ids.
    /// </summary>
    private string IdentityOf(Login login) =>
        Identity(signer.Derive("identity seed", Json.Write(login)), signedIn: true);

    // Half of the id vouches for the other half, so identities need no table.
    private string Identity(byte[] seed, bool signedIn)
    {
        // The two labels give different proofs for one seed, so an anonymous id cannot pass for a
        // signed-in one.
        var proof = signer.Derive(
            signedIn ? "identity" : "anonymous identity",
            Convert.ToHexString(seed, 0, SeedBytes)
        );
        return $"{Region}:{new Guid([.. seed[..SeedBytes], .. proof[..(16 - SeedBytes)]])}";
    }
}
