/*
 * Builds up a social life around one player: empty lists first, then friends, an invitation, a
 * party and a stranger's request. The other players are real clients that act at set moments, so
 * the order of their steps decides what each picture holds. VisitProfile compares a new account
 * with a seasoned one. Arrive derives a whole account from one score for both methods.
 */
using Varnhold.Tests.Support;
using Varnhold.UI;

namespace Varnhold.Devkit;

/// <summary>The social page from a stranger's to a full party's, other players' cards, and the player's own profile.</summary>
internal static class SocialTour
{
    public static void Visit(Tour tour)
    {
        var player = Arrive(tour, "Kestrel", avatar: 1, score: 480).OpenSocial();
        tour.Shoot("social-empty", screen => screen.Shows("FriendsTab/On") && screen.Shows("Friends/Empty"));
        player.Click("InvitationsTab");
        tour.Shoot(
            "social-no-invitations",
            screen => screen.Shows("InvitationsTab/On") && screen.Shows("Invitations/Empty")
        );
        player.Click("FriendsTab").Click("SocialSettings");
        tour.Shoot("social-settings", screen => screen.Shows("SocialSettingPanel"));
        player.Click("Close");

        var (wren, moth) = (Arrive(tour, "Wren", 8, 760), Arrive(tour, "Moth_of_Magma77", 16, 1500));
        var (pike, ash) = (Arrive(tour, "Pike", 12, 120), Arrive(tour, "Ash", 5, 20));
        player.Befriend(wren, moth, pike, ash);
        // Ash leaves only after the friendship is made, so the list still counts four friends, one
        // of whom is offline.
        tour.World.Close(ash);
        // Juniper's request is left unanswered, and supplies the Invitation entry that is opened
        // further down.
        Arrive(tour, "Juniper", 9, 300).SendCodeOf(player);
        pike.Invite(player);
        tour.Shoot(
            "social-invited",
            screen => screen.Shows("AcceptParty") && screen.All<FriendItem>().Count() == 4,
            after: 3
        );

        // Pike's invitation is declined before the player gathers a party of their own.
        player.AnswerRequest(accept: false).Gather(wren, moth).Say("One more before dinner?");
        wren.Say("I'll take the healer. Meet at the golem as soon as it wakes, and this time nobody runs off alone!");
        wren.Click("Ready");
        tour.Shoot(
            "social-party",
            screen => screen.Shows("PartyMember0/IsReady") && screen.ShowsText("this time nobody")
        );
        // Wren is ready but Moth is not, so the player can be ready without the party going into a
        // search.
        player.Click("InvitationsTab").Click("Ready");
        tour.Shoot(
            "social-invitations",
            screen => screen.Shows("InvitationsTab/On") && screen.Shows("Invitation") && screen.Shows("CancelReady"),
            after: 1
        );
        player.Click("CancelReady").Click("Slot2/Info").Until(screen => screen.Shows("Kick"));
        tour.Shoot("player-card", screen => screen.Shows("PlayerCard/Kick"));
        // The card's name is checked because a party member's card was open just before.
        player.Click("Close").Click("Invitation").Until(screen => screen.Shows("CardName"));
        tour.Shoot(
            "player-card-stranger",
            screen => screen.Shows("PlayerCard") && screen.TextOf("CardName") == "Juniper"
        );
        player.Click("Close").Click("Back");
        // The message is sent once the player is back in the lobby, so that it shows there and not
        // on the social page.
        moth.Say("Ready when you are");
        tour.Shoot(
            "lobby-message",
            screen => screen.Shows<LobbyUI>() && !screen.Shows("SocialPanel") && screen.ShowsText("Ready when you are")
        );
    }

    public static void VisitProfile(Tour tour)
    {
        var newcomer = tour.World.NewPlayerInLobby("Kestrel");
        newcomer.Click("Profile");
        tour.Shoot("profile-new", screen => screen.Shows("PlayerInfoPanel") && screen.TextOf("OwnName") == "Kestrel");
        tour.World.Close(newcomer);

        Arrive(tour, "Moth_of_Magma77", avatar: 16, score: 760).Click("Profile");
        tour.Shoot(
            "profile",
            screen => screen.Shows("PlayerInfoPanel") && screen.TextOf("OwnName") == "Moth_of_Magma77"
        );
    }

    /// <summary>
    /// A score of 760 gives a high score of 1060, 152 games and 95 wins. Dividing by 8 for wins and
    /// by 5 for games keeps wins from exceeding games.
    /// </summary>
    private static TestPlayer Arrive(Tour tour, string name, int avatar, int score) =>
        tour.World.NewPlayerInLobby(
            name,
            account: data =>
            {
                (data.AvatarId, data.Score, data.HighScore) = (avatar, score, score + 300);
                (data.BattleStatistics.PlayTimes, data.BattleStatistics.WinTimes) = (score / 5, score / 8);
                data.UnlockCharacters.UnionWith(score > 700 ? [4, 5, 6] : []);
                // This runs after the unlocking, so added heroes get levels too. Whole-number
                // division drops fractions: at 760, hero 1 gets 1 + 7 = 8 and hero 4 gets 1 + 1 =
                // 2.
                foreach (var hero in data.UnlockCharacters)
                    data.CharDatas.Level[hero] = 1 + score / 100 / hero;
            }
        );
}
