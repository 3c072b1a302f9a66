using Varnhold.GameStates;
using Varnhold.Utility.Design;

namespace Varnhold.Journeys.Tests;

/// <summary>What a player sees of a server that has gone, and does about it.</summary>
internal static class OutageSteps
{
    public const string NoAnswer = "time_out";
    public const string SearchLost = "match_disconnect";
    public const string MatchLost = "in_game_disconnect";

    /// <summary>Has each of the players press a button, and stops the server before it can find them a match.</summary>
    public static void StopInTheSearch(this TestWorld world, string button, params TestPlayer[] players)
    {
        world.IsTimeStopped = true;
        Assert.All(players, player => player.Click(button));
        Assert.All(players, player => player.Until(() => player.HasLogged("Search retry time")));
        world.Server.Stop();
        world.IsTimeStopped = false;
    }

    extension(TestPlayer player)
    {
        public bool HasLogged(string text) => player.Logged.Any(notice => notice.Message.Contains(text));

        /// <summary>Waits for the message of a row of the server-response table.</summary>
        public TestPlayer IsTold(string row)
        {
            var rows = player.Read(() => DesignManager.Instance.GetTable<DesignServerResponseTable>());
            player.Until(() => player.Message is not null, seconds: 30, what: $"the message {row}");
            Assert.Equal(player.Text(rows.GetDataByName(row)!.MessageId), player.Message);
            return player;
        }

        public TestPlayer TryAgain() => (TestPlayer)player.IsTold(NoAnswer).Click("Yes");

        public TestPlayer GiveUp() => (TestPlayer)player.IsTold(NoAnswer).Click("No");

        /// <summary>Waits for the log-in screen, and sees that nothing is left lying over it.</summary>
        public TestPlayer UntilAtLogin()
        {
            player.Until(() => player.State is LoginAccountState && !player.IsLoading, what: "the log-in screen");
            Assert.Null(player.Message);
            return player;
        }

        /// <summary>The log-in screen's web pages cannot be had either, which it logs and gets over.</summary>
        public TestPlayer AllowMissingPages() => (TestPlayer)player.AllowError("no find").AllowError("refused");
    }
}
