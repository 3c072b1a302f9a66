/*
 * Reads numbers, texts and collections from one layer of an in-memory JSON tree; Over places a
 * reader on the root. The strict reads call CheckKey, which only logs, and then a read that throws
 * if the member is missing or of the wrong kind. The reads with a default skip that log, but a
 * present member of the wrong kind can still make them throw. GetObject picks its converter from
 * Shapes by the type the caller names.
 */
using System.Text.Json;

namespace Varnhold.Storage;

/// <summary>Reads typed values from a JSON tree. A null member counts as missing, except that a text may be null.</summary>
internal sealed class LoadJson : LayerLoadBase
{
    /// <summary>
    /// Looked up by the exact T, so asking for an interface such as IDictionary finds no entry.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonNode?, object>> Shapes = new()
    {
        [typeof(HashSet<int>)] = ReadSet,
        [typeof(Dictionary<int, int>)] = node => node.ReadIdMap(StrictJson.ReadInt),
        [typeof(Dictionary<int, HashSet<int>>)] = node => node.ReadIdMap(ReadSet),
        [typeof(Dictionary<string, int>[])] = node =>
            node.ReadList(item => ReadNamed(item.ReadObject(), StrictJson.ReadInt)).ToArray(),
        [typeof(Dictionary<string, HashSet<int>>)] = node => ReadNamed(node, ReadSet),
        [typeof(Dictionary<string, int>)] = node => ReadNamed(node, StrictJson.ReadInt),
    };

    private JsonObject Layer => Position<JsonDataStorage>().LayerJsonDatas;

    public static LoadJson Over(JsonObject root)
    {
        var reader = new LoadJson();
        reader.SetDataStorage(new JsonDataStorage(root));
        return reader;
    }

    public override int GetInt(string key)
    {
        CheckKey(key, JsonKind.Int);
        return Layer.ReadInt(key);
    }

    /// <summary>
    /// Only a missing or null member gives the default. A member of another kind, such as "5" in
    /// quotes or 1.5, still throws.
    /// </summary>
    public override int GetInt(string key, int defaultValue) => Layer[key]?.ReadInt() ?? defaultValue;

    public override string? GetString(string key)
    {
        // A stored null is a legal text, so it returns before CheckKey, which would log it as kind
        // None.
        if (Layer.TryGetPropertyValue(key, out var value) && value is null)
            return null;
        CheckKey(key, JsonKind.String);
        return Layer.ReadString(key);
    }

    /// <summary>
    /// ContainsKey is true for a stored null, so that comes back as null and not as defaultValue.
    /// </summary>
    public override string? GetString(string key, string? defaultValue) =>
        Layer.ContainsKey(key) ? Layer.ReadOptionalString(key) : defaultValue;

    public override T GetObject<T>(string key)
    {
        CheckKey(
            key,
            typeof(T) == typeof(Dictionary<string, int>) ? [JsonKind.Object] : [JsonKind.Object, JsonKind.Array]
        );
        return ForcingGetObject<T>(key);
    }

    public override T GetObject<T>(string key, T defaultValue) =>
        Layer[key] is null ? defaultValue : ForcingGetObject<T>(key);

    protected override LayerLoadBase CreateEmptyInstance() => new LoadJson();

    /// <summary>Logs what is wrong with a member; the read that follows is what fails.</summary>
    private void CheckKey(string key, params JsonKind[] expectedTypes)
    {
        // A null member is found here and goes on to the kind test, so it is logged as a wrong
        // kind and not as a missing key.
        if (!Layer.TryGetPropertyValue(key, out var value))
        {
            Log.Exception(new KeyNotFoundException(key));
        }
        else if (!expectedTypes.Contains(value.Kind()))
        {
            var kinds = "{" + string.Join(", ", expectedTypes) + "}";
            // A secret key hides its whole value. Other values still pass through Redact, because
            // an object may hold secret members further down.
            var text = Secrets.IsSecretKey(key) ? Secrets.Mask : Secrets.Redact(value.ToText());
            Log.Exception(
                new JsonException($"key {key} type is {value.Kind()}, expected {kinds} , jsonString: {text}")
            );
        }
    }

    /// <summary>Builds the shape asked for; any other type gets the member's own node.</summary>
    private T ForcingGetObject<T>(string key)
    {
        var member = Layer.Member(key);
        // For a T outside Shapes the cast succeeds only when the node itself is a T, as with
        // JsonObject; otherwise it throws an InvalidCastException.
        return (T)(Shapes.TryGetValue(typeof(T), out var read) ? read(member) : member!);
    }

    /// <summary>
    /// Repeated numbers collapse: [3, 3, 5] gives a set of two.
    /// </summary>
    private static HashSet<int> ReadSet(JsonNode? node) => [.. node.ReadList(StrictJson.ReadInt)];

    // Some backends write an empty map as [], so anything but an object reads as empty.
    private static Dictionary<string, T> ReadNamed<T>(JsonNode? node, Func<JsonNode?, T> read) =>
        node is JsonObject members ? members.ToDictionary(member => member.Key, member => read(member.Value)) : [];
}
