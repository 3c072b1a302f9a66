namespace Varnhold.Server;

/// <summary>What a session token says: which key it belongs to, who had signed in, and until when it holds.</summary>
internal sealed record CredentialClaims(string AccessKeyId, Login[] Logins, DateTimeOffset Expires);

/// <summary>Temporary AWS credentials. Nothing is stored: the secret key follows from the key's id.</summary>
internal sealed class Credentials(TokenSigner signer, TimeProvider time)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public object Issue(Login[] logins)
    {
        var claims = new CredentialClaims(
            $"VARN{Secrets.New()[..16].ToUpperInvariant()}",
            logins,
            time.GetUtcNow() + Lifetime
        );
        return new
        {
            claims.AccessKeyId,
            SecretKey = SecretOf(claims.AccessKeyId),
            SessionToken = signer.Sign(claims),
            Expiration = claims.Expires.ToUnixTimeSeconds(),
        };
    }

    /// <summary>The log-ins behind a signed request; none for a caller who has not signed in.</summary>
    public Login[] Authenticate(SignedRequest request)
    {
        var claims = signer.Verify<CredentialClaims>(request.SessionToken);
        if (claims is null || claims.AccessKeyId != request.AccessKeyId)
            throw new ServiceError(403, "UnrecognizedClientException", "The security token is invalid.");
        if (!request.IsSignedWith(SecretOf(claims.AccessKeyId)))
            throw new ServiceError(403, "InvalidSignatureException", "The signature does not match the request.");
        if (claims.Expires <= time.GetUtcNow())
            throw new ServiceError(403, "ExpiredTokenException", "The security token has expired.");
        return claims.Logins;
    }

    private string SecretOf(string accessKeyId) => Convert.ToBase64String(signer.Derive("secret key", accessKeyId));
}
