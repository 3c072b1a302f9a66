namespace Varnhold.Foundation;

/// <summary>The store in which this build is published.</summary>
public sealed class ZoneConfig
{
    public AppZone AppZone { get; set; }

    /// <summary>A full address, or a path on the backend.</summary>
    public string StorePage { get; set; } = "";

    public string GetStorePage() => ConfigManager.ConnectionConfig.Resolve(StorePage);

    /// <summary>The store page in the zone's language; null for a zone that has none.</summary>
    public string? GetStorePageByRegion()
    {
        var language = AppZone switch
        {
            AppZone.En => "en",
            AppZone.Taiwan => "zh-TW",
            AppZone.Mexico => "es",
            AppZone.Brazil => "pt-BR",
            AppZone.Argentina => "es-AR",
            _ => null,
        };
        var page = GetStorePage();
        return language is null ? null : $"{page}{(page.Contains('?') ? '&' : '?')}hl={language}";
    }
}

public enum AppZone
{
    En = 0,
    Taiwan = 1,
    Mexico = 2,
    Brazil = 3,
    Argentina = 4,
}
