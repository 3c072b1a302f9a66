/*
 * Cuts the server off at each listed point of a first guest log-in and checks that the player
 * still reaches a usable lobby with one account on the server. Each run waits for the given log
 * line, stops the server, lets one retry fail, and then either gives up or retries with the server
 * back.
 */
namespace Varnhold.Journeys.Tests;

public sealed class LoginOutageTests
{
    /// <summary>Every call between the first click and a lobby that can be played from, by the line that it follows.</summary>
    public static MatrixTheoryData<string, bool> Moments =>
        new(
            [
                "version pass",
                "LoginProvider True",
                "LoginAccount True",
                "InstantServerSync success",
                "InvokeGameFunctionsAsync data_update_repair",
                "InvokeGameFunctionsAsync get_game_data",
            ],
            [true, false]
        );

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_first_log_in_that_is_cut_off_ends_in_one_account(string after, bool givesUp)
    {
        using var world = TestWorld.Start();
        var player = world.NewPlayer().SkipLogo().AllowMissingPages();
        player.Click("Guest").Until(() => player.HasLogged(after));
        player.AwaitAnswers();
        world.Server.Stop();

        // TryAgain waits for the no-answer message itself, so it is seen twice here: for the cut
        // and for the failed retry.
        player.TryAgain().IsTold(OutageSteps.NoAnswer);
        if (givesUp)
        {
            player.GiveUp().UntilAtLogin();
            world.Server.Start();
            player.Click(player.Screen.Shows("Start") ? "Start" : "Guest");
        }
        else
        {
            world.Server.Start();
            player.TryAgain();
        }

        Assert.True(player.UntilInLobby().CanClick("Play"));
        Assert.Null(player.Message);
        Assert.Equal([player.Id], world.Server.Accounts.Ids);
    }
}
