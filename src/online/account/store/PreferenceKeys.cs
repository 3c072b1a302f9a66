namespace Varnhold.Storage;

/// <summary>Turns a layer path into the prefix of a flat store's keys.</summary>
internal static class SearchKeyHelper
{
    public const string SearchKeyChar = "#@#";

    public static string CreateSearchString(IEnumerable<string> keys) => string.Join(SearchKeyChar, keys);
}

/// <summary>Keys of the preference store that belong to no group of the record.</summary>
public static class PreferencesKeyDefine
{
    public const string COUNTRY_CODE = "countryCode";
    public const string COUNTRY_TIMESTAMP = "countryTimestamp";
}
