/*
 * Trades an identity pool id and a fixed set of log-ins for temporary AWS keys, and reuses them
 * until shortly before they expire. GetAsync returns the cached lease's keys or starts FetchAsync,
 * which first asks for an identity id and then for that identity's keys. The cached task is the
 * one piece of state that changes, and the lock guards it.
 */
using Amazon.Runtime;

namespace Varnhold.Utility.Aws;

/// <summary>The short-lived keys that the identity pool gives for one fixed set of log-ins. Safe on any thread.</summary>
internal sealed class IdentityCredentials(
    Uri endpoint,
    string poolId,
    IReadOnlyDictionary<string, string> logins,
    TimeProvider time
)
{
    /// <summary>
    /// Keys that expire at 12:00 are handed out until just before 11:55; from then on GetAsync
    /// fetches new ones.
    /// </summary>
    private static readonly TimeSpan RenewalMargin = TimeSpan.FromMinutes(5);

    private readonly Lock _gate = new();
    private Task<Lease>? _lease;

    /// <summary>Calls made together share one exchange with the service.</summary>
    public async Task<AWSCredentials> GetAsync()
    {
        Task<Lease> lease;
        // Stores the task, not its result, so callers arriving mid-exchange await the same one and
        // share its failure too. The await stays outside because a lock cannot span it.
        lock (_gate)
            lease = _lease = _lease is not null && IsUsable(_lease) ? _lease : FetchAsync();
        return (await lease).Keys;
    }

    /// <summary>Drops keys that the function service no longer accepts.</summary>
    public void Forget()
    {
        lock (_gate)
            _lease = null;
    }

    /// <summary>
    /// A failed exchange is not usable, so the next GetAsync tries again. Result is read only after
    /// success, so it neither blocks nor throws under the lock.
    /// </summary>
    private bool IsUsable(Task<Lease> lease) =>
        !lease.IsCompleted || (lease.IsCompletedSuccessfully && time.GetUtcNow() + RenewalMargin < lease.Result.Expiry);

    private async Task<Lease> FetchAsync()
    {
        try
        {
            var identity = await CallAsync("GetId", new() { ["IdentityPoolId"] = poolId });
            var granted = await CallAsync(
                "GetCredentialsForIdentity",
                new() { ["IdentityId"] = identity.ReadString("IdentityId") }
            );
            var keys = granted.Member("Credentials");
            return new(
                new SessionAWSCredentials(
                    keys.ReadString("AccessKeyId"),
                    keys.ReadString("SecretKey"),
                    keys.ReadString("SessionToken")
                ),
                DateTimeOffset.UnixEpoch.AddSeconds(keys.Member("Expiration").ReadNumber())
            );
        }
        catch (Exception e) when (UnreadableReplyException.IsCause(e))
        {
            throw new UnreadableReplyException(e);
        }
    }

    private async Task<JsonNode?> CallAsync(string operation, JsonObject body)
    {
        // Without log-ins the field is left out, which asks the pool for a guest identity.
        if (logins.Count > 0)
            body["Logins"] = new JsonObject(
                logins.Select(login => KeyValuePair.Create(login.Key, (JsonNode?)login.Value))
            );

        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint)
        {
            Headers = { { "X-Amz-Target", $"AWSCognitoIdentityService.{operation}" } },
            Content = WebCalls.JsonContent(body.ToText(), "application/x-amz-json-1.1"),
        };
        return JsonText.Parse(await WebCalls.SendAsync(request, error => new CognitoException(error)));
    }

    private sealed record Lease(AWSCredentials Keys, DateTimeOffset Expiry);
}
