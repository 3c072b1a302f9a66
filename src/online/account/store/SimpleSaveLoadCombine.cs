/*
 * Joins a writer and a reader into one object, so that writes and reads address the same position.
 * SetDataStorage hands one storage to both halves, and the value methods just forward to the half
 * concerned. The two classes at the end only fix the type arguments.
 */
namespace Varnhold.Storage;

/// <summary>A writer and a reader kept on one position.</summary>
internal class SimpleSaveLoadCombine<TStorage, TSave, TLoad> : SaveLoadBase
    where TStorage : DataStorageBase, new()
    where TSave : SaveBase, new()
    where TLoad : LoadBase, new()
{
    private readonly TSave _saveClass = new();
    private readonly TLoad _loadClass = new();

    /// <summary>
    /// The property initializer has run before this body, so both halves start on the storage it
    /// created.
    /// </summary>
    public SimpleSaveLoadCombine() => SetDataStorage(DataStorage);

    public TStorage DataStorage { get; private set; } = new();

    public void SetDataStorage(DataStorageBase storage)
    {
        // The cast comes first: a storage of another type throws before either half has moved, so
        // the two cannot end up on different positions.
        DataStorage = (TStorage)storage;
        _saveClass.SetDataStorage(storage);
        _loadClass.SetDataStorage(storage);
    }

    /// <summary>
    /// Builds a second pair for the sub-layer without repositioning this one. The result is the
    /// generic class even when called on SaveLoadJson, and the storage its constructor made is
    /// replaced at once.
    /// </summary>
    public SaveLoadBase GetSubSaveLoadBase(string key)
    {
        var layer = new SimpleSaveLoadCombine<TStorage, TSave, TLoad>();
        layer.SetDataStorage(DataStorage.GetSubLayerDataStorage(key));
        return layer;
    }

    public void SetInt(string key, int value) => _saveClass.SetInt(key, value);

    public void SetString(string key, string? value) => _saveClass.SetString(key, value);

    public void SetObject(string key, object value) => _saveClass.SetObject(key, value);

    public void SaveAll() => _saveClass.SaveAll();

    /// <summary>
    /// Gives a writer alone; GetSubSaveLoadBase is the call that keeps both halves together.
    /// </summary>
    public SaveBase GetSubLayerSaveBase(string key) => _saveClass.GetSubLayerSaveBase(key);

    public int GetInt(string key) => _loadClass.GetInt(key);

    public int GetInt(string key, int defaultValue) => _loadClass.GetInt(key, defaultValue);

    public string? GetString(string key) => _loadClass.GetString(key);

    public string? GetString(string key, string? defaultValue) => _loadClass.GetString(key, defaultValue);

    public T GetObject<T>(string key) => _loadClass.GetObject<T>(key);

    public T GetObject<T>(string key, T defaultValue) => _loadClass.GetObject(key, defaultValue);

    public LoadBase GetSubLayerLoadBase(string key) => _loadClass.GetSubLayerLoadBase(key);
}

/// <summary>Writes into and reads from one JSON tree.</summary>
internal sealed class SaveLoadJson : SimpleSaveLoadCombine<JsonDataStorage, SaveJson, LoadJson>;

/// <summary>Writes to and reads from the device's plain key-value store.</summary>
internal sealed class SaveLoadPreferences : SimpleSaveLoadCombine<LayerDataStorage, SavePreferences, LoadPreferences>;
