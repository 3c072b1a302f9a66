/*
 * Stops the server at different moments of a search or a match and checks what the player is told,
 * where the game lands and that a finished match is paid once. xUnit builds a new instance, and
 * with it a new world, for each case and disposes it afterwards. The usual path brings a player to
 * a moment, stops the server, answers the messages through OutageSteps, starts the server again
 * and compares the player's record with the server's.
 */
namespace Varnhold.Journeys.Tests;

public sealed class MatchOutageTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Start(timeLimit: 10);

    /// <summary>
    /// Listed in the order in which a match passes through them; Reach turns each into clicks.
    /// </summary>
    public enum Moment
    {
        Confirmation,
        HeroPick,
        AfterThePick,
        Loading,
        Fight,
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_search_that_is_cut_off_can_be_made_again(bool givesUp)
    {
        var player = NewPlayer();

        _world.StopInTheSearch("Play", player);
        player.IsTold(OutageSteps.SearchLost).Click("OK");
        player.IsTold(OutageSteps.NoAnswer);
        Assert.False(player.Screen.Shows<MatchUI>());
        // Giving up must reach the log-in screen with no server there, while trying again is
        // pressed only after the start below.
        if (givesUp)
            player.GiveUp().UntilAtLogin();
        _world.Server.Start();

        (givesUp ? player.LogInAgain() : player.TryAgain().UntilInLobby()).EnterMatch();
        Assert.Null(player.Message);
    }

    [Theory]
    [InlineData(Moment.Confirmation)]
    [InlineData(Moment.HeroPick)]
    [InlineData(Moment.AfterThePick)]
    [InlineData(Moment.Loading)]
    [InlineData(Moment.Fight)]
    public void A_match_that_is_cut_off_counts_for_nothing_and_the_next_one_is_paid_once(Moment moment)
    {
        var player = NewPlayer();
        var (id, coins) = (player.Id, player.Record.Coin);
        Reach(moment, player);

        _world.Server.Stop();
        // The player is slow to answer, and the screen's own clocks run out meanwhile.
        player.IsTold(OutageSteps.MatchLost).Wait(35).Click("OK");
        player.UntilAtLogin();
        _world.Server.Start();

        player.LogInAgain();
        // After a fresh log-in the account and the coins are as they were before the match, and no
        // match is counted.
        Assert.Equal((id, coins, 0), (player.Id, player.Record.Coin, MatchesOf(player)));
        player.EnterMatch().PlayToTheEnd().Until(screen => screen.Shows("Continue"), seconds: 30);
        // This would be 2 if the match that was cut off had been counted as well.
        Assert.Equal(1, MatchesOf(player));
    }

    [Fact]
    public void A_report_that_never_arrived_ends_in_one_message_and_the_match_that_ended_is_paid_once()
    {
        var player = NewPlayer();
        player.EnterMatch().PlayToTheEnd().Click("Continue").CollectRewards();
        var coins = _world.Server.CoinsOf(player);
        player.Click("Exit");
        player.UntilInLobby().EnterMatch();
        // Stopping from the client's own finish event ties the cut to the end of the match, with
        // no timing to guess.
        player.Do(() => GameEvents.OnStateFinish.AddListener(_world.Server.Stop));

        player.PlayToTheEnd().IsTold(OutageSteps.MatchLost).Wait(25).Click("OK");
        player.UntilAtLogin();
        _world.Server.Start();

        // The server saw the match end in its own replay, before the client did, and settled it then.
        player.LogInAgain();
        // The 2 are the match paid before the outage and the one that only the server saw through
        // to its end.
        Assert.Equal((_world.Server.CoinsOf(player), 2), (player.Record.Coin, MatchesOf(player)));
        Assert.True(player.Record.Coin > coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_settled_match_is_paid_once_though_its_result_could_not_be_fetched(bool givesUp)
    {
        var player = NewPlayer();
        var (before, paid) = (player.Record.Coin, 0);
        // The balance is taken at the log line and just before the stop, so it already holds the
        // pay for the match and serves as the expected value below.
        player.EnterMatch().Scope.Get<Log>().Written += notice =>
        {
            if (notice.Message != "GameResult success")
                return;
            paid = _world.Server.CoinsOf(player);
            _world.Server.Stop();
        };

        player.PlayToTheEnd().IsTold(OutageSteps.NoAnswer).Wait(15);
        if (givesUp)
        {
            // Giving up here brings one more message, which has to be closed before the log-in
            // screen comes.
            player.GiveUp().Until(() => player.Message is not null, seconds: 15).Click("OK");
            player.UntilAtLogin();
            _world.Server.Start();
            player.LogInAgain();
        }
        else
        {
            _world.Server.Start();
            player.TryAgain().Until(screen => screen.Shows("Continue"));
            Assert.Null(player.Message);
            player.Click("Continue").CollectRewards();
            player.Click("Exit");
            player.UntilInLobby();
        }

        // If the log line never came, paid would still be 0 and this would fail, so it also shows
        // that the cut took place.
        Assert.True(paid > before);
        Assert.Equal((paid, paid, 1), (player.Record.Coin, _world.Server.CoinsOf(player), MatchesOf(player)));
    }

    [Fact]
    public void Playing_again_after_a_restart_behind_the_result_screen_just_works()
    {
        var player = NewPlayer();
        player.EnterMatch().PlayToTheEnd().Click("Continue").CollectRewards();

        _world.Server.Stop();
        _world.Server.Start();
        player.Click("PlayAgain");

        _world.AcceptMatch([player]);
        Assert.Null(player.Message);
    }

    [Fact]
    public void Leaving_for_the_log_in_screen_takes_along_the_other_messages_of_the_same_outage()
    {
        var player = NewPlayer();
        LobbySteps.FindMatch(player);
        _world.Server.Stop();
        // The extra request goes to a stopped server while the first message is still open, so a
        // second one is due. UntilAtLogin accepts no message, so the single OK below has to
        // dispose of both.
        player.IsTold(OutageSteps.MatchLost).Do(() => AccountManager.Instance.GetGameData(_ => { })).Step(2);

        player.Click("OK");

        player.UntilAtLogin();
    }

    /// <summary>
    /// Builds the moment up in steps. HeroPick ends at the pick screen, AfterThePick also picks
    /// Hero1 and waits for the Done button to go, and Loading then waits for the loading to begin.
    /// Confirmation stops before anything is confirmed.
    /// </summary>
    private static void Reach(Moment moment, TestPlayer player)
    {
        if (moment == Moment.Confirmation)
            LobbySteps.FindMatch(player);
        else if (moment == Moment.Fight)
            new Fighter(player.EnterMatch()).Fight(seconds: 3);
        else
            LobbySteps.ReachPick(player);

        if (moment is Moment.AfterThePick or Moment.Loading)
            player.Click("Hero1").Click("Done").Until(screen => !screen.Shows("Done"));
        if (moment == Moment.Loading)
            player.Until(() => player.IsLoading);
    }

    /// <summary>
    /// Reads the server's own count, not the copy that the client holds.
    /// </summary>
    private int MatchesOf(TestPlayer player) => _world.Server.DataOf(player).BattleStatistics.PlayTimes;

    private TestPlayer NewPlayer() => _world.NewPlayerInLobby().AllowMissingPages();
}
