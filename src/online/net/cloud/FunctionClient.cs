using System.Net;
using System.Text;
using Amazon;
using Amazon.Runtime.Signing;

namespace Varnhold.Utility.Aws;

/// <summary>One call of a function. Calls that repeat a request id ask for the same thing, not for it again.</summary>
internal sealed record InvokeRequest(string FunctionName, string Payload, Guid? RequestId = null)
{
    public override string ToString() => FunctionName;
}

/// <summary>The function service's Invoke operation, signed. Safe on any thread.</summary>
/// <param name="calendar">The signature's date: the service refuses one that is a quarter of an hour off its own clock.</param>
internal sealed class FunctionClient(
    Uri endpoint,
    string region,
    IdentityCredentials credentials,
    TimeProvider calendar
)
{
    /// <returns>The function's reply text.</returns>
    public async Task<string> InvokeAsync(InvokeRequest call)
    {
        try
        {
            return await SendAsync(call);
        }
        catch (LambdaException refusal) when (refusal.Status == HttpStatusCode.Forbidden)
        {
            // The keys ran out early, or this machine's clock is off. The function did not run, so this is safe.
            credentials.Forget();
            return await SendAsync(call);
        }
    }

    private async Task<string> SendAsync(InvokeRequest call)
    {
        var address = new Uri(endpoint, $"2015-03-31/functions/{Uri.EscapeDataString(call.FunctionName)}/invocations");
        using var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = WebCalls.JsonContent(call.Payload, "application/json"),
        };
        if (call.RequestId is { } id)
            request.Headers.Add("X-Amz-Client-Context", ClientContext(id));

        // Not disposed: that would take the shared transport with it, and it holds nothing else.
        var signing = new AWSSigV4Parameters
        {
            Credentials = await credentials.GetAsync(),
            Region = RegionEndpoint.GetBySystemName(region),
            Service = "lambda",
            SignPayload = true,
            SignedAt = calendar.GetUtcNow().UtcDateTime,
        };
        var signer = new SigV4SigningHandler(signing, WebCalls.TransportTo(endpoint));
        return await WebCalls.SendAsync(request, error => new LambdaException(error), signer);
    }

    private static string ClientContext(Guid requestId)
    {
        var context = new JsonObject { ["custom"] = new JsonObject { ["request_id"] = requestId.ToString() } };
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(context.ToText()));
    }
}
