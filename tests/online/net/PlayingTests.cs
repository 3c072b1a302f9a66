/*
 * Follows a running match over the game connection: the start message and turns that come in, and
 * the commands and final result that go out. Turn gives its single command the turn's number as
 * id, so CommandIds can show order, loss and repetition as a plain list of numbers. WaitStart
 * hands the connector a callback that begins the stage and starts the game as player 4, and the
 * tests choose whether it is set before or after the messages arrive.
 */
using Varnhold.Common;
using Varnhold.EcsComponent;

namespace Varnhold.Online.Tests;

public sealed class PlayingTests
{
    private static readonly byte[] Start = MessageSerializer.Serialize(new StartMessage(77, [1, 2, 3, 4, 5, 6]));

    /// <summary>
    /// With early true, the start and the first turns arrive before anyone waits for them and must
    /// be kept; with false, the callback is already in place.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_and_its_turns_arrive_in_order_even_before_the_hero_pick_has_closed(bool early)
    {
        using var test = new MatchTest();
        test.EnterHeroChoice();
        if (!early)
            WaitStart(test);

        test.Game.Send(Start);
        test.Game.Send(Turn(1));
        // These raw bytes did not come from the serializer. The expected ids 1, 2, 3 show that
        // they add no command and do not hold up turn 2.
        test.Game.Send([1, 2, 3]);
        test.Game.Send(Turn(2));
        test.Game.Flush();
        if (early)
            WaitStart(test);
        // Sent once the callback is set in both cases, so with early true a live turn must line up
        // behind the kept ones.
        test.Game.Send(Turn(3));
        test.Game.Flush();

        Assert.Equal(77, test.Stage.Seed);
        Assert.Equal([1, 2, 3], CommandIds(test));
    }

    [Fact]
    public void A_rejoin_takes_the_heroes_and_the_whole_history_in_one_go()
    {
        using var test = new MatchTest();
        // On a rejoin the wait for the start begins when FinishReadying is raised, so the messages
        // below depend on that event and not on a direct call.
        GameEvents.FinishReadying.AddListener(() => WaitStart(test));
        test.EnterRoom(isGaming: true);
        test.Game.Request("finalChar", MatchTest.Players());
        test.Game.Flush();
        Assert.Empty(test.Heard);

        GameEvents.OnReconnect.Dispatch();
        test.Game.Request("finalChar", MatchTest.Players());
        test.Game.Send(Start);
        // All 1500 turns are sent before a single Flush, so they have to be kept in order while
        // the client catches up.
        for (var turn = 1; turn <= 1500; turn++)
            test.Game.Send(Turn(turn));
        test.Game.Flush();

        Assert.Equal(Enumerable.Range(1, 1500), CommandIds(test));
    }

    /// <summary>
    /// The result is told from the player's side: the player's team is Red, so a Red win is 1, a
    /// Blue win -1 and no winner 0.
    /// </summary>
    [Theory]
    [InlineData(TeamType.None, 0)]
    [InlineData(TeamType.Red, 1)]
    [InlineData(TeamType.Blue, -1)]
    public void Commands_go_out_under_the_players_id_and_the_result_closes_the_match(TeamType winner, int isWin)
    {
        using var test = new MatchTest();
        test.EnterHeroChoice();
        // A table of four players, which is why the result below has details for ids 1 to 4 and no
        // more.
        test.Game.Request("finalChar", MatchTest.Players(4));
        test.Game.Flush();
        test.Connector.StartGame(4, test.Stage.Lockstep);

        MatchEvents.OnCommandReceived.Dispatch(CommandCode.Skill1, new() { RawX = -1, RawZ = 2 });
        var sent = Assert.IsType<CommandMessage>(MessageSerializer.Deserialize(test.Game.ReceiveBytes()));
        Assert.Equal(
            new Command
            {
                Id = 4,
                Code = CommandCode.Skill1,
                Move = new() { RawX = -1, RawZ = 2 },
            },
            sent.Command
        );

        (test.Stage.WinnerIndex, test.Stage.EndFrames) = (winner, 900);
        // Larger than int.MaxValue (2,147,483,647), so the test fails if the checksum is written
        // as a signed number.
        Contexts.Default.AddUnique<ChecksumComponent>().Checksum = 4_000_000_000;
        // The component is asked for twice, and the kill of player 4 must survive the second call
        // for both counts to appear in the result.
        Contexts.Stage.AddUnique<ScoreComponent>().IncreaseKillingCount(4);
        Contexts.Stage.AddUnique<ScoreComponent>().IncreaseDeathCount(1);
        var closed = false;
        test.Connector.Close(() => closed = true);
        test.Game.Answer(
            test.Game.Expect(
                "game_result",
                $$"""{"is_win":{{isWin}},"crc":4000000000,"end_frames":900,"detail":"""
                    + """{"1":{"kill_num":0,"death_num":1},"2":{"kill_num":0,"death_num":0},"""
                    + "\"3\":"
                    + """{"kill_num":0,"death_num":0},"4":{"kill_num":1,"death_num":0}}}"""
            )
        );
        test.Client.Until(() => closed);
    }

    private static byte[] Turn(int turn) =>
        MessageSerializer.Serialize(new TurnMessage((uint)turn, [new Command { Id = turn }]));

    private static void WaitStart(MatchTest test) =>
        test.Connector.WaitStart(start =>
        {
            test.Stage.Begin(start);
            test.Connector.StartGame(4, test.Stage.Lockstep);
        });

    private static List<int> CommandIds(MatchTest test)
    {
        List<int> ids = [];
        // Reads until no turn is left. A turn may carry no command list at all, which counts as
        // empty.
        while (test.Stage.Lockstep.Read(out var commands))
            ids.AddRange((commands ?? []).Select(command => command!.Id));
        return ids;
    }
}
