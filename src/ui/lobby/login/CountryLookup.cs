using System.Text.Json;

namespace Varnhold.UI;

/// <summary>The addresses of the two country services, each with {0} for the address to look up.</summary>
internal sealed class CountryConfig
{
    /// <summary>Answers with the country code as plain text.</summary>
    public string PlainService { get; set; } = "";

    /// <summary>Answers with a JSON object that holds "countryCode".</summary>
    public string JsonService { get; set; } = "";
}

/// <summary>Finds out which country the device is in, and remembers that for a minute.</summary>
internal static class CountryLookup
{
    private const int FreshSeconds = 60;

    private static int Timestamp =>
        (int)(Clock.Calendar.GetLocalNow().DateTime - new DateTime(2020, 1, 1)).TotalSeconds;

    /// <param name="found">Gets the two-letter code, or null when there is none to be had.</param>
    public static IEnumerable<Wait> Find(Action<string?> found)
    {
        if (ConfigManager.TestConfig.ForceDefaultRegion)
        {
            found(null);
            return [];
        }
        var stored = new LoadPreferences();
        if (Timestamp - stored.GetInt(PreferencesKeyDefine.COUNTRY_TIMESTAMP) >= FreshSeconds)
            return AskServices(found);
        found(stored.GetString(PreferencesKeyDefine.COUNTRY_CODE));
        return [];
    }

    private static IEnumerable<Wait> AskServices(Action<string?> found)
    {
        var services = ConfigManager.Get<CountryConfig>();
        string? country = null;
        GlobalScene.GetInstance().OpenSmallLoadingPanel();
        foreach (var wait in Ask(services.PlainService, text => country = text.Trim()))
            yield return wait;
        foreach (var wait in country is null ? Ask(services.JsonService, text => country = ReadJson(text)) : [])
            yield return wait;
        GlobalScene.GetInstance().CloseSmallLoadingPanel();

        if (country is not null)
        {
            var store = new SavePreferences();
            store.SetString(PreferencesKeyDefine.COUNTRY_CODE, country);
            store.SetInt(PreferencesKeyDefine.COUNTRY_TIMESTAMP, Timestamp);
        }
        found(country);
    }

    private static IEnumerable<Wait> Ask(string service, Action<string> answered) =>
        WebPageHelper.Download(
            ConfigManager.ConnectionConfig.Resolve(service.Replace("{0}", ConfigManager.TestConfig.FakeIP)),
            reply =>
            {
                if (reply.Error is null)
                    answered(reply.Text);
                else
                    Log.Error(reply.Error);
            }
        );

    private static string? ReadJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(text)?.GetValueOrDefault("countryCode");
        }
        catch (JsonException unreadable)
        {
            Log.Error($"The country service's answer is unreadable: {unreadable.Message}");
            return null;
        }
    }
}
