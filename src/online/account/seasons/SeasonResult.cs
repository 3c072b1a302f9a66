namespace Varnhold.Storage;

/// <summary>The last settled season, as the server reported it.</summary>
public sealed class SeasonResult
{
    private const string RankKey = "HighScore";
    private const string RewardsKey = "Rewards";
    private const string TimeKey = "Time";
    private const string SubEventsKey = "SubEvents";

    public enum ItemType
    {
        Undefined,
        Box,
        Skin,
        SkinPiece,
        Currency,
    }

    /// <summary>One reward of the season.</summary>
    public sealed record Item(ItemType ItemType, int Id, int Amount)
    {
        private const string TypeKey = "Type";
        private const string IdKey = "Id";
        private const string AmountKey = "Amount";

        internal static Item Create(Dictionary<string, int> map) =>
            new((ItemType)map[TypeKey], map[IdKey], map[AmountKey]);

        internal Dictionary<string, int> ToDictionary() =>
            new()
            {
                [TypeKey] = (int)ItemType,
                [IdKey] = Id,
                [AmountKey] = Amount,
            };
    }

    /// <summary>The season's final score.</summary>
    public int Rank { get; set; }
    public Item[] Items { get; set; } = [];

    /// <summary>When the server settled the season, in UTC.</summary>
    public DateTime ProcessTime { get; set; } = DateTime.UnixEpoch;

    /// <summary>What the settlement did. It is read from the server and never written back.</summary>
    public ServerEvent[] SubEvents { get; set; } = [];

    internal static SeasonResult? Create(LoadBase reader, bool handleKeyNotFound)
    {
        if (reader.GetObject<JsonNode?>(TimeKey, null) is null)
        {
            Log.Info("no find season result");
            return null;
        }
        var result = new SeasonResult();
        result.LoadData(reader, handleKeyNotFound);
        return result;
    }

    internal void SaveData(SaveBase writer)
    {
        writer.SetData(RankKey, Rank);
        writer.SetObject(RewardsKey, Array.ConvertAll(Items, item => item.ToDictionary()));
        writer.SetData(TimeKey, ProcessTime.ToWholeSeconds());
        Log.Info("no supporied seasonResult SaveData");
    }

    private void LoadData(LoadBase reader, bool handleKeyNotFound)
    {
        Rank = reader.GetData(RankKey, Rank, handleKeyNotFound);
        Items = Array.ConvertAll(
            reader.GetObjectData<Dictionary<string, int>[]>(RewardsKey, [], handleKeyNotFound),
            Item.Create
        );
        ProcessTime = DateTimeTransfer.ToDateTime(reader.GetData(TimeKey, 0, handleKeyNotFound));
        if (reader.GetObject<JsonNode?>(SubEventsKey, null)?.ReadObject()[SubEventsKey] is { } events)
            SubEvents = ServerEvent.ParserEvents(events);
    }
}
