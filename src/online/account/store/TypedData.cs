/*
 * Encodes flags, time spans, enums and currency maps as the ints and objects a SaveBase can store,
 * and decodes them from a LoadBase. Each write has a read that must use the same encoding. On a
 * lenient read the current value is encoded, passed as the default and decoded again, so whatever
 * the encoding drops is lost even when the key is missing.
 */
using System.Globalization;

namespace Varnhold.Storage;

/// <summary>
/// The record's value encodings on top of any store. A read is lenient with <c>handleKeyNotFound</c>, where a missing
/// key gives the current value, and strict without it.
/// </summary>
internal static class TypedData
{
    public static void SetData(this SaveBase writer, string key, int value) => writer.SetInt(key, value);

    public static void SetData(this SaveBase writer, string key, bool value) => writer.SetInt(key, value ? 1 : 0);

    public static void SetData(this SaveBase writer, string key, string? value) => writer.SetString(key, value);

    /// <summary>
    /// The cast cuts the fraction off, so 90.9 seconds is stored as 90.
    /// </summary>
    public static void SetData(this SaveBase writer, string key, TimeSpan value) =>
        writer.SetInt(key, (int)value.TotalSeconds);

    public static void SetData(this SaveBase writer, string key, Enum value) =>
        writer.SetInt(key, Convert.ToInt32(value, CultureInfo.InvariantCulture));

    public static void SetData(this SaveBase writer, string key, Dictionary<CurrencyId, int> value) =>
        writer.SetObject(key, ToIntIntMap(value));

    public static int GetData(this LoadBase reader, string key, int current, bool handleKeyNotFound) =>
        handleKeyNotFound ? reader.GetInt(key, current) : reader.GetInt(key);

    /// <summary>
    /// Writes use 1 and 0, but any stored number other than 0 reads as true.
    /// </summary>
    public static bool GetData(this LoadBase reader, string key, bool current, bool handleKeyNotFound) =>
        reader.GetData(key, current ? 1 : 0, handleKeyNotFound) != 0;

    public static string? GetData(this LoadBase reader, string key, string? current, bool handleKeyNotFound) =>
        handleKeyNotFound ? reader.GetString(key, current) : reader.GetString(key);

    /// <summary>
    /// The current value is cut to whole seconds before it serves as the default, so 1.5 seconds
    /// can come back as 1.
    /// </summary>
    public static TimeSpan GetData(this LoadBase reader, string key, TimeSpan current, bool handleKeyNotFound) =>
        TimeSpan.FromSeconds(reader.GetData(key, (int)current.TotalSeconds, handleKeyNotFound));

    public static T GetEnumData<T>(this LoadBase reader, string key, T current, bool handleKeyNotFound)
        where T : struct, Enum =>
        EnumTransfer.ToEnum<T>(reader.GetData(key, EnumTransfer.ToInt(current), handleKeyNotFound));

    public static T GetObjectData<T>(this LoadBase reader, string key, T current, bool handleKeyNotFound) =>
        handleKeyNotFound ? reader.GetObject(key, current) : reader.GetObject<T>(key);

    /// <summary>
    /// The current map is converted even on a strict read, so it must not be null. Both conversions
    /// build new dictionaries, so changing the result leaves the current map untouched.
    /// </summary>
    public static Dictionary<CurrencyId, int> GetDictionaryData(
        this LoadBase reader,
        string key,
        Dictionary<CurrencyId, int> current,
        bool handleKeyNotFound
    ) => ToEnumIntMap(reader.GetObjectData(key, ToIntIntMap(current), handleKeyNotFound));

    public static int ToWholeSeconds(this DateTime time) => (int)DateTimeTransfer.ToDouble(time);

    /// <summary>
    /// The cast does not check that an id is defined, so unknown ids are kept instead of failing
    /// the read.
    /// </summary>
    public static Dictionary<CurrencyId, int> ToEnumIntMap(Dictionary<int, int> map) =>
        map.ToDictionary(entry => (CurrencyId)entry.Key, entry => entry.Value);

    private static Dictionary<int, int> ToIntIntMap(Dictionary<CurrencyId, int> map) =>
        map.ToDictionary(entry => (int)entry.Key, entry => entry.Value);
}
