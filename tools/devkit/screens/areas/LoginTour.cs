using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>The logo, and the log-in screen of a newcomer and of a returning guest.</summary>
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
    }
}
