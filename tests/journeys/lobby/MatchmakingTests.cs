/*
 * Follows the search for a match from the press of Play to the confirmation: its clock and player
 * count, cancelling, the retry interval, and what becomes of those who accept and those who do
 * not. The tests go through the real screens, except that one dispatches the search events itself
 * to control the interval.
 */
namespace Varnhold.Journeys.Tests;

public sealed class MatchmakingTests
{
    [Fact]
    public void A_search_can_be_cancelled_and_started_again_from_zero()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();

        // Waiting for the clock to reach 1 gives the 0 after the second Play a meaning: it shows a
        // reset.
        player.Click("Play").Until(screen => screen.Shows<WaitingPopup>() && screen.TextOf("SearchTime") == "1");
        Assert.Equal("1/6", player.Screen.TextOf("PlayersFound"));
        // The five seconds give a search that was not really cancelled time to bring up its
        // screen.
        player.Click("CancelSearch").Until(() => player.IsInLobby).Wait(5);
        Assert.False(player.Screen.Shows<MatchUI>());

        Assert.Equal("0", player.Click("Play").Screen.TextOf("SearchTime"));
        player.Until(screen => screen.Shows<ConfirmPopup>(), seconds: 60);
    }

    [Fact]
    public void A_party_of_two_sees_two_found_from_the_first_frame_of_its_search()
    {
        using var world = TestWorld.Start();
        var (leader, mate) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        leader.FormParty(mate);

        leader.Click("Ready");
        mate.Click("Ready");

        foreach (var player in new[] { leader, mate })
            Assert.Equal("2/6", player.Until(screen => screen.Shows<WaitingPopup>()).Screen.TextOf("PlayersFound"));
    }

    [Fact]
    public void A_search_that_is_cancelled_in_its_first_frame_does_not_go_on_unseen()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();

        // Both buttons are pressed within one call, so no frame of the game runs between them.
        player.Do(() =>
        {
            player.Screen.Get<Button>("Play").Press();
            player.Screen.Get<Button>("CancelSearch").Press();
        });

        Assert.True(player.Wait(1).Read(() => player.IsInLobby));
    }

    [Fact]
    public void A_long_search_starts_afresh_at_the_interval_that_the_server_names()
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayerInLobby();
        var retries = 0;
        player.Do(() =>
        {
            GameEvents.RetryMatching.AddListener(() => retries++);
            GameEvents.StartMatching.Dispatch();
            // The 2 sets the interval and the 0 after it must not replace it. Nothing is retried
            // by 1.9 seconds; by 4.3 there have been two retries, at 2 and at 4, and the clock has
            // counted on to 4 through both.
            GameEvents.ReceiveSearchInfo.Dispatch(2);
            GameEvents.ReceiveSearchInfo.Dispatch(0);
        });

        player.Wait(1.9f);
        Assert.Equal(0, retries);
        player.Wait(2.4f);
        Assert.Equal(2, retries);
        Assert.Equal("4", player.Screen.TextOf("SearchTime"));
    }

    [Fact]
    public void When_time_runs_out_whoever_accepted_searches_again_and_the_other_is_back_in_the_lobby()
    {
        using var world = TestWorld.Start();
        var (keen, idle) = (world.NewPlayerInLobby("Keen"), world.NewPlayerInLobby("Idle"));
        var (keenToasts, idleToasts) = (keen.WatchToasts(), idle.WatchToasts());
        LobbySteps.FindMatch(keen, idle);

        keen.Click("Confirm");
        // A match has six places, so five marks mean that everyone but Idle has accepted.
        idle.Until(screen => screen.Named("Accepted").Count() == 5);
        Assert.False(keen.CanClick("Confirm"));
        // Green marks the player's own name, and Single makes sure that no other label has that
        // colour.
        Assert.Equal(
            "Idle",
            idle.Screen.Get<ConfirmPopup>()
                .SceneObject.AllInTree<Label>()
                .Single(label => label.Color == Theme.Green)
                .Text
        );

        keen.Until(screen => screen.Shows<WaitingPopup>(), seconds: 30);
        idle.Until(() => idle.IsInLobby);
        // Comparing the whole lists shows that each player got one toast, and not the one meant
        // for the other.
        Assert.Equal([keen.Text(StringDefine.OTHER_PLAYER_DIDNT_CONFIRM)], keenToasts);
        Assert.Equal([idle.Text(StringDefine.PLAYER_DIDNT_CONFIRM)], idleToasts);
        Assert.False(idle.Screen.Shows<MatchUI>());
    }

    [Fact]
    public void After_a_player_leaves_the_next_confirmation_has_its_whole_time()
    {
        using var world = TestWorld.Start();
        var (stayer, leaver) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        LobbySteps.FindMatch(stayer, leaver);
        stayer.Click("Confirm");

        world.Close(leaver);
        stayer.Until(screen => screen.Shows<WaitingPopup>(), seconds: 30);
        // The search resumed without a click, and its clock starts from zero.
        Assert.Equal("0", stayer.Screen.TextOf("SearchTime"));
        stayer.Until(screen => screen.Shows<ConfirmPopup>(), seconds: 60).Wait(3.5f);

        // With 3.5 seconds gone, 12 are still shown; a clock carried over from the first
        // confirmation would be lower. The button must be free again too, although it was pressed
        // the first time.
        Assert.Equal("12", stayer.Screen.TextOf("ConfirmTime"));
        Assert.True(stayer.CanClick("Confirm"));
    }
}
