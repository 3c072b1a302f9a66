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
}
