/*
 * Takes simulated players from the search through gathering, confirmation and hero choice, and
 * checks what the server sends them at each step. Time is moved by stepping the server's clock, so
 * the waits are tested up to their exact ends. Tests of the early steps use bare wires from Search
 * and Game, while the later ones let TestMatch bring the players to a room and call Confirm or
 * Start to go further. xUnit builds a new instance for each test case, so each has its own server,
 * with no players left from another.
 */
namespace Varnhold.Server.Tests;

public sealed class MatchmakingTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_lone_player_gets_five_computer_heroes_within_three_seconds()
    {
        var (player, before) = (_world.NewPlayer(), _world.Clock.GetUtcNow());
        player.Social();

        var seats = new TestMatch(_world, player).Roster.AsObject();

        Assert.True(_world.Clock.GetUtcNow() - before <= TimeSpan.FromSeconds(3));
        // The order counts too: the player has the first seat and the five computer heroes follow.
        Assert.Equal([false, true, true, true, true, true], seats.Select(seat => seat.Value!.Flag("isAi")));
        Assert.Equal(3, seats.Count(seat => seat.Value!.Int("team") == 0));
        Assert.Equal(6, seats.DistinctBy(seat => seat.Value!.Text("displayName")).Count());
    }

    [Fact]
    public void The_search_waits_a_while_for_a_player_in_the_lobby()
    {
        // This player is connected but does not search, and it is for them that the search holds
        // out until the long wait is over.
        _world.NewPlayer().Social();
        var search = _world.NewPlayer().Search();

        _world.Clock.Advance(Matchmaker.LongWait - TimeSpan.FromSeconds(1));
        Assert.False(search.HasReceived("room_info"));
        _world.Advance(1);
        search.Expect("room_info");
    }

    [Fact]
    public void A_player_who_never_comes_over_from_the_search_is_replaced()
    {
        var (ann, bob) = (_world.NewPlayer(), _world.NewPlayer());
        Wire[] searches = [ann.Search(), bob.Search()];
        _world.Clock.Advance(Matchmaker.ShortWait);
        searches[0].Expect("room_info");
        var game = ann.Game();

        // Bob counts as found although he has not come over, so Ann alone sees two.
        Assert.Equal(2, game.Expect("waiting_info").Int("current_player_num"));
        _world.Clock.Advance(GatheringPhase.Wait);

        // Five computer seats of six leave only Ann's, so Bob's was given away.
        Assert.Equal(5, game.Expect("goto_confirm")["players"]!.AsObject().Count(seat => seat.Value!.Flag("isAi")));
    }

    [Fact]
    public void A_client_that_skips_the_search_is_found_a_room_too()
    {
        var game = _world.NewPlayer().Game();

        _world.Clock.Advance(Matchmaker.ShortWait);

        game.Expect("goto_confirm");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_room_breaks_up_when_one_player_does_not_confirm(bool hangsUp)
    {
        var match = new TestMatch(_world, _world.NewPlayers(2));
        match.Wires[0].Tell("confirm_click", new { clickOk = true });
        // Seeing the confirmation on the other wire proves that the server has handled it before
        // the room breaks up.
        match.Wires[1].Expect("charInfo", seats => seats.Of(match.Players[0]).Flag("confirm"));

        if (hangsUp)
            match.Wires[1].HangUp();
        else
            _world.Advance(ConfirmationPhase.Seconds + 1);

        Assert.False(match.Wires[0].Expect("confirm_result").Flag("all_confirm"));
        // Whoever did confirm must be free to get into another match and play it.
        new TestMatch(_world, match.Players[0]).Start();
    }

    [Fact]
    public void Leaving_the_hero_choice_sends_the_others_back_to_the_search()
    {
        var match = new TestMatch(_world, _world.NewPlayers(2)).Confirm();

        match.Wires[1].HangUp();

        match.Wires[0].Expect("disconnect_member");
        Assert.False(match.Players[0].LookUp("VH_InstantServerSync").Flag("isGaming"));
    }

    [Fact]
    public void Players_get_only_what_they_own_and_a_default_when_time_runs_out()
    {
        var players = _world.NewPlayers(3);
        players[0]
            .Edit(data =>
            {
                data.Skins.Add(102);
                data.CharDatas.Level[1] = 3;
                data.CharDatas.UnlockSkills[1].Add(502);
            });
        var match = new TestMatch(_world, players);
        var (ann, rival, mate) = (match.Wires[0], match.Wires[1], match.Wires[2]);
        Assert.Equal(ResponseCode.OutOfOrder, ann.Ask("char", new { skinid = 101 }).Code);
        match.Confirm();

        Assert.Equal(ResponseCode.HeroNotOwned, ann.Ask("char", new { skinid = 401 }).Code);
        Assert.Equal(ResponseCode.OutOfOrder, ann.Ask("done_button", new { done_click = true }).Code);
        // The level sent is ignored: the final seat has the 3 from the player's data, not 20.
        ann.Do(
            "char",
            new
            {
                skinid = 101,
                spskillid = 502,
                charLevel = 20,
            }
        );
        // Only the skin changes here; skill 502 stays from the choice before.
        ann.Do("char", new { skinid = 102 });
        Assert.Equal(ResponseCode.HeroTaken, mate.Ask("char", new { skinid = 101 }).Code);
        // Skins 101 to 103 are one hero (skin / 100 = 1), which each team may have once. The rival
        // is on the other team and gets it, but ends with skill 501, not 505.
        rival.Do("char", new { skinid = 103, spskillid = 505 });
        _world.Advance(HeroChoicePhase.Seconds + 1);

        var final = ann.Expect("finalChar");
        Assert.Equal(
            [(102, 502, 3), (101, 501, 1), (201, 501, 1)],
            players.Select(final.Of).Select(seat => (seat.Int("skin"), seat.Int("specialSkill"), seat.Int("charLevel")))
        );
        // No team has a hero twice, the computer seats included.
        Assert.Equal(
            6,
            final.AsObject().DistinctBy(seat => (seat.Value!.Int("team"), seat.Value!.Int("skin") / 100)).Count()
        );
    }
}
