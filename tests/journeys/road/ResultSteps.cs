using Varnhold.EcsComponent;

namespace Varnhold.Journeys.Tests;

/// <summary>The clicks that lead through the result screen.</summary>
internal static class ResultSteps
{
    /// <summary>Clicks through whatever popups the match has earned, until the ways out are free.</summary>
    public static void CollectRewards(this ClientDriver player)
    {
        string[] buttons = ["Great", "Collect", "OK", "Exit"];
        while (true)
        {
            string? free = null;
            player.Wait(1).Until(() => (free = buttons.FirstOrDefault(IsFree)) is not null, seconds: 30);
            if (free == "Exit")
                return;
            player.Click(free!);
        }

        bool IsFree(string name) =>
            player.Screen.Named(name).ToList().Exists(button => player.Screen.PointOn(button) is not null);
    }

    /// <summary>Waits for the server to settle the match, and sees that it counted it as the player's client ended it.</summary>
    public static void AssertSettledAsSeen(this TestWorld world, TestPlayer player)
    {
        var (result, kills, deaths, seconds) = player.Read(() =>
        {
            var stage = Contexts.Stage.GetUnique<StageDataComponent>();
            var score = Contexts.Stage.GetUnique<ScoreComponent>();
            var id = Contexts.Default.GetUnique<AccountComponent>().Id;
            return (
                stage.GetGameResult(),
                score.KillingCount.GetValueOrDefault(id),
                score.DeathCount.GetValueOrDefault(id),
                // The length that the result screen shows.
                stage.GetTimeString()
            );
        });
        player.Until(() => world.Server.DataOf(player).BattleStatistics.PlayTimes == 1, what: "the settlement");
        var counts = world.Server.DataOf(player).BattleStatistics;
        Assert.Equal(
            (result == 1 ? 1 : 0, result == -1 ? 1 : 0, kills, deaths, seconds),
            (
                counts.WinTimes,
                counts.LoseTimes,
                counts.TotalKillInGame,
                counts.TotalDeadInGame,
                $"{counts.TotalTimeInGame / 60:00}:{counts.TotalTimeInGame % 60:00}"
            )
        );
    }
}
