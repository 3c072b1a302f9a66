using System.Text.Json;

namespace Varnhold.Foundation;

/// <summary>Objects to and from JSON text, by the names of their public fields and properties.</summary>
public static class JsonParseUtility
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static object? FromJson(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

    public static string ToJson(object? obj) => JsonSerializer.Serialize(obj, Options);
}
