namespace Varnhold.Server;

/// <summary>A JSON object from a client. A member that is missing or of the wrong kind refuses the request.</summary>
internal readonly struct Fields(JsonElement element)
{
    public JsonElement Element => element;

    /// <summary>The object that the bytes hold, or null when they hold anything else.</summary>
    public static Fields? Parse(ReadOnlySpan<byte> json)
    {
        try
        {
            var root = JsonSerializer.Deserialize<JsonElement>(json);
            return root.ValueKind == JsonValueKind.Object && HasSoundTexts(root) ? new Fields(root) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public bool Has(string key) => Member(key).ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public int Int(string key) => Member(key, JsonValueKind.Number).TryGetInt32(out var value) ? value : throw Bad(key);

    public string Text(string key) => Member(key, JsonValueKind.String).GetString()!;

    public bool Flag(string key) =>
        Member(key).ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Bad(key),
        };

    public Fields Object(string key) => new(Member(key, JsonValueKind.Object));

    public Fields ObjectOrEmpty(string key) => new(Member(key));

    public IEnumerable<string> Keys =>
        element.ValueKind == JsonValueKind.Object ? element.EnumerateObject().Select(member => member.Name) : [];

    // Broken UTF-8 and lone surrogates pass the parser and fail only when the text is read.
    private static bool HasSoundTexts(JsonElement value)
    {
        try
        {
            return value.ValueKind switch
            {
                JsonValueKind.String => value.GetString() is not null,
                JsonValueKind.Array => value.EnumerateArray().All(HasSoundTexts),
                JsonValueKind.Object => value.EnumerateObject().All(m => m.Name is not null && HasSoundTexts(m.Value)),
                _ => true,
            };
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static Refusal Bad(string key) => new(ResponseCode.BadRequest, $"{key} is missing or of the wrong kind.");

    private JsonElement Member(string key) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var member) ? member : default;

    private JsonElement Member(string key, JsonValueKind kind) =>
        Member(key) is var member && member.ValueKind == kind ? member : throw Bad(key);
}
