/*
 * Takes one player from the logo to the lobby as a new guest, restarts the client for the
 * returning guest's screen, and then opens the loading panels by direct calls instead of waiting
 * for a real load.
 */
using Varnhold.Foundation;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>The logo, the log-in screen of a newcomer and of a returning guest, and the loading panels.</summary>
internal static class LoginTour
{
    public static void Visit(Tour tour)
    {
        var player = tour.World.NewPlayer();
        tour.Shoot("logo", screen => screen.Shows("LogoScreen"), after: 1.5f);
        player.SkipLogo();
        tour.Shoot("login", screen => screen.Shows("Guest"), after: 1);
        player.Click("Guest");

        // The lobby must be reached before the restart, because the guest's first log-in is what
        // makes Start appear on the next one.
        player = tour.World.Restart(player.UntilInLobby()).SkipLogo();
        tour.Shoot("login-returning", screen => screen.Shows("Start") && !screen.Shows("SystemMessage"), after: 1);
        player.Click("Logout");
        tour.Shoot("login-log-out", screen => screen.Shows("SystemMessage/Yes"));
        player.Click("No");

        var overlay = player.Read(GlobalScene.GetInstance);
        player.Do(overlay.OpenSmallLoadingPanel);
        tour.Shoot("loading-small", screen => screen.Shows("SmallLoadingPanel"), after: 1);
        player.Do(overlay.CloseSmallLoadingPanel).Do(overlay.OpenLoadingPanel);
        tour.Shoot("loading", screen => screen.Shows("LoadingPanel") && !screen.Shows("SmallLoadingPanel"));
    }
}
