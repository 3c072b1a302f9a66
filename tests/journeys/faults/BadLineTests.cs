/*
 * Plays a six-player match over a connection that delays, drops and reorders datagrams, and checks
 * that all clients end with the same outcome. The constructor puts a web relay and the bad line
 * beside the world's server, and Arrange diverts each new client to the relay. FightToTheEnd then
 * drives the fighters while the first player watches what the others do.
 */
using Varnhold.EcsComponent;
using Varnhold.Utility;
using Varnhold.Utility.Network;

namespace Varnhold.Journeys.Tests;

public sealed class BadLineTests : IDisposable
{
    private const int MatchSeconds = 15;

    private readonly TestWorld _world = TestWorld.Start(timeLimit: MatchSeconds);
    private readonly WebRelay _web;
    private readonly BadLine _line;

    public BadLineTests()
    {
        _web = new WebRelay(_world.Server);
        _line = new BadLine(_world.Server);
    }

    [Fact]
    public void Six_players_fight_through_delay_loss_and_reordering_and_end_in_step()
    {
        TestPlayer[] players = [.. Enumerable.Range(0, 6).Select(_ => _world.NewPlayerInLobby(arrange: Arrange))];
        var watcher = players[0];

        // The line runs by the wall clock, and the server's time-outs must leave it room to repair its losses.
        _world.TopSpeed = 1;
        _world.EnterMatch(players);
        // Entering is over, so the match itself may run faster than the wall clock.
        _world.TopSpeed = 4;
        watcher.Until(() => players.All(player => player.Stage.HasPlayBegun), seconds: 30);
        // The line holds a datagram for 70 to 130 milliseconds each way, at least 140 for a round
        // trip. A ping under 100 would mean that the traffic went past it.
        Assert.All(players, player => Assert.True(player.Read(() => Connection.Ping) >= 100));

        var (moved, cast) = FightToTheEnd(players);

        Assert.Equal(players.Select(player => player.Id).Order(), moved.Order());
        Assert.Equal(players.Select(player => player.Id).Order(), cast.Order());
        // Equal outcomes prove nothing if no checksum was ever taken, so zero is ruled out first.
        Assert.NotEqual(0u, watcher.Outcome.Checksum);
        Assert.All(players, player => Assert.Equal(watcher.Outcome, player.Outcome));
        foreach (var player in players)
        {
            player.Until(() => player.Record.BattleStatistics.PlayTimes == 1, seconds: 30, what: "the rewards");
            Assert.Null(player.Message);
        }
        // Without a loss and an overtaking the match would have passed on a line that did no harm.
        Assert.True(_line.Lost > 0 && _line.Overtaken > 0);
    }

    public void Dispose()
    {
        // The line and the relay go before the server that they carry traffic to.
        _line.Dispose();
        _web.Dispose();
        _world.Dispose();
    }

    private static GameServerConnector Connection => ServerController.Instance.GameServerConnector;

    /// <returns>The players whom the first of them saw walk, and those whom it saw use a skill.</returns>
    private static (HashSet<int> Moved, HashSet<int> Cast) FightToTheEnd(TestPlayer[] players)
    {
        var fighters = players.Select(player => new Fighter(player, reach: float.MaxValue)).ToList();
        var (watcher, moved, cast) = (players[0], new HashSet<int>(), new HashSet<int>());
        watcher.Until(
            () =>
            {
                foreach (var fighter in fighters)
                {
                    fighter.Act();
                    // The watcher looks after each fighter's act and not once a round, because
                    // walking shows only while it lasts. The sets gather the sightings.
                    watcher.Step().Do(Watch);
                }
                return players.All(player => player.HasFinishedMatch);
            },
            seconds: MatchSeconds,
            what: "the end of the match"
        );
        return (moved, cast);

        void Watch()
        {
            foreach (var hero in StageEntitiesHelper.GetAllHeroEntities())
            {
                var id = hero.Get<CommandComponent>().Id;
                if (hero.Get<DirectionComponent>().MovementDirection != default)
                    moved.Add(id);
                // A skill on cooldown must have been used, so the cast is noticed even when its
                // moment was missed.
                if (hero.Get<SkillCasterComponent>() is var skills && !skills.DoesCooldownFinish(1))
                    cast.Add(id);
            }
        }
    }

    private void Arrange() => _web.Divert();
}
