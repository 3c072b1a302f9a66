namespace Varnhold.Account;

/// <summary>The collections that replies and server events are made of.</summary>
internal static class ParseHelper
{
    public static List<string> ParserStringList(JsonNode? json) => json.ReadList(StrictJson.ReadString);

    public static Dictionary<int, int> ParserIntergerMap(JsonNode? json) => json.ReadIdMap(StrictJson.ReadInt);

    public static Dictionary<CurrencyId, int> ParserCurrencyMap(JsonNode? json) =>
        TypedData.ToEnumIntMap(ParserIntergerMap(json));

    /// <summary>The place in the player's data that an item names, first key first.</summary>
    public static List<string> ParserItemKeys(JsonNode? item) =>
        item.Has("Keys") ? ParserStringList(item.Member("Keys")) : [];
}
