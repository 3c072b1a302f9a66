/*
 * Plays one match between two prepared players to its end, then walks each through the result
 * screens in turn. VisitResult works out the outcome from the player's own side and uses the word
 * in the names of pictures and of screen objects alike. StageDraw is called in the loser's walk to
 * show the banner that the match did not give.
 */
using Varnhold.GameDefine;
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Devkit;

/// <summary>The end of a ranked match as each side sees it. Both players are about to gain a level, a rank and a chest.</summary>
internal static class ResultTour
{
    public static void Visit(Tour tour)
    {
        // Arrivals are not to be watched here; the loop below calls Watch for each player once the
        // match is over.
        tour.WatchesNewcomers = false;
        TestPlayer[] players = [Arrive(tour, "Kestrel"), Arrive(tour, "Moth_of_Magma77")];
        tour.World.EnterMatch(players);
        tour.World.PlayToTheEnd(players);
        foreach (var player in players)
        {
            tour.Watch(player);
            VisitResult(tour, player);
            tour.World.Close(player);
        }
    }

    private static void VisitResult(Tour tour, TestPlayer player)
    {
        player.Until(screen => screen.Shows("Continue"), seconds: 20);
        // No winning team means a draw; otherwise the player's own team decides. "victory" then
        // gives the picture result-victory-banner and the object ResultUI/Victory.
        var outcome =
            player.Stage.WinnerIndex == TeamType.None ? "draw"
            : player.Stage.WinnerIndex == player.Stage.PlayerTeam ? "victory"
            : "defeat";
        tour.Shoot($"result-{outcome}-banner", screen => screen.Shows($"ResultUI/{Capitalized(outcome)}"), after: 1);
        // The staged draw overwrites the banner, so it waits until the real one has been pictured.
        // One side at most is defeated, so it is staged no more than once.
        if (outcome == "defeat")
            StageDraw(tour, player);

        player.Click("Continue").Until(screen => screen.Shows<LevelUpUI>());
        tour.Shoot("result-level-up", screen => screen.Shows("LevelUpUI/Great"), after: 1);
        player.Click("Great");
        // Only the winner's walk waits for the Flyer; the loser goes straight on to the chest.
        if (outcome == "victory")
        {
            player.Until(screen => screen.Shows("Flyer"));
            tour.Shoot("result-rank-up", screen => screen.Shows("Flyer"), after: 1);
        }
        // The tenth badge opens a chest.
        player.Until(screen => screen.Shows("Collect"), seconds: 20);
        tour.Shoot($"result-{outcome}-chest", screen => screen.Shows("Collect"));
        player.Click("Collect");
        tour.Shoot(
            $"result-{outcome}",
            screen => screen.Shows($"GameResultUI/{Capitalized(outcome)}") && screen.Shows("PlayAgain"),
            after: 1
        );
        player.Click("Info");
        tour.Shoot("result-player-card", screen => screen.Shows("PlayerCard"));
    }

    // A draw is too rare to wait for. The scoreboard would contradict it.
    private static void StageDraw(Tour tour, TestPlayer player)
    {
        player.Do(() => player.Screen.Named("Scoreboard").First().SetActive(false));
        player.Do(() => player.Screen.Get<ResultUI>().SetResult(0, isEarlyEnd: false));
        tour.Shoot(
            "result-draw-banner",
            screen => screen.Shows("ResultUI/Draw") && !screen.Shows("Scoreboard"),
            after: 1
        );
    }

    private static string Capitalized(string word) => char.ToUpperInvariant(word[0]) + word[1..];

    /// <summary>
    /// Nine badges leave one to go for the chest. Every unlocked hero is set to level 2 with 140
    /// experience, so the level-up does not hang on which hero is played.
    /// </summary>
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
