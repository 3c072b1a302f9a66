/*
 * Checks the settings the game ships with and the rules for reading and applying them. The first
 * test guards the shipped values themselves, so a developer switch left on fails it. The others
 * set or write what they need and check the refusal of unknown keys, the choice of region and the
 * address of the store page.
 */
namespace Varnhold.Foundation.Tests;

public sealed class ConfigTests : ClientTest
{
    [Fact]
    public void The_shipped_settings_are_a_players_and_stay_on_this_machine()
    {
        var test = ConfigManager.TestConfig;

        Assert.DoesNotContain(
            true,
            new[] { test.EnableGMTool, test.EnableDebugLog, test.EnableAllHeroes, test.EnableGameEnd }
        );
        Assert.False(AssetLoader.IsLoadFromAssetBundle());
        Assert.True(ConfigManager.HeroAIConfig.EnableAI);
        // The bounds keep out 0 and 1, at which a hero would never or always count as in danger.
        Assert.InRange((float)ConfigManager.HeroAIConfig.DangerHpRatio, 0.01f, 0.99f);
        Assert.NotEmpty(ConfigManager.GameConfig.LevelUpExp);
        Assert.True(new Uri(ConfigManager.ZoneConfig.GetStorePage()).IsLoopback);
    }

    [Fact]
    public void A_mistyped_setting_is_refused_by_name()
    {
        // The key is misspelt on purpose: an unknown name must raise an error that gives the file
        // and the key, not be passed over.
        WriteFile("Config/GameConfig.json", """{"winScroe": 3}""");

        var failure = Assert.Throws<ContentException>(() => ConfigManager.LoadFile<GameConfig>(Folder));

        Assert.Matches("^Config/GameConfig.json: .*winScroe", failure.Message);
    }

    /// <summary>
    /// The same country can have another region in another backend version, as BR shows. Codes are
    /// matched by case, so br falls back to the default just as null does.
    /// </summary>
    [Theory]
    [InlineData("BR", BackendVersion.Release, "south-america")]
    [InlineData("BR", BackendVersion.Demo, "sa-test")]
    [InlineData("JA", BackendVersion.Latest, "america")]
    [InlineData("br", BackendVersion.Release, "europe")]
    [InlineData(null, BackendVersion.Release, "europe")]
    public void A_country_is_served_by_its_region_or_the_default_one(
        string? country,
        BackendVersion version,
        string region
    )
    {
        ConfigManager.LambdaServerConfig.Version = version;
        ConfigManager.TestConfig.DefaultRegion = RegionType.RegionEurope;

        Assert.Equal(region, RegionTypeExtensionMethod.CountryToServer(country).ToServerRegionString());
    }

    /// <summary>
    /// The language is added with &amp; when the page already has a query and with ? when it has
    /// none. A path alone is completed with the local backend's address, and a zone outside the
    /// known ones gives null.
    /// </summary>
    [Theory]
    [InlineData("https://store.invalid/app?id=1", AppZone.Brazil, "https://store.invalid/app?id=1&hl=pt-BR")]
    [InlineData("/store", AppZone.En, "http://127.0.0.1:7350/store?hl=en")]
    [InlineData("/store", (AppZone)7, null)]
    public void The_store_page_speaks_the_zones_language(string page, AppZone zone, string? expected) =>
        Assert.Equal(expected, new ZoneConfig { StorePage = page, AppZone = zone }.GetStorePageByRegion());
}
