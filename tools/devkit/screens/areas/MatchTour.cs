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
        tour.Shoot("match-countdown", after: 0.4f);
        player.Until(screen => screen.Shows("Go"));
        tour.Shoot("match-go", after: 0.4f);

        var cursor = player.Read(() => Screen.Instance.Size) * new Vector2(0.65f, 0.35f);
        player.Press(Key.Q).Wait(1).MovePointer(cursor).KeyDown(Key.Space);
        tour.Shoot("match-aiming");
        player.KeyUp(Key.Space).Wait(1).Press(Key.Digit1).Wait(0.3f).Click("Target0");
        tour.Shoot("match-item-preparing", after: 0.8f);
        player.Wait(1).KeyDown(Key.Digit3);
        tour.Shoot("match-item-held", after: 0.7f);
        player.KeyUp(Key.Digit3).Press(Key.Digit3);

        var fighter = new Fighter(player, reach: 10);
        while (!player.HasFinishedMatch && !player.Read(IsInAThrong))
            fighter.Fight(seconds: 0.5f);
        player.Press(Key.Space);
        tour.Shoot("match-fight", after: 0.45f);

        // A moment when blows land in the throng, for the numbers that they raise beside the bars.
        for (var frame = 0; frame < 180 && !player.HasFinishedMatch && !player.Screen.Shows("Number"); frame++)
            fighter.Fight(seconds: 0.05f);
        tour.Shoot("match-hits", after: 0.1f);

        // A hero who stands still nearly always falls, but the match may end first.
        tour.World.Hurry([player], until: () => player.Screen.Shows("DeadFilter") || player.HasFinishedMatch);
        tour.Shoot("match-down", after: 0.6f);
        player.PlayToTheEnd();
        tour.Shoot("match-finish", after: 1);
        player.Until(screen => screen.Shows("Continue"), seconds: 20).Click("Continue");
        player.Until(screen => screen.Shows("PlayAgain") || screen.Shows<LevelUpUI>(), seconds: 20);
        tour.Shoot("result-unranked");
    }

    private static bool IsInAThrong() =>
        StageEntitiesHelper.GetPlayerEntity() is { } own
        && StageEntitiesHelper
            .GetAllHeroEntities()
            .Count(hero =>
                hero.Get<HealthPointComponent>().Hp > 0 && FixedVector3.Distance(hero.Position, own.Position) < 10
            ) >= 5;
}
