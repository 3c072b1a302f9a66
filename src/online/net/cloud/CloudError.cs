using System.Net;
using System.Text.Json;

namespace Varnhold.Utility.Aws;

/// <summary>An error as the cloud services report it: by a header, by the body, or by both.</summary>
internal sealed record CloudError(HttpStatusCode Status, string Code, string Message)
{
    public static CloudError Read(HttpResponseMessage response, string body)
    {
        var details = ReadDetails(body);
        var header = response.Headers.TryGetValues("x-amzn-ErrorType", out var types) ? types.First() : null;
        var code = header ?? Text(details, "__type") ?? response.StatusCode.ToString();

        // A code may come as "namespace#Code:address".
        return new(
            response.StatusCode,
            code.Split(':')[0].Split('#')[^1],
            Text(details, "message") ?? Text(details, "Message") ?? ""
        );
    }

    private static JsonObject? ReadDetails(string body)
    {
        try
        {
            return JsonText.Parse(body) as JsonObject;
        }
        catch (JsonException)
        {
            // A gateway in front of the service answers with a page, and the status is then all there is.
            return null;
        }
    }

    private static string? Text(JsonObject? details, string key) =>
        details?[key] is { } value && value.Kind() == JsonKind.String ? value.ReadString() : null;
}
