namespace Varnhold.Storage;

/// <summary>The path of layer keys, from the outermost layer to the innermost.</summary>
public sealed class KeyLayerManager
{
    private readonly List<string> _keys = [];

    public void PushKey(string key) => _keys.Add(key);

    public void PopKey() => _keys.RemoveAt(_keys.Count - 1);

    public string[] GetKeys() => [.. _keys];

    public KeyLayerManager Clone()
    {
        var clone = new KeyLayerManager();
        clone._keys.AddRange(_keys);
        return clone;
    }
}

/// <summary>A position that is described by its path of layer keys.</summary>
public abstract class LayerDataStorageBase : DataStorageBase
{
    private KeyLayerManager _layerManager = new();

    public DataStorageBase GetSubLayerDataStorage(string key)
    {
        var layer = CloneWithoutCopyData();
        layer._layerManager = _layerManager.Clone();
        layer.ChangeToSubLayer(key);
        return layer;
    }

    public virtual void ChangeToSubLayer(string key) => _layerManager.PushKey(key);

    public string[] GetLayerKeys() => _layerManager.GetKeys();

    protected abstract LayerDataStorageBase CloneWithoutCopyData();
}

/// <summary>A position without data of its own: the platform's store holds the values.</summary>
public sealed class LayerDataStorage : LayerDataStorageBase
{
    protected override LayerDataStorageBase CloneWithoutCopyData() => new LayerDataStorage();
}
