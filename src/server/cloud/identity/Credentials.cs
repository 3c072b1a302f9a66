namespace Varnhold.Server;

/// <summary>What a session token says: which key it belongs to, who had signed in, and until when it holds.</summary>
internal sealed record CredentialClaims(string AccessKeyId, Login[] Logins, DateTimeOffset Expires);

/// <summary>Temporary AWS credentials. Nothing is stored: the secret key follows from the key's id.</summary>
internal sealed class Credentials(TokenSigner signer, TimeProvider time)
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    /// <summary>
    /// How far a signature's date may be from our clock, as with the real service, so that a request that somebody
    /// caught on its way cannot be sent again later.
    /// </summary>
    public static readonly TimeSpan MostSkew = TimeSpan.FromMinutes(15);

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

    /// <summary>What the request's session token says, once its token and date are found sound: all that can be checked before its body has come.</summary>
    public CredentialClaims ClaimsOf(SignedRequest request)
    {
        var claims = signer.Verify<CredentialClaims>(request.SessionToken);
        if (claims is null || claims.AccessKeyId != request.AccessKeyId)
            throw new ServiceError(403, "UnrecognizedClientException", "The security token is invalid.");
        RequireCurrent(request.SignedAt);
        return claims;
    }

    /// <summary>The log-ins behind a signed request; none for a caller who has not signed in.</summary>
    public Login[] Authenticate(SignedRequest request, CredentialClaims claims, byte[] body)
    {
        if (!request.IsSignedWith(SecretOf(claims.AccessKeyId), body))
            throw new ServiceError(403, "InvalidSignatureException", "The signature does not match the request.");
        if (claims.Expires <= time.GetUtcNow())
            throw new ServiceError(403, "ExpiredTokenException", "The security token has expired.");
        return claims.Logins;
    }

    // The messages are the real service's, which its clients may read.
    private void RequireCurrent(DateTimeOffset? signedAt)
    {
        if (signedAt is not { } date)
            throw new ServiceError(
                403,
                "IncompleteSignatureException",
                "The request has no X-Amz-Date in the basic ISO 8601 form."
            );
        var now = time.GetUtcNow();
        if (date < now - MostSkew)
            throw new ServiceError(
                403,
                "InvalidSignatureException",
                $"Signature expired: {Stamp(date)} is now earlier than {Stamp(now - MostSkew)} ({Stamp(now)} - 15 min.)"
            );
        if (date > now + MostSkew)
            throw new ServiceError(
                403,
                "InvalidSignatureException",
                $"Signature not yet current: {Stamp(date)} is still later than {Stamp(now + MostSkew)} ({Stamp(now)} + 15 min.)"
            );

        static string Stamp(DateTimeOffset moment) =>
            moment.UtcDateTime.ToString(SignedRequest.DateFormat, CultureInfo.InvariantCulture);
    }

    private string SecretOf(string accessKeyId) => Convert.ToBase64String(signer.Derive("secret key", accessKeyId));
}
