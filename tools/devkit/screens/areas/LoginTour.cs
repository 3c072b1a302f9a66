using Varnhold.Foundation;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>The logo, the log-in screen of a newcomer and of a returning guest, and the loading panels.</summary>
internal static class LoginTour
{
    public static void Visit(Tour tour)
    {
        var player = tour.World.NewPlayer();
        tour.Shoot("logo", after: 1.5f);
        player.SkipLogo();
        tour.Shoot("login", after: 1);
        player.Click("Guest");

        player = tour.World.Restart(player.UntilInLobby()).SkipLogo();
        tour.Shoot("login-returning", after: 1);
        player.Click("Logout");
        tour.Shoot("login-log-out");
        player.Click("No");

        var overlay = player.Read(GlobalScene.GetInstance);
        player.Do(overlay.OpenSmallLoadingPanel);
        tour.Shoot("loading-small", after: 1);
        player.Do(overlay.CloseSmallLoadingPanel).Do(overlay.OpenLoadingPanel);
        tour.Shoot("loading");
    }
}
