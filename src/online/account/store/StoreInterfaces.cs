namespace Varnhold.Storage;

/// <summary>A position in a store of nested layers.</summary>
public interface DataStorageBase
{
    DataStorageBase GetSubLayerDataStorage(string key);
}

/// <summary>Writes named values at one position of a store.</summary>
public interface SaveBase
{
    void SetDataStorage(DataStorageBase storage);
    void SetInt(string key, int value);
    void SetString(string key, string? value);
    void SetObject(string key, object value);

    /// <summary>Flushes the store; values written without it may be lost when the game ends.</summary>
    void SaveAll();
    SaveBase GetSubLayerSaveBase(string key);
}

/// <summary>Reads named values at one position of a store. The reads without a default are the strict ones.</summary>
public interface LoadBase
{
    void SetDataStorage(DataStorageBase storage);
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    string? GetString(string key);
    string? GetString(string key, string? defaultValue);
    T GetObject<T>(string key);
    T GetObject<T>(string key, T defaultValue);
    LoadBase GetSubLayerLoadBase(string key);
}

/// <summary>A writer and a reader over the same position.</summary>
public interface SaveLoadBase : SaveBase, LoadBase;
