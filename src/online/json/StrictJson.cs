/*
 * Reads JSON nodes without converting between kinds, so a quoted number is never taken as a
 * number. Most typed reads go through Expect, which compares the node's Kind with the one wanted
 * and throws on a mismatch. The reads that take a key find the member first and then use the plain
 * read on it. ReadList and ReadIdMap walk a container and apply the caller's reader to each
 * element.
 */
using System.Globalization;
using System.Text.Json;

namespace Varnhold.Utility.Network;

/// <summary>Reads JSON by its exact kinds. Failures are a <see cref="JsonException"/> that never quotes a value.</summary>
public static class StrictJson
{
    /// <summary>
    /// Tells missing from null: a missing key throws here, while a null member is returned as null
    /// and fails only in a typed read that follows.
    /// </summary>
    public static JsonNode? Member(this JsonNode? node, string key) =>
        node.ReadObject().TryGetPropertyValue(key, out var value)
            ? value
            : throw new JsonException($"The key \"{key}\" is missing.");

    /// <summary>
    /// True for a member that is null, and false, without throwing, when the node is not an object.
    /// </summary>
    public static bool Has(this JsonNode? node, string key) => node is JsonObject members && members.ContainsKey(key);

    public static int ReadInt(this JsonNode? node, string key) => node.Member(key).ReadInt();

    public static bool ReadBool(this JsonNode? node, string key) => node.Member(key).ReadBool();

    public static string ReadString(this JsonNode? node, string key) => node.Member(key).ReadString();

    /// <summary>The member as an int, or <paramref name="absent"/> when there is no such member.</summary>
    public static int ReadInt(this JsonNode? node, string key, int absent) =>
        node.ReadObject().ContainsKey(key) ? node.ReadInt(key) : absent;

    /// <summary>The member as text, or null when it is absent or null.</summary>
    public static string? ReadOptionalString(this JsonNode? node, string key) => node.ReadObject()[key]?.ReadString();

    /// <summary>
    /// Parsing the text works whichever number type backs the node. Expect has already shown that
    /// it fits an int, so the parse cannot overflow.
    /// </summary>
    public static int ReadInt(this JsonNode? node) =>
        int.Parse(Expect(node, JsonKind.Int).ToText(), CultureInfo.InvariantCulture);

    public static bool ReadBool(this JsonNode? node) =>
        Expect(node, JsonKind.Boolean).GetValueKind() == JsonValueKind.True;

    public static string ReadString(this JsonNode? node) => Expect(node, JsonKind.String).GetValue<string>();

    /// <summary>A number written with a fraction or an exponent.</summary>
    public static double ReadDouble(this JsonNode? node) => Expect(node, JsonKind.Double).ReadNumber();

    /// <summary>A number however it is written.</summary>
    public static double ReadNumber(this JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.Number
            ? double.Parse(node.ToText(), CultureInfo.InvariantCulture)
            : throw Mismatch(node, JsonKind.Double);

    public static JsonObject ReadObject(this JsonNode? node) => Expect(node, JsonKind.Object).AsObject();

    public static JsonArray ReadArray(this JsonNode? node) => Expect(node, JsonKind.Array).AsArray();

    /// <summary>
    /// The list is built in full before it returns, so one bad item throws and no partial list gets
    /// out.
    /// </summary>
    public static List<T> ReadList<T>(this JsonNode? node, Func<JsonNode?, T> read) =>
        [.. node.ReadArray().Select(read)];

    /// <summary>An object whose member names are decimal ids.</summary>
    public static Dictionary<int, T> ReadIdMap<T>(this JsonNode? node, Func<JsonNode?, T> read)
    {
        var map = new Dictionary<int, T>();
        foreach (var (name, value) in node.ReadObject())
        {
            if (!int.TryParse(name, CultureInfo.InvariantCulture, out var id))
                throw new JsonException($"A member name of {node!.GetPath()} is not a decimal id.");
            // Names that parse to the same id do not fail; the later one wins, as with "7" and
            // "07".
            map[id] = read(value);
        }
        return map;
    }

    /// <summary>
    /// A JSON null is a null node here, so it falls to the last arm and gives None.
    /// </summary>
    public static JsonKind Kind(this JsonNode? node) =>
        node?.GetValueKind() switch
        {
            JsonValueKind.Object => JsonKind.Object,
            JsonValueKind.Array => JsonKind.Array,
            JsonValueKind.String => JsonKind.String,
            JsonValueKind.True or JsonValueKind.False => JsonKind.Boolean,
            JsonValueKind.Number => NumberKind(node.ToText()),
            _ => JsonKind.None,
        };

    /// <summary>
    /// The written form decides: 5 is Int, 3000000000 is Long, and 5.0 and 5e0 are Double. A whole
    /// number too large for a long also counts as Double.
    /// </summary>
    private static JsonKind NumberKind(string text) =>
        !long.TryParse(text, CultureInfo.InvariantCulture, out var whole) ? JsonKind.Double
        : whole is >= int.MinValue and <= int.MaxValue ? JsonKind.Int
        : JsonKind.Long;

    /// <summary>
    /// Kinds must match exactly, with no widening: ReadDouble rejects 5, which is an Int, while
    /// ReadNumber accepts it.
    /// </summary>
    private static JsonNode Expect(JsonNode? node, JsonKind kind) =>
        node is not null && node.Kind() == kind ? node : throw Mismatch(node, kind);

    /// <summary>
    /// Names the kinds and the node's path but leaves the value out, because these messages may be
    /// logged.
    /// </summary>
    private static JsonException Mismatch(JsonNode? node, JsonKind expected) =>
        new($"Expected {expected} but found {node.Kind()} at {node?.GetPath() ?? "a null value"}.");
}

/// <summary>The kinds of JSON value that the client tells apart.</summary>
public enum JsonKind
{
    None,
    Object,
    Array,
    String,
    Int,
    Long,
    Double,
    Boolean,
}
