/*
 * Drives the lobby and the way into a match, with a second player wherever one client cannot bring
 * a screen about. Visit is one long chain: counters, badges, a party that is formed and left
 * again, the guide, then a search alone up to the finished pick. VisitEveryHero starts afresh with
 * all heroes unlocked, lets one match lapse, accepts the next and goes through the heroes that
 * Visit does not pick. IsPicked and FillPassesMedal only read the screen, and serve as conditions
 * for pictures and waits.
 */
using Varnhold.Engine;
using Varnhold.GameDefine;
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Devkit;

/// <summary>The lobby and its guide, then the way into a match: search, confirmation and hero pick.</summary>
internal static class LobbyTour
{
    public static void Visit(Tour tour)
    {
        var player = tour.World.NewPlayerInLobby("Kestrel", coins: 2450, diamonds: 120);
        tour.Shoot(
            "lobby",
            screen => screen.Shows("Play") && screen.Get<LobbyUI>().BadgeBar.FillAmount == 0,
            after: 2.6f
        );
        // The name is read before the turn, so the condition holds for any change of hero and does
        // not depend on who stands in front at first.
        var front = player.Screen.TextOf("HeroName");
        player.Click("TurnLeft");
        tour.Shoot("lobby-turned", screen => screen.TextOf("HeroName") != front, after: 0.8f);

        // Single throws unless exactly one object has the name, and Value throws if there is no
        // point to press, so the tour stops here instead of pressing somewhere else.
        var diamonds = player.Screen.PointOn(player.Screen.Named("Diamonds").Single())!.Value;
        player.PointerDown(diamonds);
        tour.Shoot("lobby-tip", screen => screen.Shows<TipBubble>());
        player.PointerUp(diamonds);
        // The last counter stands at the window's edge.
        var amethysts = player.Screen.PointOn(player.Screen.Named("Amethysts").Single())!.Value;
        player.PointerDown(amethysts);
        tour.Shoot("lobby-tip-edge", screen => screen.Shows<TipBubble>());
        player.PointerUp(amethysts);

        // Half the badges of a chest: the medal stands over the track's left end, and the fill is seen beyond it.
        tour.World.Server.Accounts.Edit(player.Id, data => data.Currencies[CurrencyId.Badge] = 5);
        // The running client was not told of the edit, so it logs in again, and the variable moves
        // on to the restarted client.
        player = tour.World.Restart(player).LogInAgain();
        tour.Shoot("lobby-badges", FillPassesMedal, after: 1);

        var mate = tour.World.NewPlayerInLobby("Moth_of_Magma77", account: data => data.AvatarId = 3);
        player.FormParty(mate);
        // The mate gets ready first, so the picture has the mate's mark beside the player's own
        // unused Ready button. The player's click then completes the party and starts the search,
        // which counts both as "2/6".
        mate.Click("Ready");
        tour.Shoot("lobby-party", screen => screen.Shows("PartyMember0/IsReady") && screen.Shows("Ready"), after: 5);
        player.Click("Ready").Until(screen => screen.Shows<WaitingPopup>());
        tour.Shoot(
            "search-party",
            screen => screen.Shows<WaitingPopup>() && screen.TextOf("PlayersFound") == "2/6",
            after: 1
        );
        player.Click("CancelSearch").Until(screen => screen.Shows("LeaveParty") && !screen.Shows<WaitingPopup>());
        player.Click("LeaveParty");
        tour.Shoot("lobby-leave-party", screen => screen.Shows("SystemMessage/Yes"));
        player.Click("Yes");
        tour.World.Close(mate);
        // The toast is awaited first and its end second. A single wait for its absence could pass
        // before it had appeared, and it would then turn up in the guide's pictures.
        player.Until(screen => screen.Shows("Toast")).Until(screen => !screen.Shows("Toast"));

        player.Click("HowToPlay");
        // The pages are listed in the order in which Next turns them, and "rules" is checked as
        // "RulesTab/On". Next is clicked after the last page too, and the tour goes on to Play
        // from there.
        foreach (var page in (string[])["rules", "arena", "controls"])
        {
            tour.Shoot($"guide-{page}", screen => screen.Shows($"{Capitalized(page)}Tab/On"));
            player.Click("Next");
        }

        player.Click("Play");
        tour.Shoot(
            "search",
            screen => screen.Shows<WaitingPopup>() && screen.TextOf("PlayersFound") == "1/6",
            after: 1
        );
        player.Until(screen => screen.Shows("Confirm"), seconds: 60);
        tour.Shoot("match-found", screen => screen.Get<ConfirmPopup>().ConfirmButton.Interactable, after: 1.5f);
        player.Click("Confirm").Until(screen => screen.Shows("Hero1"));
        tour.Shoot("pick-empty", screen => screen.Shows("SelectHeroPanel") && !screen.Shows("PickedHero"));
        player.Click("Hero1");
        tour.Shoot("pick", screen => IsPicked(screen, 1) && screen.Shows("SkinsTab/On"), after: 5);
        player.Click("SkillsTab");
        tour.Shoot("pick-skills", screen => screen.Shows("SkillsTab/On"));
        // Both buttons must be gone, because the absence of Done alone would also hold while Undo
        // stands on the screen.
        player.Click("Done").Until(screen => !screen.Shows("Done") && !screen.Shows("Undo"), seconds: 60);
        // The marks run from DoneMark0 to DoneMark5, one for each of the six players in the match.
        tour.Shoot(
            "pick-ready",
            screen => Enumerable.Range(0, 6).All(mark => screen.Shows($"DoneMark{mark}")),
            after: 1.5f
        );
    }

    /// <summary>
    /// Turns "arena" into "Arena" to match the names on the screen. An empty word would throw at
    /// word[0].
    /// </summary>
    private static string Capitalized(string word) => char.ToUpperInvariant(word[0]) + word[1..];

    /// <summary>
    /// A click on a hero is only a request, so the pick is read from the button of that hero whose
    /// selection icon is active.
    /// </summary>
    private static bool IsPicked(ScreenReader screen, int hero) =>
        screen.All<SelectHeroButton>().Any(button => button.CharId == hero && button.SelectIcon.IsActiveInScene);

    // The fill's right end lies beyond the medal, wherever the layout puts either.
    private static bool FillPassesMedal(ScreenReader screen)
    {
        var bar = screen.Get<LobbyUI>().BadgeBar;
        var medal = screen.Named("Badges").Single().Children.Single(child => child.Name == "Icon").Rect.ScreenBounds;
        var track = bar.Rect.ScreenBounds;
        // A track that starts at 100, is 200 wide and is half full has its fill end at 200, so the
        // medal must end before 200.
        return bar.FillAmount > 0 && track.X + track.Width * bar.FillAmount > medal.Max.X;
    }

    public static void VisitEveryHero(Tour tour)
    {
        int[] heroes = [1, 2, 3, 4, 5, 6];
        var player = tour.World.NewPlayerInLobby(
            "Kestrel",
            account: data =>
            {
                data.UnlockCharacters.UnionWith(heroes);
                // Each hero gets the skin numbered hero * 100 + 1, from 101 to 601. UnionWith adds
                // to what the account already holds, and duplicates do no harm.
                data.Skins.UnionWith(heroes.Select(hero => hero * 100 + 1));
            }
        );
        tour.Shoot("lobby-all-heroes", screen => screen.Shows("Play") && !screen.Shows("BuyHero"), after: 4);
        var rival = tour.World.NewPlayerInLobby("Moth_of_Magma77");

        // The first match found is let go, which brings the player back to the lobby with a toast.
        rival.Click("Play");
        player.Click("Play").Until(screen => screen.Shows("Confirm"), seconds: 60);
        // Only the rival confirms; the player leaves the popup unanswered until the toast comes.
        rival.Click("Confirm");
        player.Until(screen => screen.Shows("Toast") && !screen.Shows("Confirm"), seconds: 60);
        tour.Shoot("lobby-not-confirmed", screen => screen.Shows("Toast") && screen.Shows("Play"), after: 0.3f);
        player.Until(screen => !screen.Shows("Toast"));

        // The rival does not click Play again. Having confirmed the lapsed match, it is expected
        // to be found for this one as well.
        player.Click("Play").Until(screen => screen.Shows("Confirm"), seconds: 60).Click("Confirm");
        // The rival's answer is held back until this picture is taken, so that the popup is still
        // there with its button already used.
        tour.Shoot("match-accepted", screen => !screen.Get<ConfirmPopup>().ConfirmButton.Interactable);
        rival.Click("Confirm");
        // The slice runs from hero 2 to hero 6, as Visit pictures the skills of hero 1.
        foreach (var hero in heroes[1..])
        {
            // The pick goes by the server, which may take longer than a frame or two to answer.
            player.Click($"Hero{hero}").Until(screen => IsPicked(screen, hero)).Click("SkillsTab");
            tour.Shoot($"pick-skills-{hero}", screen => IsPicked(screen, hero) && screen.Shows("SkillsTab/On"));
        }
    }
}
