/*
 * Writes and reads the cloud-held part of the player's record, such as profile, rank, currencies,
 * unlocks, friends and battle counters. DataStorageTransfer calls the two methods for the Game
 * group. Both must agree on the keys and the shape of each value. Hero data, the season result and
 * the battle counters each get a sub-layer of the store and handle their own keys in it.
 */
using Key = Varnhold.Storage.GeneralMapKeys;

namespace Varnhold.Storage;

/// <summary>The layout of the record's Game group, which the cloud functions share.</summary>
internal static class GameDataTransfer
{
    public static void SaveGameDataFromDataStorage(SaveBase writer, DataStorage record)
    {
        writer.SetData(Key.AvatarId, record.AvatarId);
        writer.SetData(Key.Nickname, record.Nickname);
        writer.SetData(Key.ChangeNameTimes, record.ChangeNameTimes);
        writer.SetData(Key.Rank, record.Rank);
        writer.SetData(Key.TopRank, record.TopRank);
        writer.SetData(Key.LastSeasonHighScore, record.LastSeasonHighScore);
        writer.SetData(Key.Currencies, record.Currencies);
        writer.SetData(Key.TodayCurrencies, record.TodayCurrencies);
        writer.SetObject(Key.UnlockCharacters, record.UnlockCharacters);
        writer.SetObject(Key.Skins, record.Skins);
        writer.SetObject(Key.SkinsPiece, record.SkinsPiece);
        writer.SetObject(Key.UnlockAvatars, record.UnlockAvatars);
        // Times are stored as whole seconds, so a fraction of a second doesn't survive saving.
        writer.SetObject(
            Key.UpdateTimes,
            record.UpdateTimes.ToDictionary(seen => seen.Key, seen => seen.Value.ToWholeSeconds())
        );
        writer.SetObject(Key.Friends, record.Friends);
        writer.SetObject(Key.Invitations, record.Invitations);
        record.CharData.SaveData(writer.GetSubLayerSaveBase(Key.CharDatas));
        // With no season result, the null-conditional call skips its argument too, so the
        // sub-layer isn't even requested.
        record.LastSeasonResult?.SaveData(writer.GetSubLayerSaveBase(Key.SeasonProcessResult));
        record.BattleStatistics.SaveData(writer.GetSubLayerSaveBase(Key.BattleStatistics));
    }

    public static void LoadGameDatasToDatastorage(DataStorage record, LoadBase reader, bool lenient)
    {
        record.AvatarId = reader.GetData(Key.AvatarId, record.AvatarId, lenient);
        record.Nickname = reader.GetData(Key.Nickname, record.Nickname, lenient) ?? "";
        record.ChangeNameTimes = reader.GetData(Key.ChangeNameTimes, record.ChangeNameTimes, lenient);
        record.Rank = reader.GetData(Key.Rank, record.Rank, lenient);
        record.TopRank = reader.GetData(Key.TopRank, record.TopRank, lenient);
        record.LastSeasonHighScore = reader.GetData(Key.LastSeasonHighScore, record.LastSeasonHighScore, lenient);
        record.Currencies = reader.GetDictionaryData(Key.Currencies, record.Currencies, lenient);
        record.TodayCurrencies = reader.GetDictionaryData(Key.TodayCurrencies, record.TodayCurrencies, lenient);
        record.UnlockCharacters = reader.GetObjectData(Key.UnlockCharacters, record.UnlockCharacters, lenient);
        record.Skins = reader.GetObjectData(Key.Skins, record.Skins, lenient);
        // The SkinsPiece setter adds a 0 for each skin of the design table that the map lacks:
        // with skins 1 and 2 in the table, a loaded {1: 4} becomes {1: 4, 2: 0}.
        record.SkinsPiece = reader.GetObjectData(Key.SkinsPiece, record.SkinsPiece, lenient);
        record.UnlockAvatars = reader.GetObjectData(Key.UnlockAvatars, record.UnlockAvatars, lenient);
        // The fallback is an empty map, not the current one, because the stored form holds numbers
        // and the record holds dates. A lenient load with the key missing therefore clears the
        // times.
        record.UpdateTimes = reader
            .GetObjectData(Key.UpdateTimes, new Dictionary<string, int>(), lenient)
            .ToDictionary(seen => seen.Key, seen => DateTimeTransfer.ToDateTime(seen.Value));
        record.CharData = CharacterDatas.CreateFromLoadBase(reader.GetSubLayerLoadBase(Key.CharDatas), lenient);
        record.Friends = reader.GetObjectData(Key.Friends, record.Friends, lenient);
        record.Invitations = reader.GetObjectData(Key.Invitations, record.Invitations, lenient);
        record.LastSeasonResult = SeasonResult.Create(reader.GetSubLayerLoadBase(Key.SeasonProcessResult), lenient);
        // The counters are loaded into the existing object, while CharData is replaced by a new
        // one, so a reference kept to the old CharData goes stale.
        record.BattleStatistics.LoadData(reader.GetSubLayerLoadBase(Key.BattleStatistics), lenient);
    }
}
