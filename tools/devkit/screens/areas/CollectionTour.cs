/*
 * Drives a test client through the heroes, the ranks, the settings and the naming of a player, and
 * has a picture taken at each stop. The three Visit methods share nothing but the Tour that they
 * are given, and each makes a player of its own. Within a method the order matters, because a
 * click needs the panel that the step before it left open. A picture's condition often names the
 * new panel and also rules out the old one.
 */
using Varnhold.Account;
using Varnhold.Engine;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>The hero collection, the ranks, the settings and the player's name.</summary>
internal static class CollectionTour
{
    public static void VisitHeroes(Tour tour)
    {
        // Skills 502 and 503 are written into the account, while the tooltip further down is
        // opened on Special505, which this list leaves out.
        var player = tour.World.NewPlayerInLobby(
            coins: 9000,
            account: data =>
            {
                (data.CharDatas.Level[1], data.CharDatas.Exp[1]) = (5, 120);
                data.CharDatas.UnlockSkills[1] = [502, 503];
                data.SkinsPiece[103] = 14;
            }
        );
        player.Click("Heroes");
        tour.Shoot("heroes", screen => screen.Shows("HeroListPanel") && !screen.Shows("HeroInfoPanel"));
        player.Click("Knight");
        tour.Shoot("hero", screen => screen.Shows("HeadKnight/Highlight") && screen.Shows("Overview/On"), after: 1.5f);
        // The tooltip is pictured between PointerDown and PointerUp. The point is kept so that the
        // release lands where the press did, even with the tooltip over it.
        var skill = player.PointOf("Skill2");
        player.PointerDown(skill);
        tour.Shoot("hero-skill-tooltip", screen => screen.Shows("SkillTooltip") && !screen.Shows("SpecialSkills"));
        player.PointerUp(skill).Click("ChangeSpecial");
        tour.Shoot("hero-special-skills", screen => screen.Shows("SpecialSkills") && !screen.Shows("SkillTooltip"));
        skill = player.PointOf("Special505");
        player.PointerDown(skill);
        tour.Shoot(
            "hero-special-skills-tooltip",
            screen => screen.Shows("SpecialSkills") && screen.Shows("SkillTooltip")
        );
        player.PointerUp(skill).Click("Done").Click("NextSkin").Click("NextSkin").Click("LevelRewards");
        tour.Shoot(
            "hero-level-rewards",
            screen => screen.Shows("RewardList") && screen.Shows("LevelRewards/On"),
            after: 1.5f
        );
        // Overview takes the page off its LevelRewards tab before another hero is chosen. BuyHero
        // in the condition shows that this hero is not owned.
        player.Click("Overview").Click("HeadRogue");
        tour.Shoot(
            "hero-locked",
            screen => screen.Shows("HeadRogue/Highlight") && screen.Shows("BuyHero"),
            after: 1.5f
        );
        // Each name serves twice: "Knight" finds HeadKnight on the screen and, in lower case,
        // gives the picture hero-demo-knight. Rogue has just been shown with BuyHero, so a demo
        // does not need an owned hero.
        foreach (var hero in (string[])["Knight", "Archer", "Mage", "Berserker", "Healer", "Rogue"])
        {
            player.Click($"Head{hero}").Click("Demo2");
            tour.Shoot(
                $"hero-demo-{hero.ToLowerInvariant()}",
                screen => screen.Shows($"Head{hero}/Highlight") && screen.Shows("SkillDemo/HpBar"),
                after: 1.05f
            );
            // The demo is closed on every turn, as the next turn begins with a click on a portrait
            // outside it.
            player.Click("SkillDemo/Close");
        }
    }

    public static void VisitRanks(Tour tour)
    {
        var player = tour.World.NewPlayerInLobby("Kestrel");
        player.Click("Ranks");
        tour.Shoot("ranks-unranked", screen => screen.Shows("RankPanel/Unranked"));

        // The account is changed on the server, so the client is restarted and logged in again to
        // show it. The high score of 520 is set above the score of 480, which keeps the best
        // rank's figure apart from the present one.
        tour.World.Server.Accounts.Edit(player.Id, data => (data.Score, data.HighScore) = (480, 520));
        player = tour.World.Restart(player).LogInAgain();
        player.Click("Ranks");
        tour.Shoot("ranks", screen => screen.Shows("RankPanel/BestRank") && !screen.Shows("RankPanel/Unranked"));

        // The client is closed before the clock jumps 14 days, so it does not live through the
        // jump. The log-in that follows is what brings up the season's result.
        tour.World.Close(player);
        tour.World.Time.Advance(TimeSpan.FromDays(14));
        tour.World.Restart(player).LogInAgain();
        tour.Shoot("season-result", screen => screen.Shows("SeasonResult"), after: 2.2f);
    }

    public static void VisitSettings(Tour tour)
    {
        // NewPlayer stops short of the lobby, so the guest log-in is done by hand here and the
        // form for a first name is met on arrival.
        var player = tour.World.NewPlayer();
        player.SkipLogo().Click("Guest");
        player.UntilInLobby();
        tour.Shoot("first-name", screen => screen.Shows("NameForm") && !screen.ShowsText("Kestrel"));
        player.Type("Name", "Kestrel of the long dunes");
        // The field drops the spaces and keeps 15 characters: "Kestrelofthelongdunes" is cut after
        // "Kestrelofthelon".
        tour.Shoot("first-name-too-long", screen => screen.TextOf("Name") == "Kestrelofthelon");
        player.Click("ConfirmName").Click("Settings");
        tour.Shoot("settings", screen => screen.Shows("SettingPanel") && !screen.Shows("NameForm"));
        player.Click("Tutorial");
        tour.Shoot("settings-tutorial", screen => screen.Shows("TutorialPanel"));
        player.Press(Key.Escape).Click("Updates");
        tour.Shoot("settings-updates", screen => screen.Shows("UpdatesPanel") && !screen.Shows("TutorialPanel"));

        player.Press(Key.Escape).Click("Back").Click("Profile").Click("ChangeAvatar").Click("Avatar2");
        tour.Shoot("avatars", screen => screen.Shows("SelectAvatar/UseAvatar"));
        player.Click("Avatar18");
        tour.Shoot("avatars-locked", screen => screen.Shows("SelectAvatar/AvatarLocked"));
        player.Press(Key.Escape).Click("ChangeName").Type("Name", "Merlin");
        tour.Shoot("rename", screen => screen.Shows("RenameCost") && screen.TextOf("Name") == "Merlin");
        // Confirming a later name leads to the question of payment, which is left unanswered, so
        // the rename does not go through here.
        player.Click("ConfirmName");
        tour.Shoot("rename-price", screen => screen.Shows("PayForName"));

        player = tour.World.Restart(player, () => AccountManager.Instance.Db.RateInvite = true).LogInAgain();
        tour.Shoot("rate-invitation", screen => screen.Shows("RateInvitation"), after: 1);
    }
}
