using Varnhold.Account;
using Varnhold.Engine;
using Varnhold.Tests.Support;

namespace Varnhold.Devkit;

/// <summary>The hero collection, the ranks, the settings and the player's name.</summary>
internal static class CollectionTour
{
    public static void VisitHeroes(Tour tour)
    {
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
        tour.Shoot("heroes");
        player.Click("Knight");
        tour.Shoot("hero", after: 1.5f);
        var skill = player.PointOf("Skill2");
        player.PointerDown(skill);
        tour.Shoot("hero-skill-tooltip");
        player.PointerUp(skill).Click("ChangeSpecial");
        tour.Shoot("hero-special-skills");
        skill = player.PointOf("Special505");
        player.PointerDown(skill);
        tour.Shoot("hero-special-skills-tooltip");
        player.PointerUp(skill).Click("Done").Click("NextSkin").Click("NextSkin").Click("LevelRewards");
        tour.Shoot("hero-level-rewards", after: 1.5f);
        player.Click("Overview").Click("HeadRogue");
        tour.Shoot("hero-locked", after: 1.5f);
        foreach (var hero in (string[])["Knight", "Archer", "Mage", "Berserker", "Healer", "Rogue"])
        {
            player.Click($"Head{hero}").Click("Demo2");
            tour.Shoot($"hero-demo-{hero.ToLowerInvariant()}", after: 1.05f);
            player.Click("SkillDemo/Close");
        }
    }

    public static void VisitRanks(Tour tour)
    {
        var player = tour.World.NewPlayerInLobby("Kestrel");
        player.Click("Ranks");
        tour.Shoot("ranks-unranked");

        tour.World.Server.Accounts.Edit(player.Id, data => (data.Score, data.HighScore) = (480, 520));
        player = tour.World.Restart(player).LogInAgain();
        player.Click("Ranks");
        tour.Shoot("ranks");

        tour.World.Close(player);
        tour.World.Time.Advance(TimeSpan.FromDays(14));
        tour.World.Restart(player).LogInAgain();
        tour.Shoot("season-result", after: 2.2f);
    }

    public static void VisitSettings(Tour tour)
    {
        var player = tour.World.NewPlayer();
        player.SkipLogo().Click("Guest");
        player.UntilInLobby();
        tour.Shoot("first-name");
        player.Type("Name", "Kestrel of the long dunes");
        tour.Shoot("first-name-too-long");
        player.Click("ConfirmName").Click("Settings");
        tour.Shoot("settings");
        player.Click("Tutorial");
        tour.Shoot("settings-tutorial");
        player.Press(Key.Escape).Click("Updates");
        tour.Shoot("settings-updates");

        player.Press(Key.Escape).Click("Back").Click("Profile").Click("ChangeAvatar").Click("Avatar2");
        tour.Shoot("avatars");
        player.Click("Avatar18");
        tour.Shoot("avatars-locked");
        player.Press(Key.Escape).Click("ChangeName").Type("Name", "Merlin");
        tour.Shoot("rename");
        player.Click("ConfirmName");
        tour.Shoot("rename-price");

        player = tour.World.Restart(player, () => AccountManager.Instance.Db.RateInvite = true).LogInAgain();
        tour.Shoot("rate-invitation", after: 1);
    }
}
