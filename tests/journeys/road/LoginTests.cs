/*
 * Follows the ways into the game from the logo to the lobby: first start, remembered guest,
 * logout, missing server and linked account. Restart brings back the same device with what it has
 * stored, while NewPlayer is a device that knows nobody. The tests tell the two apart by the login
 * buttons, which WaysIn lists, and by the account id or nickname reached in the lobby.
 */
using Varnhold.GameStates;

namespace Varnhold.Journeys.Tests;

public sealed class LoginTests
{
    [Fact]
    public void The_logo_stands_for_three_seconds_and_gives_way_to_the_ways_in()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayer();

        // The two waits, 2.9 and then 0.5 seconds, lie on either side of the three-second mark.
        player.Wait(2.9f);
        Assert.True(player.Screen.Shows("LogoScreen"));
        player.Wait(0.5f);

        Assert.False(player.Screen.Shows("LogoScreen"));
        Assert.IsType<LoginAccountState>(player.State);
        Assert.Equal(["Guest", "Facebook"], WaysIn(player));
        Assert.Equal("Ver. 1.0.0 r", player.Screen.TextOf("Version"));
    }

    [Fact]
    public void The_next_start_remembers_the_guest_until_they_log_out()
    {
        using var world = TestWorld.Start();
        var first = world.NewPlayerInLobby("Kestrel", coins: 777);
        var id = first.Id;

        var again = world.Restart(first).SkipLogo();
        Assert.Equal(["Start", "BindFacebook", "BindGoogle", "Logout"], WaysIn(again));
        Assert.Equal($"ID: {id}", again.Screen.TextOf("Id"));
        again.LogInAgain();
        Assert.Equal((id, "Kestrel", 777), (again.Id, again.Record.Nickname, again.Record.Coin));

        var leaving = world.Restart(again).SkipLogo();
        // Answering No must keep the remembered guest; only Yes brings back the buttons of a first
        // start.
        leaving.Click("Logout").Click("No");
        Assert.Contains("Start", WaysIn(leaving));
        leaving.Click("Logout").Click("Yes");
        Assert.Equal(["Guest", "Facebook"], WaysIn(leaving));

        var stranger = world.Restart(leaving).SkipLogo();
        // Two quick clicks must still create one account: with the first guest's, the server holds
        // two at the end, not three.
        stranger.DoubleClick("Guest");
        Assert.NotEqual(id, stranger.UntilInLobby().Id);
        Assert.Equal(2, world.Server.Accounts.Ids.Count);
    }

    [Fact]
    public void A_log_in_without_a_server_says_so_and_goes_on_once_it_is_back()
    {
        using var world = TestWorld.Start();
        var first = world.NewPlayerInLobby();
        var id = first.Id;
        var player = world.Restart(first).SkipLogo();
        player.AllowError("no find").AllowError("has no Name");
        world.Server.Stop();

        player.Click("Start").Until(() => player.Message is not null);
        // The server returns before Yes is clicked, so the retry can succeed, and the unchanged id
        // shows that it reached the old account and not a new one.
        world.Server.Start();
        player.Click("Yes");

        Assert.Equal(id, player.UntilInLobby().Id);
    }

    [Fact]
    public void A_guest_who_links_an_account_finds_it_again_on_another_device()
    {
        using var world = TestWorld.Start();
        var guest = world.Restart(world.NewPlayerInLobby("Kestrel")).SkipLogo();

        guest.Click("BindFacebook");
        guest.SignInInBrowser();
        guest.Until(screen => !screen.Shows("Binding"));
        // Linking one service removes both link buttons, Google's included.
        Assert.Equal(["Start", "Logout"], WaysIn(guest));

        // This device has no stored login, so the nickname can only have come through the linked
        // account.
        var elsewhere = world.NewPlayer().SkipLogo();
        elsewhere.Click("Facebook");
        elsewhere.SignInInBrowser();
        Assert.Equal("Kestrel", elsewhere.UntilInLobby().Record.Nickname);
    }

    /// <summary>
    /// The result keeps the order of this list, not that of the screen. Comparing it with an exact
    /// list therefore also checks that the other buttons named here are absent.
    /// </summary>
    private static IEnumerable<string> WaysIn(TestPlayer player) =>
        ((string[])["Guest", "Facebook", "Google", "Start", "BindFacebook", "BindGoogle", "Logout"]).Where(
            player.Screen.Shows
        );
}
