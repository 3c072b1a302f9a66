namespace Varnhold.Storage;

/// <summary>Writes to the device's plain key-value store.</summary>
public class SavePreferences : LayerSaveBase
{
    protected virtual IKeyValueStore Store => Platform.Instance.KeyValues;

    public override void SetInt(string key, int value) => Store.SetInt(GetChangeKey(key), value);

    public override void SetString(string key, string? value) => Store.SetString(GetChangeKey(key), value ?? "");

    public override void SetObject(string key, object value) => SetString(key, JsonParseUtility.ToJson(value));

    public override void SaveAll() => Store.Flush();

    protected override LayerSaveBase CreateEmptyInstance() => new SavePreferences();
}

/// <summary>Writes to the operating system's protected storage.</summary>
internal sealed class SaveSecurePreferences : SavePreferences
{
    protected override IKeyValueStore Store => new ProtectedValues(Platform.Instance.Secrets);

    public override void SaveAll()
    {
        base.SaveAll();

        // Earlier installations kept the guest's credentials in the clear. Now that they are safe, that copy goes.
        var plain = base.Store;
        var moved = DataStorageTransfer.GuestKeys.Where(plain.Has).ToList();
        moved.ForEach(plain.Delete);
        if (moved.Count > 0)
            plain.Flush();
    }

    protected override LayerSaveBase CreateEmptyInstance() => new SaveSecurePreferences();
}
