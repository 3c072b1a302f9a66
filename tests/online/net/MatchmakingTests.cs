/*
 * Plays the way into a match, from search through room and confirmation to hero choice, against
 * scripted servers, and also the ways it can fall apart. Each test builds its own MatchTest:
 * Search and Game speak for the servers, Client runs the frames, and Heard lists the events in the
 * order they came. The Enter helpers bring the match to a phase, after which the test sends a
 * message, dispatches an event or drops the connection. Effects are checked only after a Flush, an
 * Until or another waiting step, because a scripted message needs client frames to arrive.
 */
namespace Varnhold.Online.Tests;

public sealed class MatchmakingTests
{
    [Fact]
    public void A_room_is_accepted_once_its_server_answers_and_the_search_closes_32_ticks_later()
    {
        using var test = new MatchTest();
        var search = ServerController.Instance.ConnectSearchServer(test.Search.Info);
        test.Search.Authenticate();

        // The message names the port of test.Game, so the client opens its game connection to that
        // scripted server while the search connection is still up.
        test.Search.Request("room_info", $$"""{"ip":"127.0.0.1","port":{{test.Game.Info.Port}}}""", code: "room");
        test.Client.Until(() => test.Connector.Ping >= 0).Step();
        // The accept is awaited without running client frames, so that the tick count below starts
        // from a known point.
        test.Search.AwaitWithoutFrames();
        Assert.Equal(
            """{"status":200,"msg":"accept","data":{},"code":"room","type":"response"}""",
            test.Search.ReceiveText()
        );
        // After 31 steps the search connection still has a ping, and one more, 31 + 1 = 32, brings
        // it to -1, the value of a closed connection. An extra frame anywhere above would shift
        // this border.
        test.Client.Step(31);
        Assert.True(search.Ping >= 0);
        test.Client.Step();

        Assert.Equal(-1, search.Ping);
        test.Game.Authenticate();
        test.Game.Request("waiting_info", """{"current_player_num":3,"total_player_num":6}""");
        test.Game.Flush();
        Assert.Equal(["OnWaitingPlayerChange 3 6"], test.Heard);
        Assert.Equal(test.Game.Info, test.Stage.GameServerInfo);
    }

    [Fact]
    public void Confirmation_and_hero_choice_keep_the_table_of_players()
    {
        using var test = new MatchTest();
        test.EnterHeroChoice();
        Assert.Equal((TeamType.Red, "Zoë 4"), (test.Stage.PlayerTeam, test.Stage.Players[3].PlayerName));

        // A skill and level of 0 are left out of the message, so the first dispatch sends just the
        // skin; the second, with 502 and 7, sends all three values.
        GameEvents.SendSelectHero.Dispatch(3, 0, 0);
        GameEvents.SendSelectHero.Dispatch(3, 502, 7);
        GameEvents.SendSelectDone.Dispatch(true);
        test.Game.Expect("char", """{"skinid":3}""");
        test.Game.Expect("char", """{"skinid":3,"spskillid":502,"charLevel":7}""");
        test.Game.Expect("done_button", """{"done_click":true}""");

        // The same table goes out twice under different methods. As charInfo it leaves SkinId at 0
        // during the hero choice; as finalChar it fills in the heroes, so SkinId becomes 101.
        test.Game.Request("charInfo", MatchTest.Players());
        test.Game.Flush();
        Assert.Equal(0, test.Stage.Players[0].SkinId);
        test.Game.Request("finalChar", MatchTest.Players());
        test.Game.Flush();

        var hero = test.Stage.Players[0];
        Assert.Equal((101, 502, 3, 80, TeamType.Blue), (hero.SkinId, hero.SkillId, hero.Level, hero.Rank, hero.Team));
        Assert.Equal(
            ["ConfirmMatching 10", "StartSelectHero 30", "ReceiveSelectHero False", "ReceiveSelectHero True"],
            test.Heard
        );
    }

    /// <summary>
    /// A party always cancels, since its members must get ready again. A single player cancels only
    /// when the time ran out without a confirmation in the table (false, false, true); the other
    /// three solo rows go back to matching. The toast depends on all three flags: confirmed and
    /// timed out gives 1107 alone but 1108 in a party.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1108, "CancelMatching")]
    [InlineData(true, false, false, 1106, "CancelMatching")]
    [InlineData(false, false, true, 1106, "CancelMatching")]
    [InlineData(false, true, true, 1107, "BackToMatching")]
    [InlineData(false, true, false, 1108, "BackToMatching")]
    [InlineData(false, false, false, 1108, "BackToMatching")]
    public void A_confirmation_falls_apart(bool inParty, bool confirmed, bool timeOver, int toast, string outcome)
    {
        using var test = new MatchTest();
        List<string> commands = [];
        // Joins the command type and its arguments into one line and drops the middle parameter,
        // so line and order can be compared as plain text.
        OnlineEvents.SendSocialCommand.AddListener((type, _, args) => commands.Add(string.Join(' ', [type, .. args])));
        SocialManager.Instance.IsInParty = inParty;
        test.EnterConfirmation();
        GameEvents.SendConfirmMatch.Dispatch();
        test.Game.Expect("confirm_click", """{"clickOk":true}""");
        if (timeOver)
            GameEvents.ConfirmTimeOver.Dispatch();

        test.Game.Request("charInfo", MatchTest.Players(confirm: confirmed));
        test.Game.Request("confirm_result", """{"all_confirm":false,"char_choose_time":0}""");
        // The third event is the outcome, so waiting for it covers both server messages: the table
        // raises UpdateConfirmStatus and the result raises the cancel or the return.
        test.Client.Until(() => test.Heard.Count == 3);

        Assert.Equal(["ConfirmMatching 10", "UpdateConfirmStatus", outcome], test.Heard);
        Assert.Equal([StringHelper.GetString(toast)], test.Client.Toasts);
        // A party must be told that this player is no longer ready, with the address of the search
        // server; a single player sends no social command.
        Assert.Equal(inParty ? [$"ModifyReady False 127.0.0.1 {test.Search.Info.Port}"] : [], commands);
        Assert.Equal(-1, test.Connector.Ping);
        // Going back to matching opens the search connection again, and the scripted server has to
        // let it in before the missing dialog means anything.
        if (outcome == "BackToMatching")
            test.Search.Authenticate();
        Assert.Null(test.Client.Dialog);
    }

    [Fact]
    public void A_member_who_leaves_the_hero_choice_sends_everyone_back_to_searching()
    {
        using var test = new MatchTest();
        test.EnterHeroChoice();

        test.Game.Request("disconnect_member");
        test.Search.Authenticate();

        Assert.Equal("BackToMatching", test.Heard[^1]);
        Assert.Equal([StringHelper.GetString(1108)], test.Client.Toasts);
        // The server learns of the closed game connection only some frames later, hence the wait
        // instead of a plain assert.
        test.Client.Until(() => !test.Game.HasClient);
    }

    /// <summary>
    /// Five and seven lie on either side of the six players a match holds. Such a table is logged
    /// and dropped whole: the six players stay and no UpdateConfirmStatus is heard.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void A_confirmation_table_of_the_wrong_size_is_ignored(int count)
    {
        using var test = new MatchTest();
        test.Client.ExpectError($"[CharInfo] Data count error: {count}");
        test.EnterConfirmation();

        test.Game.Request("charInfo", MatchTest.Players(count));
        test.Game.Flush();

        Assert.Equal(6, test.Stage.Players.Length);
        Assert.Equal(["ConfirmMatching 10"], test.Heard);
    }

    [Theory]
    [InlineData("lost in confirmation")]
    [InlineData("lost in hero choice")]
    [InlineData("seventh player in the room")]
    [InlineData("seventh hero")]
    [InlineData("new room on a rejoin")]
    public void A_match_that_cannot_go_on_leads_back_to_the_log_in(string fault)
    {
        using var test = new MatchTest();
        // Both faults that begin with "seventh" log a count error, which has to be announced
        // before the message is sent.
        var seventh = fault.StartsWith("seventh", StringComparison.Ordinal);
        if (seventh)
            test.Client.ExpectError("Data count error: 7");

        switch (fault)
        {
            case "lost in confirmation":
                test.EnterConfirmation();
                test.Game.Drop();
                break;
            case "lost in hero choice":
                test.EnterHeroChoice();
                test.Game.Drop();
                break;
            case "seventh hero":
                test.EnterHeroChoice();
                test.Game.Request("finalChar", MatchTest.Players(7));
                break;
            // Serves two faults. The seventh player enters a fresh room and gets 7 rows; the
            // rejoin enters with isGaming true and gets a valid table of 6, where the goto_confirm
            // itself is what cannot be accepted.
            default:
                test.EnterRoom(isGaming: !seventh);
                test.Game.Request(
                    "goto_confirm",
                    $$"""{"confirm_time":10,"players":{{MatchTest.Players(seventh ? 7 : 6)}}}"""
                );
                break;
        }

        test.Client.ConfirmRow("in_game_disconnect");
        Assert.Equal(["login"], test.Client.Screens);
    }

    [Fact]
    public void A_chain_that_is_ended_early_leaves_no_listeners()
    {
        using var test = new MatchTest();
        // Counted after MatchTest is built, so its own listeners are in both numbers and the
        // difference comes from the connection chain alone.
        var before = GameEventManager.Instance.ListenerCount;

        ServerController.Instance.ConnectGameServer(default, test.Game.Info, isGaming: false);
        ServerController.Instance.DisposeAll();

        Assert.Equal(before, GameEventManager.Instance.ListenerCount);
    }
}
