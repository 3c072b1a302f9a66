namespace Varnhold.Storage;

/// <summary>What every writer and reader shares: its position.</summary>
public abstract class LayerAccess
{
    private LayerDataStorageBase? _layerDataStorage = new LayerDataStorage();

    public void SetDataStorage(DataStorageBase storage) => _layerDataStorage = storage as LayerDataStorageBase;

    protected T Position<T>()
        where T : LayerDataStorageBase =>
        _layerDataStorage as T ?? throw new InvalidOperationException($"{GetType().Name} needs a {typeof(T).Name}.");

    /// <summary>The key under which a store without layers keeps a value of this position.</summary>
    protected string GetChangeKey(string key) =>
        SearchKeyHelper.CreateSearchString(Position<LayerDataStorageBase>().GetLayerKeys()) + key;

    protected T AtSubLayer<T>(T access, string key)
        where T : LayerAccess
    {
        access.SetDataStorage(Position<LayerDataStorageBase>().GetSubLayerDataStorage(key));
        return access;
    }
}

/// <summary>A writer whose sub-layer writers are of its own class.</summary>
public abstract class LayerSaveBase : LayerAccess, SaveBase
{
    public abstract void SetInt(string key, int value);
    public abstract void SetString(string key, string? value);
    public abstract void SetObject(string key, object value);
    public abstract void SaveAll();

    public SaveBase GetSubLayerSaveBase(string key) => AtSubLayer(CreateEmptyInstance(), key);

    protected abstract LayerSaveBase CreateEmptyInstance();
}

/// <summary>A reader whose sub-layer readers are of its own class.</summary>
public abstract class LayerLoadBase : LayerAccess, LoadBase
{
    public abstract int GetInt(string key);
    public abstract int GetInt(string key, int defaultValue);
    public abstract string? GetString(string key);
    public abstract string? GetString(string key, string? defaultValue);
    public abstract T GetObject<T>(string key);
    public abstract T GetObject<T>(string key, T defaultValue);

    public LoadBase GetSubLayerLoadBase(string key) => AtSubLayer(CreateEmptyInstance(), key);

    protected abstract LayerLoadBase CreateEmptyInstance();
}
