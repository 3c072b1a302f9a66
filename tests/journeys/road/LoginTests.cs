using Varnhold.GameStates;

namespace Varnhold.Journeys.Tests;

public sealed class LoginTests
{
    [Fact]
    public void The_logo_stands_for_three_seconds_and_gives_way_to_the_ways_in()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayer();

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
        leaving.Click("Logout").Click("No");
        Assert.Contains("Start", WaysIn(leaving));
        leaving.Click("Logout").Click("Yes");
        Assert.Equal(["Guest", "Facebook"], WaysIn(leaving));

        var stranger = world.Restart(leaving).SkipLogo();
        stranger.DoubleClick("Guest");
        Assert.NotEqual(id, stranger.UntilInLobby().Id);
        Assert.Equal(2, world.Server.Accounts.Ids.Count);
    }

    private static IEnumerable<string> WaysIn(TestPlayer player) =>
        ((string[])["Guest", "Facebook", "Google", "Start", "BindFacebook", "BindGoogle", "Logout"]).Where(
            player.Screen.Shows
        );
}
