/*
 * Covers friend codes, invitations, the friend list and the profile cards between two players of
 * one world. One player acts through the screen, and the test then waits for a message or for the
 * other client to change, because the answer has to come by way of the server. Names and codes are
 * chosen to be awkward, so that they also show what the screens do to text.
 */
namespace Varnhold.Journeys.Tests;

public sealed class FriendTests
{
    [Fact]
    public void A_code_that_is_renewed_or_ones_own_is_refused_with_the_reason()
    {
        using var world = TestWorld.Start();
        var (ann, bo) = (world.NewPlayerInLobby().OpenSocial(), world.NewPlayerInLobby().OpenSocial());
        var oldCode = ann.Screen.TextOf("OwnCode");
        // Until the new code is on the screen the old one may still be good, and Bo's try would
        // come too early.
        ann.Click("NewCode").Until(screen => screen.TextOf("OwnCode") != oldCode);

        bo.Type("FriendCode", $" {oldCode.ToLowerInvariant()} ");
        // The code went in as lower case with a space at either end, so the field itself has to
        // trim and raise it.
        Assert.Equal(oldCode, bo.Screen.Get<InputField>("FriendCode").Text);
        bo.Press(Key.Enter).Until(() => bo.Message is not null);
        Assert.Equal(bo.Refusal("invite_code_unknown"), bo.Message);

        // Pastes Ann's own current code, which the server knows, so the refusal must name the real
        // reason and not an unknown code.
        ann.Click("CopyCode").Click("FriendCode").Press(Key.V, KeyModifiers.Shortcut).Click("SendCode");
        ann.Until(() => ann.Message is not null);
        Assert.Equal(ann.Refusal("invite_self"), ann.Message);
    }

    [Fact]
    public void A_friendship_can_be_declined_offered_again_and_ended_for_both()
    {
        using var world = TestWorld.Start();
        var (ann, bo) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby("<b>{0}</b>"));

        ann.SendCodeOf(bo);
        bo.Click("InvitationsTab").Click("DeclineFriend").Until(() => bo.Social.FriendInvitations.Count == 0);
        Assert.Empty(bo.Social.Friends);

        // Befriending after a refusal shows that a declined invitation does not bar the next one.
        ann.Befriend(bo).Click("Friend").Click("RemoveFriend");
        // The question before the removal has to quote the name with its tags and braces intact.
        Assert.Contains("<b>{0}</b>", ann.Message);
        ann.Click("Yes").Until(screen => !screen.Shows<FriendItem>() && !bo.Screen.Shows<FriendItem>());
    }

    [Fact]
    public void The_own_profile_rounds_the_win_rate_that_a_card_rounds_down()
    {
        using var world = TestWorld.Start();
        // Two wins in three games are 66.7 percent, which the own profile shows as 67 and the card
        // as 66. Only the hero at index 2 is raised to level 7, and it has to come out as the
        // second row.
        var ann = world.NewPlayerInLobby(account: data =>
            (data.BattleStatistics.WinTimes, data.BattleStatistics.PlayTimes, data.CharDatas.Level[2]) = (2, 3, 7)
        );
        var bo = world.NewPlayerInLobby();

        ann.Click("Profile");
        Assert.Equal(("67%", "---"), (ann.Screen.TextOf("WinRate"), ann.Screen.TextOf("BestRank/RankName")));
        ann.Click("Back");

        bo.Befriend(ann).Click("Friend").Until(screen => screen.Shows("CardName"));
        Assert.Equal("66%", bo.Screen.TextOf("WinRate"));
        Assert.Equal(["LV 1", "LV 7", "LV 1"], bo.Screen.All<SocialHeroItem>().Select(row => row.LevelText.Text));
    }

    [Fact]
    public void A_page_that_goes_right_after_a_friend_was_accepted_does_not_keep_later_news_out()
    {
        using var world = TestWorld.Start();
        var (ann, bo) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        ann.SendCodeOf(bo);
        // Waits for the lock and not for the friend, so that the page is destroyed while the
        // acceptance is still under way. If only the page could lift the lock, Ann would never
        // turn up in the list.
        bo.Click("InvitationsTab").Click("AcceptFriend").Until(() => bo.Social.IsLock);

        bo.Do(() => bo.Screen.Get<SocialUI>().SceneObject.Destroy());

        bo.Until(() => bo.Social.GetFriendById(ann.Id) is not null);
    }
}
