/*
 * Walks long stretches of the game through its screens, against a test server: a newcomer's first
 * two matches and the return after a restart, a party that plays twice, and a match on the custom
 * server. Players first ask for a match, then AcceptMatch takes them into it, and only after that
 * do the tests read the Stage. Seeds serve to tell matches apart: a new one means another match,
 * an equal one means a shared match.
 */
using Varnhold.EcsComponent;

namespace Varnhold.Journeys.Tests;

public sealed class WholeRoadTests
{
    [Fact]
    public void A_newcomer_gets_from_the_logo_to_a_result_plays_again_and_is_remembered()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayer();

        player.Click("Guest").Type("Name", "Kestrel").Click("ConfirmName");
        player.Click("Play").Click("Next").Click("Next").Click("Next").Click("Play");
        world.AcceptMatch([player], skinId: 201);
        var firstSeed = player.Stage.Seed;
        // Skin 201 brings character 2 into the match, so the experience is looked up under 2
        // further down.
        Assert.Equal(("Kestrel", 2), (player.Hero.Get<HeroComponent>().Name, player.Hero.Get<HeroComponent>().CharId));
        Assert.False(player.Screen.Shows("Joystick"));

        // The joystick is missing at first and shows up later, so fighting has to wait for it.
        player.Until(screen => screen.Shows("Joystick"));
        var start = player.Hero.Position;
        new Fighter(player).Fight(seconds: 10);
        Assert.NotEqual(start, player.Hero.Position);

        player.PlayToTheEnd().Click("Continue");
        player.CollectRewards();
        var earned = player.Record.GetCharData(2);
        // Either sign of progress will do, so a rise in level that leaves no experience over still
        // passes.
        Assert.True(earned.Exp > 0 || earned.Level > 1);
        Assert.Equal(world.Server.CoinsOf(player), player.Record.Coin);

        player.Click("PlayAgain");
        world.AcceptMatch([player]);
        Assert.NotEqual(firstSeed, player.Stage.Seed);
        player.PlayToTheEnd().Click("Continue");
        player.CollectRewards();
        player.Click("Exit");
        var id = player.UntilInLobby().Id;

        var nextDay = world.Restart(player).LogInAgain();
        Assert.Equal((id, earned.Exp), (nextDay.Id, nextDay.Record.GetCharData(2).Exp));
        Assert.True(nextDay.Screen.ShowsText("Kestrel"));
    }

    [Fact]
    public void A_party_plays_again_once_its_last_member_wants_to()
    {
        using var world = TestWorld.Start();
        var (leader, member) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        TestPlayer[] party = [leader, member];
        leader.Befriend(member).Gather(member);
        foreach (var player in party)
            player.Click("Back").Click("Ready");
        world.AcceptMatch(party);
        world.PlayToTheEnd(party);
        foreach (var player in party)
        {
            player.Click("Continue");
            player.CollectRewards();
        }

        // The leader alone is ready for five seconds and must still be in the lobby afterwards;
        // only the member's click may set the party off.
        leader.Click("PlayAgain").Until(screen => screen.Shows("CancelReady")).Wait(5);
        Assert.True(leader.IsInLobby);
        member.Click("PlayAgain");

        world.AcceptMatch(party);
        Assert.Equal((leader.Stage.Seed, leader.Stage.PlayerTeam), (member.Stage.Seed, member.Stage.PlayerTeam));
    }

    [Fact]
    public void The_custom_server_is_joined_without_a_search()
    {
        using var world = TestWorld.Start();
        var gamePort = world.Server.Address.Port + 2;
        var player = world.NewPlayerInLobby(arrange: () => ConfigManager.TestConfig.CustomPort = gamePort);

        player.Do(GameEvents.OnCustomServer.Dispatch);
        world.AcceptMatch([player]);

        Assert.Equal(gamePort, player.Stage.GameServerInfo.Port);
        // A search would lead to a match as well, so the log has to show that none took place.
        Assert.DoesNotContain(player.Logged, notice => notice.Message.Contains("search_info"));
    }
}
