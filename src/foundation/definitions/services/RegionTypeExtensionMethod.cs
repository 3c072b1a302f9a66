/*
 * Gives a region its backend word and its display name, both from the one switch in NamesOf, and
 * picks a region for a country code. The pick depends on two settings read through ConfigManager
 * at each call: the backend version, which chooses between regular and test regions, and the
 * tester's default region, which takes whatever the two country lists don't cover.
 */
using System.Collections.Frozen;
using Varnhold.Foundation;

namespace Varnhold.GameDefine;

/// <summary>What regions are called, and which of them serves a country.</summary>
public static class RegionTypeExtensionMethod
{
    // Both lists include retired codes that some look-up services still answer with.
    private static readonly FrozenSet<string> SouthAmerica = Codes("CO PE AR RA CL VE YV EC BR UY PY BO RB GY SR");
    /// <summary>
    /// The two lists share no code, so the order in which CountryToServer tries them doesn't affect
    /// the result.
    /// </summary>
    private static readonly FrozenSet<string> CentralAmerica = Codes(
        "MX PA PZ CR NI HN SV GT BZ AG AW BS DM DO JM JA TT RH HT CU BB GD KN LC VC"
    );

    /// <summary>The word by which the backend knows the region.</summary>
    public static string ToServerRegionString(this RegionType region) => NamesOf(region).ServerWord;

    /// <summary>The name shown to the player, in the player's language.</summary>
    public static string ToRegionString(this RegionType region) =>
        NamesOf(region).DisplayName is { } id ? StringHelper.GetString(id) : "error region";

    /// <summary>
    /// The match is case-sensitive: "BR" gives South America, while "br", null or an unlisted code
    /// such as "FR" falls through to the default region.
    /// </summary>
    public static RegionType CountryToServer(string? countryCode)
    {
        // Only Demo leads to the test regions; Latest and Release both get the regular ones.
        var isDemo = ConfigManager.LambdaServerConfig.Version == BackendVersion.Demo;
        if (countryCode is not null && SouthAmerica.Contains(countryCode))
            return isDemo ? RegionType.RegionSouthAmericaTest : RegionType.RegionSouthAmerica;
        if (countryCode is not null && CentralAmerica.Contains(countryCode))
            return isDemo ? RegionType.RegionNorthAmericaTest : RegionType.RegionNorthAmerica;
        // The default is returned as configured, even on a Demo backend, so it isn't swapped for a
        // test region.
        return ConfigManager.TestConfig.DefaultRegion;
    }

    /// <summary>
    /// A null display name marks a value outside the enum and lets ToRegionString skip the string
    /// look-up.
    /// </summary>
    private static (string ServerWord, int? DisplayName) NamesOf(RegionType region) =>
        region switch
        {
            RegionType.RegionGlobal => ("global", RegionStrings.Global),
            RegionType.RegionNorthAmerica => ("america", RegionStrings.UsWest),
            RegionType.RegionSouthAmerica => ("south-america", RegionStrings.SouthAmerica),
            RegionType.RegionEastAsia => ("asia", RegionStrings.Tokyo),
            RegionType.RegionSouthAsia => ("south-asia", RegionStrings.Mumbai),
            RegionType.RegionEurope => ("europe", RegionStrings.Europe),
            RegionType.RegionEuropeTest => ("eu-test", RegionStrings.EuropeDemo),
            RegionType.RegionSouthAmericaTest => ("sa-test", RegionStrings.SouthAmericaDemo),
            RegionType.RegionNorthAmericaTest => ("us-test", RegionStrings.NorthAmericaDemo),
            _ => ("error region", null),
        };

    /// <summary>
    /// Splits on single spaces, so a doubled space in a list would add an empty code to the set.
    /// </summary>
    private static FrozenSet<string> Codes(string list) => list.Split(' ').ToFrozenSet();
}

/// <summary>
/// Ids that ToRegionString passes to StringHelper.GetString for the player's language.
/// </summary>
internal static class RegionStrings
{
    public const int Global = 21020;
    public const int UsWest = 21021;
    public const int SouthAmerica = 21022;
    public const int Tokyo = 21023;
    public const int Mumbai = 21024;
    public const int Europe = 21025;
    public const int EuropeDemo = 21026;
    public const int SouthAmericaDemo = 21027;
    public const int NorthAmericaDemo = 21028;
}
