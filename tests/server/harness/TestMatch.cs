namespace Varnhold.Server.Tests;

/// <summary>Walks players through a match, step by step, as their clients would.</summary>
internal sealed class TestMatch
{
    private readonly TestServer _world;

    /// <summary>Searches, and stops where the match is offered.</summary>
    public TestMatch(TestServer world, params Player[] players)
    {
        (_world, Players) = (world, players);
        var searches = Array.ConvertAll(players, player => player.Search());
        world.Clock.Advance(Matchmaker.ShortWait);
        foreach (var search in searches)
            Assert.Equal(world.Ports.Game, search.Expect("room_info").Int("port"));
        Wires = Array.ConvertAll(players, player => player.Game());
        Roster = Wires.Select(wire => wire.Expect("goto_confirm")["players"]!).ToList()[0];
    }

    public Player[] Players { get; }
    public Wire[] Wires { get; }
    public JsonNode Roster { get; private set; }

    public int TeamOf(int index) => Roster.Of(Players[index]).Int("team");

    public TestMatch Confirm()
    {
        foreach (var wire in Wires)
            wire.Tell("confirm_click", new { clickOk = true });
        Assert.All(Wires, wire => Assert.True(wire.Expect("confirm_result").Flag("all_confirm")));
        return this;
    }

    /// <summary>Goes on to the start message. Each team's players take heroes 1, 2 and 3 in turn.</summary>
    public TestMatch Start()
    {
        Confirm();
        foreach (var (index, wire) in Wires.Index())
        {
            var hero = 1 + Enumerable.Range(0, index).Count(earlier => TeamOf(earlier) == TeamOf(index));
            wire.Do("char", new { skinid = hero * 100 + 1 });
            wire.Tell("done_button", new { done_click = true });
        }
        Roster = Wires.Select(wire => wire.Expect("finalChar")).ToList()[0];
        _world.Clock.Advance(BattlePhase.Prelude);
        Assert.All(Wires, wire => wire.Lockstep(1));
        return this;
    }

    public TestMatch Play(int seconds)
    {
        var before = Wires[0].Lockstep(1).Count;
        _world.Advance(seconds);
        Wires[0].Lockstep(before + seconds * 10);
        return this;
    }

    /// <summary>
    /// Plays on past the time limit, and gives the end as the first player's client plays it. Whatever the server then
    /// settles is written.
    /// </summary>
    public Ending PlayToTheEnd()
    {
        var stream = Wires[0].Lockstep(1);
        Play(TurnRelay.OpeningSeconds + TestServer.Rules.Match.TimeLimit + 1 - stream.Count / 10);
        Wires[0].Sync();
        _world.CatchUp();
        return Ending.Of(Roster, Wires[0].Lockstep(1));
    }

    /// <summary>Reports the end as it was.</summary>
    public string Report(int index, Ending ending) =>
        Report(index, ending.Winner, ending.Frames, seat => ending.Tallies.GetValueOrDefault(seat));

    /// <summary>Sends one player's result and gives the request's code.</summary>
    public string Report(
        int index,
        int? winner,
        int frames = 1800,
        Func<int, (int Kills, int Deaths)>? tallies = null
    ) =>
        Wires[index]
            .Tell(
                "game_result",
                new
                {
                    is_win = winner is null ? 0
                    : winner == TeamOf(index) ? 1
                    : -1,
                    crc = uint.MaxValue,
                    end_frames = frames,
                    detail = Roster
                        .AsObject()
                        .ToDictionary(
                            seat => seat.Key,
                            seat =>
                                Detail(
                                    tallies?.Invoke(
                                        int.Parse(seat.Key, System.Globalization.CultureInfo.InvariantCulture)
                                    )
                                        ?? (3, 2)
                                )
                        ),
                }
            );

    /// <summary>Every player reports the end as it was, and is answered.</summary>
    public void Finish(Ending ending)
    {
        var codes = Wires.Select((_, index) => Report(index, ending)).ToList();
        Assert.All(Wires.Zip(codes), pair => Assert.Equal(ResponseCode.Success, pair.First.AnswerTo(pair.Second).Code));
    }

    private static object Detail((int Kills, int Deaths) tally) =>
        new { kill_num = tally.Kills, death_num = tally.Deaths };
}
