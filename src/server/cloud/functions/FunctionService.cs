using System.Buffers.Text;
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>One call of a cloud function.</summary>
/// <param name="Logins">Who the caller's credentials were issued to.</param>
/// <param name="Host">The name under which the caller reaches this machine.</param>
/// <param name="RequestId">What the client repeats when it sends the same request again.</param>
/// <param name="From">The caller's address.</param>
internal sealed record Invocation(Fields Body, Login[] Logins, string Host, string? RequestId, IPAddress From);

/// <summary>Lambda's Invoke call: checks the signature, finds the function and wraps its reply.</summary>
internal sealed class FunctionService(Credentials credentials, FunctionTable functions, Action<Exception> onFault)
{
    private const string Prefix = "VH_";
    private const int MostRequestIdLength = 64;

    /// <param name="readPayload">Reads the body, once everything that can be checked without it has been.</param>
    public async Task<WebReply> InvokeAsync(HttpRequest request, string qualifiedName, Func<Task<byte[]>> readPayload)
    {
        var signed = new SignedRequest(request);
        var claims = credentials.ClaimsOf(signed);
        // A dry run must not spend anybody's coins.
        if (request.Headers["X-Amz-Invocation-Type"].ToString() is not ("" or "RequestResponse"))
            throw new ServiceError(400, "InvalidParameterValueException", "Only RequestResponse calls are served.");

        var name = Unqualified(qualifiedName, request.Query["Qualifier"].ToString());
        var isCombined = name is "GameFunctions" or "GuestFunctions";
        if (!isCombined && !functions.Has(name))
            throw NotFound();
        var payload = await readPayload();
        var logins = credentials.Authenticate(signed, claims, payload);
        var body =
            Fields.Parse(payload)
            ?? throw new ServiceError(400, "InvalidRequestContentException", "The payload is no JSON object.");

        // The real-time servers listen on IPv4 only, which "localhost" need not resolve to.
        var host = request.Host.Host == "localhost" ? "127.0.0.1" : request.Host.Host;
        var from = request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        var call = new Invocation(body, logins, host, RequestIdOf(request), from);
        try
        {
            var reply = Json.ToObject(await functions.RunAsync(isCombined ? body.Text("FunctionName") : name, call));
            reply.Insert(0, "ResponseCode", (int)ResponseCode.Success);
            return WebReply.Json(reply);
        }
        catch (Refusal refusal)
        {
            return WebReply.Json(new { ResponseCode = refusal.Code, ErrorMessage = refusal.Message });
        }
        catch (Exception fault)
        {
            onFault(fault);
            var error = new { errorType = fault.GetType().Name, errorMessage = "The function failed." };
            return WebReply.Json(error) with { Header = ("X-Amz-Function-Error", "Unhandled") };
        }
    }

    private static ServiceError NotFound() => new(404, "ResourceNotFoundException", "Function not found.");

    private static string Unqualified(string qualifiedName, string queryQualifier)
    {
        var parts = qualifiedName.Split(':', 2);
        var isKnownVersion = (parts.Length > 1 ? parts[1] : queryQualifier) is "" or "$LATEST" or "Demo" or "Release";
        return isKnownVersion && parts[0].StartsWith(Prefix, StringComparison.Ordinal)
            ? parts[0][Prefix.Length..]
            : throw NotFound();
    }

    private static string? RequestIdOf(HttpRequest request)
    {
        var encoded = request.Headers["X-Amz-Client-Context"].ToString();
        var custom = Base64.IsValid(encoded)
            ? Fields.Parse(Convert.FromBase64String(encoded))?.ObjectOrEmpty("custom")
            : null;
        return
            custom?.ObjectOrEmpty("request_id").Element is { ValueKind: JsonValueKind.String } id
            && id.GetString() is { Length: > 0 and <= MostRequestIdLength } text
            ? text
            : null;
    }
}
