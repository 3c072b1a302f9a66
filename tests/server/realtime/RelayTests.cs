/*
 * Checks the stream of a running match: one start message, then ten numbered turns a second
 * carrying the players' commands, the same for each client. Play moves the match on, Lockstep
 * waits for a number of stream messages and returns those received, and a Sync after sending makes
 * sure that the server has the commands before the clock moves. Streams are compared as serialized
 * bytes through BytesOf, including those of players who come back and are sent the history. The
 * expected counts are always one start plus the turns played.
 */
using Varnhold.Common;

namespace Varnhold.Server.Tests;

public sealed class RelayTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Six_players_get_the_same_start_and_the_same_turns()
    {
        var match = new TestMatch(_world, _world.NewPlayers(6)).Start();
        foreach (var wire in match.Wires)
        {
            // Every wire claims the first player's id, yet the turns must name the real senders.
            // The Sync after each keeps the commands in the order of the players.
            wire.Send(claimedId: match.Players[0].Id, CommandCode.Skill1);
            wire.Sync();
        }

        match.Play(seconds: 2);

        // Two seconds are 20 turns, and the start message makes 21.
        var stream = match.Wires[0].Lockstep(21);
        var ids = match.Players.Select(player => player.Id).ToList();
        Assert.Equal(ids, Assert.IsType<StartMessage>(stream[0]).Players!.Order());
        Assert.Equal(ids, CommandsIn(stream).Select(command => command.Id));
        Assert.All(match.Wires, wire => Assert.Equal(BytesOf(stream), BytesOf(wire.Lockstep(21))));
    }

    [Fact]
    public void Turns_keep_to_ten_a_second_however_the_clock_is_stepped()
    {
        var wire = new TestMatch(_world, _world.NewPlayer()).Start().Wires[0];

        // Steps of 37 ms never fall evenly on a turn of 100 ms, so what is left over must carry on
        // to the next step: after three steps, 111 ms, one turn is due and 11 ms remain.
        for (var step = 0; step < 1000; step++)
            _world.Clock.Advance(TimeSpan.FromMilliseconds(37));
        // Together with the 37,000 ms above this makes 100,099 ms: 1000 turns, and 99 ms that are
        // not yet another. The one long step must also give all its turns, without a gap.
        _world.Clock.Advance(TimeSpan.FromMilliseconds(63_099));
        wire.Sync();

        var turns = wire.Lockstep(1).OfType<TurnMessage>().Select(turn => (int)turn.Turn);
        Assert.Equal(Enumerable.Range(1, 1000), turns);
    }

    [Fact]
    public void A_client_cannot_finish_the_match_or_flood_a_turn()
    {
        var match = new TestMatch(_world, _world.NewPlayer()).Start();
        var wire = match.Wires[0];

        foreach (
            var code in new[] { CommandCode.Finish, CommandCode.Finish | CommandCode.Direction, CommandCode.Skill2 }
        )
            wire.Send(0, code);
        // The clock stands still meanwhile, so all 200 moves compete for the same turn.
        for (var x = 1; x <= 200; x++)
            wire.Send(0, CommandCode.Direction, x);
        wire.Sync();
        match.Play(seconds: 1);

        var commands = CommandsIn(wire.Lockstep(11));
        Assert.Equal(TurnRelay.MostCommandsPerPlayer, commands.Count);
        // Neither finish command came through, not even the one combined with a direction.
        Assert.Equal([CommandCode.Skill2, CommandCode.Direction], commands.Select(command => command.Code).Distinct());
        // The last move is kept when the limit is reached; dropping the late ones would leave the
        // hero on an outdated course.
        Assert.Equal(200, commands[^1].Move!.RawX);
    }

    [Fact]
    public void A_lost_player_holds_nobody_up_and_gets_the_whole_match_on_coming_back()
    {
        var match = new TestMatch(_world, _world.NewPlayers(2)).Start();
        var (stayer, leaver) = (match.Wires[0], match.Players[1]);
        match.Wires[1].Send(0, CommandCode.Direction, 5);
        match.Wires[1].Sync();
        match.Play(seconds: 30);
        // This gets the server to close the connection, so the player is lost without having hung
        // up.
        match.Wires[1].Send([0]);
        match.Wires[1].AwaitDisconnect();
        stayer.Sync();
        match.Play(seconds: 30);

        leaver.LogIn();
        var running = leaver.LookUp("VH_InstantServerSync")["serverInfo"]!;
        var back = _world.Connect(running.Int("port"), running.Text("key"));
        back.GiveToken(running.Text("token"));

        Assert.Equal("game", running.Text("type"));
        Assert.Equal(match.Roster.ToJsonString(), back.Expect("finalChar").ToJsonString());
        match.Play(seconds: 1);
        // 30 + 30 + 1 seconds are 610 turns, and the start makes 611.
        Assert.Equal(BytesOf(stayer.Lockstep(611)), BytesOf(back.Lockstep(611)));
        // The player sent only the 5. The 0 was added when the line was lost, so that the hero
        // does not run on.
        Assert.Equal([5, 0], CommandsIn(back.Lockstep(611)).Select(command => command.Move!.RawX));
    }

    // Of two answers, the second comes after another look at the clock, and a look sends a slice of the history.
    [Fact]
    public void An_old_match_comes_back_in_slices_with_the_turns_in_between_and_whole_to_whoever_comes_back_last()
    {
        var match = new TestMatch(_world, _world.NewPlayers(2)).Start();
        var (stayer, leaver) = (match.Wires[0], match.Players[1]);
        match.Wires[1].HangUp();
        match.Wires[1].AwaitDisconnect();
        match.Play(seconds: 60);
        var history = stayer.Lockstep(1).Count;
        var token = leaver.PlayToken;

        var back = _world.Connect(_world.Ports.Game, TestServer.Rules.Connection.GameKey);
        back.Expect("want_token");
        // Tell does not wait for an answer, so the token and both requests go out together, and
        // the stream messages ahead of the second answer can be counted.
        back.Tell("give_token", new { token });
        back.Tell("nothing");
        var second = back.Tell("nothing");
        Assert.InRange(back.LockstepBefore(second), 0, 3 * CatchUps.Slice);

        // Whoever comes back again, before or after the last has caught up, still gets it all, and then every turn.
        var again = _world.Connect(_world.Ports.Game, TestServer.Rules.Connection.GameKey);
        // The same token is accepted a second time, while the connection before it may still be
        // catching up.
        Assert.Equal(ResponseCode.Success, again.GiveToken(token));
        for (var turn = 1; turn <= 10; turn++)
            _world.Clock.Advance(TurnRelay.TurnLength);
        Assert.Equal(BytesOf(stayer.Lockstep(history + 10)), BytesOf(again.Lockstep(history + 10)));
        again.Sync();
        // An exact count after the Sync shows that no turn was sent twice where the history meets
        // the live turns.
        Assert.Equal(history + 10, again.Lockstep(1).Count);
    }

    [Fact]
    public void The_turns_stop_with_a_finish_command_a_little_after_the_time_limit()
    {
        var match = new TestMatch(_world, _world.NewPlayer()).Start();
        var seconds = TurnRelay.OpeningSeconds + TestServer.Rules.Match.TimeLimit + TurnRelay.OverrunSeconds;

        match.Play(seconds);
        var stream = match.Wires[0].Lockstep(1);
        var ending = Ending.Of(match.Roster, stream);

        Assert.Equal(CommandCode.Finish, Assert.Single(CommandsIn(stream)).Code);
        Assert.Equal(seconds * 10 + 1, stream.Count);
        Assert.True(match.Players[0].Call("VH_GetBattleResult")["BattleChangeResult"]!.Int("ExpChange") > 0);
        // A win is counted only if the outcome worked out from the client's own stream is 1 for
        // the player's team.
        Assert.Equal(ending.Outcome(match.TeamOf(0)) == 1 ? 1 : 0, match.Players[0].Data.BattleStatistics.WinTimes);
    }

    /// <summary>
    /// Flattens the turns in order; OfType also leaves out null entries.
    /// </summary>
    private static List<Command> CommandsIn(List<MessageBase> stream) =>
        [.. stream.OfType<TurnMessage>().SelectMany(turn => turn.Commands!).OfType<Command>()];

    private static byte[] BytesOf(List<MessageBase> stream) => [.. stream.SelectMany(MessageSerializer.Serialize)];
}
