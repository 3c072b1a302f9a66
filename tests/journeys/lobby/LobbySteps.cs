namespace Varnhold.Journeys.Tests;

/// <summary>The clicks that lead from the lobby toward a match.</summary>
internal static class LobbySteps
{
    /// <summary>They search at the same time, and so are offered the same match.</summary>
    public static void FindMatch(params TestPlayer[] players)
    {
        foreach (var player in players)
            player.Click("Play");
        foreach (var player in players)
            player.Until(screen => screen.Shows<ConfirmPopup>(), seconds: 60);
    }

    public static void ReachPick(params TestPlayer[] players)
    {
        FindMatch(players);
        foreach (var player in players)
            player.Click("Confirm");
        foreach (var player in players)
            player.Until(screen => screen.Shows<SelectHeroUI>());
    }

    /// <summary>The skin on each of the six pillars; 0 where none has been picked.</summary>
    public static int[] Pillars(this TestPlayer player) =>
        [.. player.Screen.Get<SelectHeroModels>().Slots.Select(slot => slot.Skin?.Id ?? 0)];

    public static bool CanClick(this TestPlayer player, string button) =>
        player.Screen.Get<Button>(button).Interactable;

    /// <summary>The toasts that the player sees from now on.</summary>
    public static List<string> WatchToasts(this TestPlayer player)
    {
        var toasts = new List<string>();
        player.Do(() => GlobalScene.GetInstance().InstantMessageShown += toasts.Add);
        return toasts;
    }
}
