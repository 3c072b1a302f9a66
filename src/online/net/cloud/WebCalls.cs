using System.Text;

namespace Varnhold.Utility.Aws;

/// <summary>The HTTP underneath the cloud and sign-in calls, bounded in time and size. Safe on any thread.</summary>
internal static class WebCalls
{
    // The function service's own limit for a reply.
    private const int LargestReply = 6 << 20;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly SocketsHttpHandler Direct = NewTransport(useProxy: false);
    private static readonly SocketsHttpHandler Proxied = NewTransport(useProxy: true);

    /// <summary>A system proxy cannot reach this machine's own loopback address.</summary>
    public static HttpMessageHandler TransportTo(Uri address) => address.IsLoopback ? Direct : Proxied;

    /// <returns>The body of a successful reply.</returns>
    /// <param name="refusal">Makes the exception for an error status.</param>
    /// <param name="pipeline">Handlers that end in <see cref="TransportTo"/>.</param>
    public static async Task<string> SendAsync(
        HttpRequestMessage request,
        Func<CloudError, Exception> refusal,
        HttpMessageHandler? pipeline = null
    )
    {
        using var client = new HttpClient(pipeline ?? TransportTo(request.RequestUri!), disposeHandler: false)
        {
            Timeout = Patience,
            MaxResponseContentBufferSize = LargestReply,
        };
        try
        {
            using var response = await client.SendAsync(request);
            var body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync());
            return response.IsSuccessStatusCode ? body : throw refusal(CloudError.Read(response, body));
        }
        catch (OperationCanceledException e)
        {
            throw new TimeoutException("The server did not answer in time.", e);
        }
        catch (HttpRequestException e) when (e.HttpRequestError == HttpRequestError.ConfigurationLimitExceeded)
        {
            throw new UnreadableReplyException(e);
        }
    }

    public static HttpContent JsonContent(string json, string mediaType) =>
        new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new(mediaType) } };

    // A redirect would carry the request's tokens to wherever the answer points. Our server lets go of a connection
    // that has been idle for ten seconds, so this side lets go first rather than send on one that is being closed.
    private static SocketsHttpHandler NewTransport(bool useProxy) =>
        new()
        {
            UseProxy = useProxy,
            UseCookies = false,
            AllowAutoRedirect = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(5),
        };
}
