/*
 * Plays one match to its end and follows the result screen through its rewards. The account starts
 * just short of a new level and of a full badge bar, so a single match earns both chests. The
 * level chest has to be collected before Exit appears, and the badge chest's Collect then shows
 * beside it. Only after that are the bars compared with the account on the server.
 */
namespace Varnhold.Journeys.Tests;

public sealed class ResultTests
{
    [Fact]
    public void The_result_plays_out_the_level_its_chest_and_the_badge_chest_before_it_lets_the_player_go()
    {
        using var world = TestWorld.Start();
        // Nine badges are one short of the ten that the badge bar counts to.
        var player = world.NewPlayerInLobby(account: data =>
            (data.CharDatas.Level[1], data.CharDatas.Exp[1], data.Currencies[CurrencyId.Badge]) = (3, 219, 9)
        );
        player.EnterMatch().PlayToTheEnd().Until(screen => screen.Shows("Continue"), seconds: 20).Click("Continue");
        Assert.Equal("LEVEL 3", player.Screen.TextOf("Exp/Level"));
        Assert.True(player.Screen.Shows("NoRank"));

        player.Until(screen => screen.Shows<LevelUpUI>());
        Assert.Equal("Brannoc reached level 4!", player.Screen.TextOf("LevelUpUI/Caption"));
        player.Click("Great").Until(screen => screen.Shows("Collect"));
        Assert.False(player.Screen.Shows("Exit"));
        player
            .Click("Collect")
            .Until(screen => screen.Shows("Exit") && screen.Shows("Collect"))
            .Click("Collect")
            .Wait(1);

        // The amounts earned are read from the server after the last chest, so only the bar sizes
        // are fixed here.
        var account = world.Server.DataOf(player);
        Assert.Equal($"{account.CharDatas.Exp[1]} / 280", player.Screen.TextOf("Exp/Bar"));
        Assert.Equal($"{account.Currencies[CurrencyId.Badge]} / 10", player.Screen.TextOf("Badges/Bar"));
        Assert.Equal($"Today's badges {account.TodayCurrencies[CurrencyId.Badge]} / 40", player.Screen.TextOf("Today"));
        player.Click("Exit");
        player.UntilInLobby();
    }
}
