/*
 * Moves the player's record to and from a store in groups, each with its own pair of save and load
 * methods. SaveGroupFromDatastorage and LoadGroupToDatastorage pick the method by group and leave
 * the choice of store to the caller, who passes a SaveBase or LoadBase. The Game group is handled
 * by GameDataTransfer. The shortcuts for settings and the guest account choose the device store
 * themselves, and those that save also flush.
 */
using static Varnhold.Storage.DataStorage;
using Key = Varnhold.Storage.GeneralMapKeys;

namespace Varnhold.Storage;

/// <summary>Saves and loads the record one group at a time, through any store.</summary>
public static class DataStorageTransfer
{
    /// <summary>
    /// These are the same five keys that SaveGuestAccount writes and LoadGuestAccount reads, so the
    /// three must change together.
    /// </summary>
    internal static readonly IReadOnlyList<string> GuestKeys =
    [
        Key.Username,
        Key.Password,
        Key.IdToken,
        Key.AccessToken,
        Key.RefreshToken,
    ];

    /// <summary>Reads the settings from this device; those never stored keep their values.</summary>
    public static void LoadSettings(this DataStorage record) =>
        LoadGroupToDatastorage(record, new LoadPreferences(), GroupType.Setting, handleKeyNotFound: true);

    /// <summary>Writes the settings to this device and flushes them.</summary>
    public static void SaveSettings(this DataStorage record) =>
        SaveAndFlush(new SavePreferences(), record, GroupType.Setting);

    /// <summary>
    /// Unlike SaveSettings, this goes through the secure store, because the group includes a
    /// password and tokens.
    /// </summary>
    internal static void StoreGuestAccount(this DataStorage record) =>
        SaveAndFlush(new SaveSecurePreferences(), record, GroupType.GuestAccount);

    /// <summary>Writes a group. Flushing is the caller's business.</summary>
    public static void SaveGroupFromDatastorage(SaveBase writer, DataStorage record, GroupType group)
    {
        // The method is chosen before anything is written, so an unsupported group throws with the
        // store untouched.
        Action<SaveBase, DataStorage> save = group switch
        {
            GroupType.IdAndIdCode => SaveIdAndIdCode,
            GroupType.Game => GameDataTransfer.SaveGameDataFromDataStorage,
            GroupType.Setting => SaveSetting,
            GroupType.GuestAccount => SaveGuestAccount,
            _ => throw new NotSupportedException("not support type"),
        };
        save(writer, record);
    }

    public static void LoadGroupToDatastorage(
        DataStorage record,
        LoadBase reader,
        GroupType group,
        bool handleKeyNotFound
    )
    {
        // The load methods take the record first and the reader second, the reverse of the save
        // methods' order, so a new group's methods must follow both shapes.
        Action<DataStorage, LoadBase, bool> load = group switch
        {
            GroupType.IdAndIdCode => LoadIdAndIdCode,
            GroupType.Game => GameDataTransfer.LoadGameDatasToDatastorage,
            GroupType.Setting => LoadSetting,
            GroupType.GuestAccount => LoadGuestAccount,
            _ => throw new NotSupportedException("not support type"),
        };
        load(record, reader, handleKeyNotFound);
    }

    public static void SaveSetting(SaveBase writer, DataStorage record)
    {
        writer.SetData(Key.LastLoginProvider, record.LastProviderType);
        writer.SetData(Key.Region, record.Region);
        writer.SetData(Key.BackgroundMusicOn, record.BackgroundMusicOn);
        writer.SetData(Key.SoundEffectOn, record.SoundEffectOn);
        writer.SetData(Key.Language, record.Language);
        writer.SetData(Key.QualityLevel, record.QualityLevel);
        writer.SetData(Key.FirstTimePlay, record.FirstTimePlay);
    }

    /// <summary>
    /// The music, sound, language and quality properties pass straight through to shared instances,
    /// so loading them changes the running game at once, whichever record is given. Current values
    /// serve as fallbacks, which lets a lenient load pass over keys that were never stored.
    /// </summary>
    private static void LoadSetting(DataStorage record, LoadBase reader, bool lenient)
    {
        record.LastProviderType = reader.GetEnumData(Key.LastLoginProvider, record.LastProviderType, lenient);
        record.Region = reader.GetEnumData(Key.Region, record.Region, lenient);
        record.BackgroundMusicOn = reader.GetData(Key.BackgroundMusicOn, record.BackgroundMusicOn, lenient);
        record.SoundEffectOn = reader.GetData(Key.SoundEffectOn, record.SoundEffectOn, lenient);
        record.Language = reader.GetEnumData(Key.Language, record.Language, lenient);
        record.QualityLevel = reader.GetData(Key.QualityLevel, record.QualityLevel, lenient);
        record.FirstTimePlay = reader.GetData(Key.FirstTimePlay, record.FirstTimePlay, lenient);
    }

    private static void SaveIdAndIdCode(SaveBase writer, DataStorage record)
    {
        writer.SetData(Key.Id, record.Id);
        writer.SetData(Key.IdCode, record.IdCode);
    }

    private static void LoadIdAndIdCode(DataStorage record, LoadBase reader, bool lenient)
    {
        record.Id = reader.GetData(Key.Id, record.Id, lenient);
        // IdCode isn't nullable, so a null from the reader becomes an empty string.
        record.IdCode = reader.GetData(Key.IdCode, record.IdCode, lenient) ?? "";
    }

    private static void SaveGuestAccount(SaveBase writer, DataStorage record)
    {
        writer.SetData(Key.Username, record.GuestUsername);
        writer.SetData(Key.Password, record.GuestPassword);
        writer.SetData(Key.IdToken, record.GuestIdToken);
        writer.SetData(Key.AccessToken, record.GuestAccessToken);
        writer.SetData(Key.RefreshToken, record.GuestRefreshToken);
    }

    /// <summary>
    /// Unlike IdCode, the guest fields are nullable, so a null from the reader is kept.
    /// </summary>
    private static void LoadGuestAccount(DataStorage record, LoadBase reader, bool lenient)
    {
        record.GuestUsername = reader.GetData(Key.Username, record.GuestUsername, lenient);
        record.GuestPassword = reader.GetData(Key.Password, record.GuestPassword, lenient);
        record.GuestIdToken = reader.GetData(Key.IdToken, record.GuestIdToken, lenient);
        record.GuestAccessToken = reader.GetData(Key.AccessToken, record.GuestAccessToken, lenient);
        record.GuestRefreshToken = reader.GetData(Key.RefreshToken, record.GuestRefreshToken, lenient);
    }

    private static void SaveAndFlush(SaveBase writer, DataStorage record, GroupType group)
    {
        SaveGroupFromDatastorage(writer, record, group);
        // Saving a group doesn't flush by itself, so this must come after it for the new values to
        // be included.
        writer.SaveAll();
    }
}
