using Varnhold.GameDefine;
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Devkit;

/// <summary>The three banners, and a result screen on which everything happens: a level, a rank and a chest.</summary>
internal static class ResultTour
{
    public static void Visit(Tour tour)
    {
        var player = tour.World.NewPlayerInLobby(account: data =>
            (data.CharDatas.Level[1], data.CharDatas.Exp[1], data.Currencies[CurrencyId.Badge]) = (2, 140, 9)
        );
        player.EnterMatch().PlayToTheEnd().Until(screen => screen.Shows("Continue"), seconds: 20);
        foreach (var (name, result) in new[] { ("defeat", -1), ("draw", 0), ("victory", 1) })
        {
            player.Do(() => player.Screen.Get<ResultUI>().SetResult(result, isEarlyEnd: true));
            tour.Shoot($"result-banner-{name}", after: 1);
        }

        // A match against computer heroes is unranked, so the promotion is staged.
        player.Click("Continue").Do(() => player.Screen.Get<RankSection>().Arm(afterScore: 460, diff: 25));
        player.Until(screen => screen.Shows<LevelUpUI>());
        tour.Shoot("result-level-up", after: 1);
        player.Click("Great").Until(screen => screen.Shows("Flyer"));
        tour.Shoot("result-rank-up", after: 1);
        player.Until(screen => screen.Shows("Collect"), seconds: 20).Click("Collect");
        tour.Shoot("result", after: 1);
        player.Click("Info");
        tour.Shoot("result-player-card");
    }
}
