/*
 * Goes through the settings page: sound, music, quality and language, the pages to read, the
 * binding of a guest account and the links to the web. Each test opens the page from a fresh
 * player's lobby. Choices are read from the client's own managers and again after a restart, which
 * shows that they were stored and not merely applied.
 */
namespace Varnhold.Journeys.Tests;

public sealed class SettingTests
{
    [Fact]
    public void Choices_take_effect_at_once_and_outlast_a_game_that_is_closed_on_the_settings_page()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();

        player.Click("Settings").Click("MusicOff").Click("QualityMiddle").Click("Japanese");

        Assert.Equal("設定", player.Screen.TextOf("SettingPanel/Title"));
        Assert.Equal((true, false, Quality.Middle, LanguageType.Japanese), Settings());
        // The page is still open here, so nothing may depend on its closing to be stored.
        // Settings() captures the variable and not the player, so from this assignment on it reads
        // the restarted client.
        player = world.Restart(player).LogInAgain();
        Assert.Equal((true, false, Quality.Middle, LanguageType.Japanese), Settings());

        // What the page shows when it opens is what it stores when it closes.
        player.Click("Settings").Click("SoundOff").Click("Back");
        Assert.Equal((false, false, Quality.Middle, LanguageType.Japanese), Settings());

        (bool, bool, int, LanguageType) Settings() =>
            player.Read(() =>
                (
                    SoundEffectManager.Instance.SoundOn,
                    BackgroundMusicManager.Instance.SoundOn,
                    Quality.Instance.Level,
                    Localization.Instance.Language
                )
            );
    }

    [Fact]
    public void Everything_there_is_to_read_can_be_read_twice()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby().Click("Settings");

        // The second round catches a popup that its first closing left unable to open again.
        foreach (
            var (button, popup) in new[]
            {
                ("GameMode", "Guide"),
                ("Tutorial", "TutorialPanel"),
                ("Updates", "UpdatesPanel"),
            }
        )
            player.Click(button).Click($"{popup}/Close").Click(button).Click($"{popup}/Close");

        Assert.True(player.Screen.Shows<SettingUI>());
    }

    [Fact]
    public void A_guest_binds_the_account_at_the_second_try_and_comes_back_to_it()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        var id = player.Id;

        // Declining must end the loading and leave the account unbound, or the second try could
        // not start.
        player.Click("Settings").Click("BindGoogle").Click("No").Until(() => !player.IsLoading);
        Assert.False(player.Screen.Shows("Bound"));

        // The declined try had already opened a page, so the one for this provider is the second.
        player.Click("BindFacebook").Until(() => player.OpenedPages.Count == 2);
        player.SignInInBrowser();
        player.Until(screen => screen.Shows("Bound"));

        player = world.Restart(player).LogInAgain();
        Assert.Equal((id, ProviderType.Facebook), (player.Id, player.Record.LastProviderType));
        Assert.False(player.Click("Settings").Screen.Shows("BindGoogle"));
    }

    [Fact]
    public async Task Every_link_leads_to_a_page_that_the_server_has()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby(arrange: () => AccountManager.Instance.Db.RateInvite = true);

        // Rate, Privacy, Terms and Contact open one page each, hence the four distinct addresses
        // below. Rate is clicked in the lobby, where RateInvite was set beforehand.
        player.Click("Rate").Click("Settings").Click("Privacy").Click("Terms").Click("Contact");

        var pages = player.OpenedPages;
        Assert.Equal(4, pages.Distinct().Count());
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // GetStringAsync throws on an error status, so a missing page fails here even before its
        // heading is looked for.
        foreach (var page in pages)
            Assert.Contains("<h1>", await browser.GetStringAsync(page, TestContext.Current.CancellationToken));
    }
}
