using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>The lobby and its guide, then the way into a match: search, confirmation and hero pick.</summary>
internal static class LobbyTour
{
    public static void Visit(Tour tour)
    {
        var player = tour.World.NewPlayerInLobby("Kestrel", coins: 2450, diamonds: 120);
        tour.Shoot("lobby", after: 2.6f);
        player.Click("TurnLeft");
        tour.Shoot("lobby-turned", after: 0.8f);

        var diamonds = player.Screen.PointOn(player.Screen.Named("Diamonds").Single())!.Value;
        player.PointerDown(diamonds);
        tour.Shoot("lobby-tip");
        player.PointerUp(diamonds);
        // The last counter stands at the window's edge.
        var amethysts = player.Screen.PointOn(player.Screen.Named("Amethysts").Single())!.Value;
        player.PointerDown(amethysts);
        tour.Shoot("lobby-tip-edge");
        player.PointerUp(amethysts);

        var mate = tour.World.NewPlayerInLobby("Moth_of_Magma77", account: data => data.AvatarId = 3);
        player.FormParty(mate);
        mate.Click("Ready");
        tour.Shoot("lobby-party", after: 5);
        player.Click("LeaveParty");
        tour.Shoot("lobby-leave-party");
        player.Click("Yes");
        tour.World.Close(mate);
        player.Until(screen => screen.Shows("Toast")).Until(screen => !screen.Shows("Toast"));

        player.Click("HowToPlay");
        foreach (var page in (string[])["rules", "arena", "controls"])
        {
            tour.Shoot($"guide-{page}");
            player.Click("Next");
        }

        player.Click("Play");
        tour.Shoot("search", after: 1);
        player.Until(screen => screen.Shows("Confirm"), seconds: 60);
        tour.Shoot("match-found", after: 1.5f);
        player.Click("Confirm").Until(screen => screen.Shows("Hero1"));
        tour.Shoot("pick-empty");
        player.Click("Hero1");
        tour.Shoot("pick", after: 5);
        player.Click("SkillsTab");
        tour.Shoot("pick-skills");
        player.Click("Done").Until(screen => !screen.Shows("Done") && !screen.Shows("Undo"), seconds: 60);
        tour.Shoot("pick-ready", after: 1.5f);
    }

    public static void VisitEveryHero(Tour tour)
    {
        int[] heroes = [1, 2, 3, 4, 5, 6];
        var player = tour.World.NewPlayerInLobby(
            "Kestrel",
            account: data =>
            {
                data.UnlockCharacters.UnionWith(heroes);
                data.Skins.UnionWith(heroes.Select(hero => hero * 100 + 1));
            }
        );
        tour.Shoot("lobby-all-heroes", after: 4);
        var rival = tour.World.NewPlayerInLobby("Moth_of_Magma77");

        // The first match found is let go, which brings the player back to the lobby with a toast.
        rival.Click("Play");
        player.Click("Play").Until(screen => screen.Shows("Confirm"), seconds: 60);
        rival.Click("Confirm");
        player.Until(screen => screen.Shows("Toast") && !screen.Shows("Confirm"), seconds: 60);
        tour.Shoot("lobby-not-confirmed", after: 0.3f);
        player.Until(screen => !screen.Shows("Toast"));

        player.Click("Play").Until(screen => screen.Shows("Confirm"), seconds: 60).Click("Confirm");
        tour.Shoot("match-accepted");
        rival.Click("Confirm");
        foreach (var hero in heroes[1..])
        {
            player.Click($"Hero{hero}").Click("SkillsTab");
            tour.Shoot($"pick-skills-{hero}");
        }
    }
}
