/*
 * Tests what the login screen learns from the web before anyone logs in: the player's country,
 * which picks the region, and the version in the store. Pages replaces the client's web, answers
 * by address and counts the requests. Since one instance can be installed in two runs of a client,
 * its count shows whether the second run asked again.
 */
using System.Text;

namespace Varnhold.Journeys.Tests;

public sealed class LoginScreenTests
{
    /// <summary>
    /// A null answer makes that kind of service fail. MX comes from the plain text service alone,
    /// BR from the JSON one after the plain one failed. The last three rows yield no country, so
    /// the region is global and an empty code is stored.
    /// </summary>
    [Theory]
    [InlineData("MX", null, RegionType.RegionNorthAmerica, "MX")]
    [InlineData(null, """{"countryCode":"BR"}""", RegionType.RegionSouthAmerica, "BR")]
    [InlineData(null, """{"status":"fail"}""", RegionType.RegionGlobal, "")]
    [InlineData(null, "<html>", RegionType.RegionGlobal, "")]
    [InlineData(null, null, RegionType.RegionGlobal, "")]
    public void The_first_service_that_knows_the_country_chooses_the_region(
        string? plain,
        string? json,
        RegionType region,
        string stored
    )
    {
        using var world = TestWorld.Start();
        var web = new Pages(address => address.Contains("/json/") ? json : plain);
        var player = world.NewPlayer(web.Install);
        // These errors are allowed rather than expected, as which of them occur depends on the
        // row.
        player.AllowError(Pages.Failure).AllowError("unreadable");

        player.SkipLogo().Until(screen => screen.Shows("Region"));

        Assert.Equal(player.Read(() => region.ToRegionString()), player.Screen.TextOf("Region"));
        Assert.Equal(stored, player.Read(() => Platform.Instance.KeyValues.GetString("countryCode")));
        Assert.False(player.IsLoading);
    }

    /// <summary>
    /// The two rows lie on either side of sixty seconds: after 55 the stored country still serves
    /// and one request covers both runs, after 61 a second is made.
    /// </summary>
    [Theory]
    [InlineData(55, 1)]
    [InlineData(61, 2)]
    public void The_country_is_remembered_for_a_minute(int secondsLater, int lookups)
    {
        using var world = TestWorld.Start();
        var web = new Pages(_ => "BR");
        var player = world.NewPlayer(web.Install).SkipLogo();
        player.Until(screen => screen.Shows("Region"));
        world.Time.Advance(TimeSpan.FromSeconds(secondsLater));

        var again = world.Restart(player, web.Install).SkipLogo().Until(screen => screen.Shows("Region"));

        Assert.Equal(lookups, web.Requests);
        Assert.Equal(again.Read(() => RegionType.RegionSouthAmerica.ToRegionString()), again.Screen.TextOf("Region"));
    }

    [Fact]
    public void An_outdated_client_is_sent_to_the_store_and_not_logged_in()
    {
        using var world = TestWorld.Start();
        // The store page offers 9.0.0, which is newer than the client; other addresses get ZZ as
        // the country.
        var web = new Pages(address => address.Contains("/store") ? "<p>Current Version</p><p>9.0.0</p>" : "ZZ");
        var player = world.NewPlayer(web.Install).SkipLogo();

        player.Click("Guest").Until(() => player.Message is not null);
        Assert.Equal(player.Text(StringDefine.UPDATE_NEW_VERSION), player.Message);
        player.Click("OK").Wait(1);

        Assert.Contains("/store", Assert.Single(player.OpenedPages));
        // No account exists, so the guest login stopped before the server created one.
        Assert.Empty(world.Server.Accounts.Ids);
    }

    private sealed class Pages(Func<string, string?> pageAt) : IWeb
    {
        public const string Failure = "No such page";

        public int Requests { get; private set; }

        /// <summary>
        /// Has to run within the client's own scope, which is why the tests pass it to NewPlayer
        /// and Restart. Only the web is replaced; the rest of the platform stays.
        /// </summary>
        public void Install() => ClientScope.Current.Set(Platform.Instance with { Web = this });

        public Task<WebReply> Get(string address, Action<float>? progress = null)
        {
            // Failed requests count too.
            Requests++;
            return Task.FromResult(
                pageAt(address) is { } page ? new WebReply(Encoding.UTF8.GetBytes(page)) : WebReply.Failed(Failure)
            );
        }
    }
}
