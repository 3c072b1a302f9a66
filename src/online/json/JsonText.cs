using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Varnhold.Utility.Network;

/// <summary>JSON to and from text, the way the backend reads and writes it.</summary>
public static class JsonText
{
    private const int MaxDepth = 128;

    private static readonly JsonDocumentOptions Reading = new()
    {
        MaxDepth = MaxDepth,
        AllowDuplicateProperties = false,
    };

    private static readonly JsonSerializerOptions Writing = new()
    {
        MaxDepth = 2 * MaxDepth,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <exception cref="JsonException">The text is not one JSON value.</exception>
    public static JsonNode? Parse(string text)
    {
        try
        {
            var node = JsonNode.Parse(text, documentOptions: Reading);
            // Strings are decoded lazily. Writing them once finds a broken escape here, not in some later reader.
            node.ToText();
            return node;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // The parser's own message quotes the text, which may hold a token.
            throw new JsonException("The text is not well-formed JSON.");
        }
    }

    /// <summary>The compact text of a value.</summary>
    public static string ToText(this JsonNode? node) => node?.ToJsonString(Writing) ?? "null";

    /// <summary>A number that is written with a fraction even when it is whole.</summary>
    public static JsonNode Floating(double value) =>
        JsonNode.Parse(value.ToString("0.0######", CultureInfo.InvariantCulture))!;

    public static JsonArray ToJsonArray<T>(this IEnumerable<T> items, Func<T, JsonNode?> write) =>
        new([.. items.Select(write)]);
}
