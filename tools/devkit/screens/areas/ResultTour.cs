using Varnhold.GameDefine;
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Devkit;

/// <summary>
/// The end of a ranked match between two players, who are each about to gain a level, a rank and a chest. The match
/// goes the same way every time, so its two seats show the victory and the defeat.
/// </summary>
internal static class ResultTour
{
    public static void Visit(Tour tour, int seat)
    {
        var (player, rival) = (Arrive(tour, "Kestrel"), Arrive(tour, "Moth_of_Magma77"));
        TestPlayer[] seats = seat == 0 ? [player, rival] : [rival, player];
        tour.World.EnterMatch(seats);
        tour.World.PlayToTheEnd(seats);
        player.Until(screen => screen.Shows("Continue"), seconds: 20);
        var hasWon = player.Stage.WinnerIndex == player.Stage.PlayerTeam;
        var name = hasWon ? "result-victory" : "result-defeat";
        tour.Shoot($"{name}-banner", after: 1);
        if (!hasWon)
            StageDraw(tour, player);

        player.Click("Continue").Until(screen => screen.Shows<LevelUpUI>());
        tour.Shoot("result-level-up", after: 1);
        player.Click("Great");
        if (hasWon)
        {
            player.Until(screen => screen.Shows("Flyer"));
            tour.Shoot("result-rank-up", after: 1);
        }
        player.Until(screen => screen.Shows("Collect"), seconds: 20).Click("Collect");
        tour.Shoot(name, after: 1);
        player.Click("Info");
        tour.Shoot("result-player-card");
    }

    // A draw is too rare to wait for. The scoreboard would contradict it.
    private static void StageDraw(Tour tour, TestPlayer player)
    {
        player.Do(() => player.Screen.Named("Scoreboard").First().SetActive(false));
        player.Do(() => player.Screen.Get<ResultUI>().SetResult(0, isEarlyEnd: false));
        tour.Shoot("result-draw-banner", after: 1);
    }

    private static TestPlayer Arrive(Tour tour, string name) =>
        tour.World.NewPlayerInLobby(
            name,
            account: data =>
            {
                (data.Score, data.HighScore, data.Currencies[CurrencyId.Badge]) = (435, 435, 9);
                foreach (var hero in data.UnlockCharacters)
                    (data.CharDatas.Level[hero], data.CharDatas.Exp[hero]) = (2, 140);
            }
        );
}
