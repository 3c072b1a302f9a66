using System.Collections.Frozen;

namespace Varnhold.GameDefine;

/// <summary>What regions are called, and which of them serves a country.</summary>
public static class RegionTypeExtensionMethod
{
    // Both lists include retired codes that some look-up services still answer with.
    private static readonly FrozenSet<string> SouthAmerica = Codes("CO PE AR RA CL VE YV EC BR UY PY BO RB GY SR");
    private static readonly FrozenSet<string> CentralAmerica = Codes(
        "MX PA PZ CR NI HN SV GT BZ AG AW BS DM DO JM JA TT RH HT CU BB GD KN LC VC"
    );

    /// <summary>The word by which the backend knows the region.</summary>
    public static string ToServerRegionString(this RegionType region) => NamesOf(region).ServerWord;

    /// <summary>The name shown to the player.</summary>
    public static string ToRegionString(this RegionType region) => NamesOf(region).DisplayName;

    public static RegionType CountryToServer(string? countryCode)
    {
        var isDemo = ConfigManager.LambdaServerConfig.Version == BackendVersion.Demo;
        if (countryCode is not null && SouthAmerica.Contains(countryCode))
            return isDemo ? RegionType.RegionSouthAmericaTest : RegionType.RegionSouthAmerica;
        if (countryCode is not null && CentralAmerica.Contains(countryCode))
            return isDemo ? RegionType.RegionNorthAmericaTest : RegionType.RegionNorthAmerica;
        return ConfigManager.TestConfig.DefaultRegion;
    }

    private static (string ServerWord, string DisplayName) NamesOf(RegionType region) =>
        region switch
        {
            RegionType.RegionGlobal => ("global", "Global"),
            RegionType.RegionNorthAmerica => ("america", "US West (Oregon)"),
            RegionType.RegionSouthAmerica => ("south-america", "South America (Sao paulo)"),
            RegionType.RegionEastAsia => ("asia", "Asia Pacific (Tokyo)"),
            RegionType.RegionSouthAsia => ("south-asia", "Asia Pacific (Mumbai)"),
            RegionType.RegionEurope => ("europe", "Europe (Paris)"),
            RegionType.RegionEuropeTest => ("eu-test", "Europe (Demo)"),
            RegionType.RegionSouthAmericaTest => ("sa-test", "South America (Demo)"),
            RegionType.RegionNorthAmericaTest => ("us-test", "North America (Demo)"),
            _ => ("error region", "error region"),
        };

    private static FrozenSet<string> Codes(string list) => list.Split(' ').ToFrozenSet();
}
