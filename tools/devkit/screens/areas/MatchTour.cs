using System.Numerics;
using Varnhold.EcsComponent;
using Varnhold.Engine;
using Varnhold.Physics;
using Varnhold.Tests.Support;
using Varnhold.UI;
using Varnhold.Utility;

namespace Varnhold.Devkit;

/// <summary>A match from its opening to its end, with each thing that its interface can show.</summary>
internal static class MatchTour
{
    private const int MageSkin = 301;

    public static void Visit(Tour tour)
    {
        var player = tour.World.NewPlayerInLobby("Kestrel");
        tour.World.EnterMatch([player], MageSkin);
        player.Until(screen => screen.Shows("Countdown"));
        tour.Shoot("match-countdown", screen => screen.Shows("Countdown"), after: 0.4f);
        player.Until(screen => screen.Shows("Go"));
        tour.Shoot("match-go", screen => screen.Shows("Go"), after: 0.4f);

        var cursor = player.Read(() => Screen.Instance.Size) * new Vector2(0.65f, 0.35f);
        player.Press(Key.Q).Wait(1).MovePointer(cursor).KeyDown(Key.Space);
        tour.Shoot("match-aiming", screen => screen.Shows("Arrow"));
        player.KeyUp(Key.Space).Wait(1).Press(Key.Digit1).Wait(0.3f).Click("Target0");
        tour.Shoot("match-item-preparing", screen => screen.Shows("ItemPrepare"), after: 0.8f);
        player.Wait(1).KeyDown(Key.Digit3);
        tour.Shoot("match-item-held", screen => screen.Shows("ItemIntroduction"), after: 0.7f);
        player.KeyUp(Key.Digit3).Press(Key.Digit3);

        // The fight begins at the iron box, which every team makes for, so that it stays in view for the blows.
        var stroll = new Stroll(player);
        for (
            var step = 0;
            step < 400
                && player.Read(() => MatchSight.IsIronBoxStanding() && !MatchSight.IsIronBoxInView(player.Screen));
            step++
        )
            stroll.Toward(player.Read(MatchSight.IronBox), seconds: 0.1f);
        stroll.Stop();
        // A throng breaks up as quickly as it forms, so the blow is struck again until its moment finds four in sight.
        var fighter = new Fighter(player, reach: 10);
        for (var blow = 0; blow < 20 && !player.HasFinishedMatch; blow++)
        {
            while (!player.HasFinishedMatch && !player.Read(() => MatchSight.IsInAThrong(5)))
                fighter.Fight(seconds: 0.5f);
            player.Press(Key.Space).Wait(0.45f);
            if (player.Read(() => MatchSight.HeroesInSight(player.Screen)) >= 4)
                break;
        }
        tour.Shoot("match-fight", screen => MatchSight.HeroesInSight(screen) >= 4, after: 0);

        // Among the enemies of the throng without striking a blow, the hero falls long before the match can end. The
        // match keeps its own pace: a client that was hurried catches up at speed, and may be over a fall before it
        // could be seen.
        for (var step = 0; step < 480 && !player.HasFinishedMatch; step++)
        {
            if (player.Screen.Shows("DeadFilter") && player.Wait(0.6f).Screen.Shows("DeadFilter"))
                break;
            stroll.Toward(player.Read(MatchSight.NearestEnemy), seconds: 0.25f);
        }
        stroll.Stop();
        tour.Shoot("match-down", screen => screen.Shows("DeadFilter") && !player.HasFinishedMatch, after: 0);

        // Back in the fight, a moment when blows land, for the numbers that they raise beside the bars, with the iron box
        // in view. Blows on the box itself raise numbers beside it; a broken box is awaited where it comes back.
        // A number that is about to fade is let go for a fresh one, which lasts until the picture.
        for (var step = 0; step < 600 && !player.HasFinishedMatch; step++)
        {
            if (player.Read(() => ShowsHits(player.Screen)) && player.Wait(0.1f).Read(() => ShowsHits(player.Screen)))
                break;
            if (
                player.Read(() => MatchSight.IronBoxPlate(player.Screen)) is { } plate
                && player.Read(MatchSight.DistanceToIronBox) < 6
            )
            {
                stroll.Stop();
                player.MovePointer(plate).KeyDown(Key.Space).Wait(0.1f).KeyUp(Key.Space).Wait(0.1f);
            }
            else
                stroll.Toward(player.Read(MatchSight.IronBox), seconds: 0.1f);
        }
        stroll.Stop();
        tour.Shoot("match-hits", ShowsHits, after: 0);
        player.PlayToTheEnd();
        tour.Shoot("match-finish", screen => screen.Shows("Finish"), after: 1);
        player.Until(screen => screen.Shows("Continue"), seconds: 20).Click("Continue");
        player.Until(screen => screen.Shows("PlayAgain") || screen.Shows<LevelUpUI>(), seconds: 20);
        if (player.Screen.Shows<LevelUpUI>())
            player.Click("Great").Until(screen => screen.Shows("PlayAgain"), seconds: 20);
        tour.Shoot("result-unranked", screen => screen.Shows("GameResultUI/NoRank") && screen.Shows("PlayAgain"));
    }

    private static bool ShowsHits(ScreenReader screen) =>
        screen.Shows("Number") && MatchSight.IsIronBoxInView(screen) && !screen.Shows("DeadFilter");
}
