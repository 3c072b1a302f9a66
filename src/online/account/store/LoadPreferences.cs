/*
 * Reads values from flat key-value stores, with GetChangeKey turning the caller's key into the
 * stored one. StoreOf then chooses the store for that stored key, so the secure reader overrides
 * only this choice and inherits the reads. Objects are kept as JSON text and come through
 * GetString.
 */
namespace Varnhold.Storage;

/// <summary>Reads the device's plain key-value store. No read fails for a missing key.</summary>
public class LoadPreferences : LayerLoadBase
{
    /// <summary>
    /// Marks a missing object in GetObject, so a stored text of exactly one space also gives the
    /// default.
    /// </summary>
    private const string DEFAULT_STRING = " ";

    public override int GetInt(string key) => GetInt(key, 0);

    public override int GetInt(string key, int defaultValue)
    {
        var stored = GetChangeKey(key);
        return StoreOf(stored).GetInt(stored, defaultValue);
    }

    public override string GetString(string key) => GetString(key, "") ?? "";

    public override string? GetString(string key, string? defaultValue)
    {
        var stored = GetChangeKey(key);
        var store = StoreOf(stored);
        // Has is asked first so that a null default can be returned as null; the store is handed
        // only non-null fallbacks.
        return store.Has(stored) ? store.GetString(stored, defaultValue ?? "") : defaultValue;
    }

    public override T GetObject<T>(string key) => (T)JsonParseUtility.FromJson(GetString(key), typeof(T))!;

    public override T GetObject<T>(string key, T defaultValue) =>
        GetString(key, DEFAULT_STRING) == DEFAULT_STRING ? defaultValue : GetObject<T>(key);

    protected virtual IKeyValueStore StoreOf(string storedKey) => Platform.Instance.KeyValues;

    protected override LayerLoadBase CreateEmptyInstance() => new LoadPreferences();
}

/// <summary>Reads the protected storage, and the plain store for guest credentials that were never moved.</summary>
internal sealed class LoadSecurePreferences : LoadPreferences
{
    protected override IKeyValueStore StoreOf(string storedKey)
    {
        var secure = new ProtectedValues(Platform.Instance.Secrets);
        // The plain store is used only for a guest key that the protected storage lacks. Once an
        // entry exists there, it wins over the plain copy.
        return secure.Has(storedKey) || !DataStorageTransfer.GuestKeys.Contains(storedKey)
            ? secure
            : base.StoreOf(storedKey);
    }

    protected override LayerLoadBase CreateEmptyInstance() => new LoadSecurePreferences();
}
