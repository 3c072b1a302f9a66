/*
 * Plays matches on a test server and checks that clients stay in step and can leave and return.
 * The outcomes of two clients are compared whole, and a nonzero checksum is demanded first,
 * because two clients that computed none would be equal as well. The other tests close a client
 * during its match and restart it, either while the match still runs or after ten minutes of world
 * time.
 */
using Varnhold.EcsComponent;
using Varnhold.GameStates;

namespace Varnhold.Journeys.Tests;

public sealed class SharedMatchTests
{
    [Fact]
    public void Two_players_finish_one_match_with_equal_checksums_and_are_paid_as_they_saw_it_end()
    {
        using var world = TestWorld.Start();
        TestPlayer[] players = [world.NewPlayerInLobby(), world.NewPlayerInLobby()];
        world.EnterMatch(players);
        world.Hurry(players, until: () => players[0].Stage.HasPlayBegun);

        foreach (var player in players)
        {
            var start = player.Hero.Position;
            new Fighter(player).Fight(seconds: 3);
            Assert.NotEqual(start, player.Hero.Position);
        }
        world.PlayToTheEnd(players);

        // Shows that both were in one match, which equal outcomes alone would not prove.
        Assert.Contains(players[1].Id, players[0].Stage.PlayersId);
        Assert.NotEqual(0u, players[0].Outcome.Checksum);
        Assert.Equal(players[0].Outcome, players[1].Outcome);
        foreach (var player in players)
            world.AssertSettledAsSeen(player);
    }

    [Fact]
    public void A_player_who_closed_the_game_catches_up_and_ends_the_match_in_step()
    {
        using var world = TestWorld.Start();
        var (stayer, leaver) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        world.EnterMatch([stayer, leaver]);
        world.Hurry([stayer, leaver], until: () => stayer.Stage.HasPlayBegun);
        new Fighter(leaver).Fight(seconds: 2);
        world.Close(leaver);
        // The match runs on past frame 900 without the leaver, so the returner has a long stretch
        // to make up.
        world.Hurry([stayer], until: () => stayer.MatchFrame > 900);

        var returner = world.Restart(leaver).SkipLogo();
        returner.Click("Start").Until(() => returner.State is ConnectionState);
        // Switched on while the client is still connecting, before it is in the match, because the
        // nonzero checksum demanded at the end depends on it.
        returner.Do(() => Contexts.Default.GetUnique<ChecksumComponent>().Enabled = true);
        returner.Until(() => returner.IsInMatch, seconds: 30);

        // A client that began the match afresh would stand far below 900 here.
        Assert.True(returner.MatchFrame > 900);
        Assert.True(returner.Screen.Shows("Joystick"));
        new Fighter(returner).Fight(seconds: 2);
        world.PlayToTheEnd(stayer, returner);
        Assert.NotEqual(0u, returner.Outcome.Checksum);
        Assert.Equal(stayer.Outcome, returner.Outcome);
    }

    [Fact]
    public void A_player_who_comes_back_after_the_end_is_free_to_play_another()
    {
        using var world = TestWorld.Start();
        var leaver = world.NewPlayerInLobby().EnterMatch();
        world.Close(leaver);
        world.Time.Advance(TimeSpan.FromMinutes(10));

        Assert.True(world.Restart(leaver).LogInAgain().EnterMatch().IsInMatch);
    }
}
