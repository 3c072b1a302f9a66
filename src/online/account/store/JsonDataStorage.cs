namespace Varnhold.Storage;

/// <summary>A position in a JSON tree that all its sub-layers share.</summary>
internal sealed class JsonDataStorage(JsonObject root) : LayerDataStorageBase
{
    private JsonObject? _layerDatas;

    public JsonDataStorage()
        : this([]) { }

    public JsonObject Datas
    {
        get;
        set
        {
            field = value;
            _layerDatas = null;
        }
    } = root;

    /// <summary>The node of this position. Missing layers are added to the tree on the way down.</summary>
    public JsonObject LayerJsonDatas => _layerDatas ??= GetLayerJsonData();

    public override void ChangeToSubLayer(string key)
    {
        base.ChangeToSubLayer(key);
        _layerDatas = null;
    }

    protected override LayerDataStorageBase CloneWithoutCopyData() => new JsonDataStorage(Datas);

    private JsonObject GetLayerJsonData() =>
        GetLayerKeys().Aggregate(Datas, (node, key) => (node[key] ??= new JsonObject()).ReadObject());
}
