using System.Text.Json;

namespace Varnhold.Account;

/// <summary>A reply that carries changes to the player's record.</summary>
public class UpdateDataResponse : Response
{
    public JsonNode? UpdateData { get; private set; }
    public JsonObject ServerInfoJson { get; private set; } = [];

    /// <summary>
    /// Merges the reply into one group of the record. Each member it carries replaces the record's value whole; with
    /// <paramref name="incompleteData"/> the others stay, without it the reply must carry them all.
    /// </summary>
    public void UpdateDataStorage(DataStorage record, DataStorage.GroupType group, bool incompleteData)
    {
        var changes = UpdateData as JsonObject ?? throw new JsonException("The reply has no \"UpdateData\" object.");
        var store = new SaveLoadJson();
        if (incompleteData)
            DataStorageTransfer.SaveGroupFromDatastorage(store, record, group);
        foreach (var (key, value) in changes)
            store.DataStorage.Datas[key] = value?.DeepClone();

        // A reply that fails halfway must not leave half of itself in the real record.
        foreach (var target in new[] { DataStorage.Scratch(), record })
        {
            DataStorageTransfer.LoadGroupToDatastorage(target, store, group, handleKeyNotFound: false);
            target.ServerInfo.LoadData(LoadJson.Over(ServerInfoJson), handleKeyNotFound: true);
        }
    }

    protected override void Clear()
    {
        base.Clear();
        UpdateData = null;
        ServerInfoJson = [];
    }

    protected override void ParsesServerInfo(JsonObject json)
    {
        base.ParsesServerInfo(json);
        ServerInfoJson = json;
    }

    protected override void ParseCustomData(string key, JsonNode? value)
    {
        if (key == "UpdateData")
            UpdateData = value;
        else
            base.ParseCustomData(key, value);
    }
}
