/*
 * Writes numbers, texts and collections into one layer of an in-memory JSON tree, replacing a
 * member that has the same name. SetObject converts through ToNode, which calls itself for list
 * items and, by way of ToObject, for map values, so nested collections become nested nodes.
 */
using System.Collections;
using System.Globalization;

namespace Varnhold.Storage;

/// <summary>Writes typed values into a JSON tree.</summary>
internal sealed class SaveJson : LayerSaveBase
{
    private JsonObject Layer => Position<JsonDataStorage>().LayerJsonDatas;

    public override void SetInt(string key, int value) => Layer[key] = value;

    public override void SetString(string key, string? value) => Layer[key] = value;

    public override void SetObject(string key, object value) => Layer[key] = ToNode(value);

    /// <summary>The tree lives in memory, so there is nothing to flush.</summary>
    public override void SaveAll() { }

    protected override LayerSaveBase CreateEmptyInstance() => new SaveJson();

    /// <summary>
    /// The order of the arms matters: strings and maps are also IEnumerable, so they must match
    /// before the sequence arm. A null matches no arm and throws, even deep inside a collection.
    /// </summary>
    private static JsonNode ToNode(object? value) =>
        value switch
        {
            bool flag => flag,
            int number => number,
            long number => number,
            double number => JsonText.Floating(number),
            string text => JsonValue.Create(text),
            IDictionary map => ToObject(map),
            IEnumerable items => items.Cast<object>().ToJsonArray(ToNode),
            _ => throw new ArgumentException($"A {value?.GetType().Name} has no JSON form.", nameof(value)),
        };

    private static JsonObject ToObject(IDictionary map)
    {
        var members = new JsonObject();
        // Keys are written as culture-free text, so the int 7 becomes "7", the form that ReadIdMap
        // parses back.
        foreach (DictionaryEntry entry in map)
            members[Convert.ToString(entry.Key, CultureInfo.InvariantCulture)!] = ToNode(entry.Value);
        return members;
    }
}
