/*
 * Follows parties through invitations, leaving, kicking and lost connections, with several players
 * in one world so that a change is checked on the screens of those it concerns. Steps that travel
 * through the server are followed by an Until, because the other player's screen changes only once
 * the news arrives. Time is the world's own clock, which a test can advance past a deadline.
 */
namespace Varnhold.Journeys.Tests;

public sealed class PartyTests
{
    [Fact]
    public void An_invitation_that_is_declined_or_runs_out_says_so_and_can_be_sent_again()
    {
        using var world = TestWorld.Start();
        var (ann, bo) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby("Bo"));
        ann.Befriend(bo).Invite(bo).Until(() => !ann.CanClick("Invite"));

        bo.AnswerRequest(accept: false).Until(screen => screen.ShowsText(bo.Text(SocialStrings.Answered)));
        ann.Until(screen => screen.ShowsText(ann.Text(StringDefine.REJECT_PARTY_INVITE_MSG).Replace("{0}", "Bo")));

        ann.Invite(bo).Until(() => !ann.CanClick("Invite"));
        world.Time.Advance(TimeSpan.FromSeconds(31));
        bo.Until(screen => screen.ShowsText(bo.Text(SocialStrings.Expired)));
        // A row whose Request is null would fail here, so Bo's chat must hold nothing but
        // requests, and none of them may still be open to accept.
        Assert.All(bo.Screen.All<ChatMessageItem>(), row => Assert.False(row.Request!.AcceptButton.Interactable));

        Assert.Equal(["Ann", "Bo"], ann.Gather(bo).PartyNames);
    }

    [Fact]
    public void Whoever_accepts_after_the_last_place_has_gone_is_told_that_the_party_is_full()
    {
        using var world = TestWorld.Start();
        var (ann, bo, cy, di) = (
            world.NewPlayerInLobby("Ann"),
            world.NewPlayerInLobby("Bo"),
            world.NewPlayerInLobby("Cy"),
            world.NewPlayerInLobby("Di")
        );
        // Di is invited first, while there is room. Bo and Cy then fill the party of three, so
        // Di's acceptance comes too late.
        ann.Befriend(bo, cy, di).Invite(di).Gather(bo, cy);

        di.AnswerRequest(accept: true).Until(() => di.Message is not null);

        Assert.Equal(di.Refusal("party_full"), di.Message);
        Assert.False(ann.Screen.Shows("Invite") || di.Screen.Shows("Join") || di.Social.IsInParty);
    }

    [Fact]
    public void Only_the_leader_can_kick_and_the_next_member_leads_when_the_leader_leaves()
    {
        using var world = TestWorld.Start();
        var (ann, bo, cy) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby("Bo"), world.NewPlayerInLobby("Cy"));
        ann.FormParty(bo, cy);

        // Slots count from 0 with the leader first, so Slot2 is Cy. Waiting for AddFriend proves
        // that the card is open; without it, a missing Kick would prove nothing.
        bo.OpenSocial().Click("Slot2/Info").Until(screen => screen.Shows("AddFriend"));
        Assert.False(bo.Screen.Shows("Kick"));
        bo.Click("PlayerCard/Close");

        ann.OpenSocial().Click("PartyPanel/LeaveParty").Click("Yes").Until(screen => screen.Shows("PartyPanel/Play"));
        // Until Bo has moved up to Slot0, Slot1 is still Bo and not Cy, so the kick below has to
        // wait for this.
        bo.Until(screen => screen.TextOf("Slot0/Name") == "Bo");

        bo.Click("Slot1/Info").Click("Kick").Until(screen => screen.Shows("PartyPanel/Play"));
        cy.Until(screen => screen.Shows("Play") && !screen.Shows<PartyStrip>());
        Assert.True(cy.OpenSocial().Screen.ShowsText(cy.Text(StringDefine.YOU_HAVE_BEEN_KICKED)));
        Assert.False(cy.Screen.Get<InputField>("ChatLine").Interactable);
    }

    [Fact]
    public void A_member_whose_game_closes_leaves_at_once_and_the_leader_can_invite_and_play_again()
    {
        using var world = TestWorld.Start();
        var (ann, bo, cy) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby("Bo"), world.NewPlayerInLobby("Cy"));
        ann.Befriend(cy).FormParty(bo);

        var closed = world.Time.GetUtcNow();
        world.Close(bo);

        ann.OpenSocial()
            .Until(screen => screen.ShowsText(ann.Text(StringDefine.SOMEONE_LEAVES_PARTY).Replace("{0}", "Bo")));
        Assert.InRange(world.Time.GetUtcNow() - closed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        // A party does not go on with one member: once Bo is gone Ann is on her own, and gathering
        // Cy forms a new party.
        ann.Until(screen => screen.Shows("PartyPanel/Play") && !ann.Social.IsInParty);
        Assert.Equal(["Ann", "Cy"], ann.Gather(cy).PartyNames);
        Assert.All([ann, cy], player => player.Click("PartyPanel/Ready"));
        ann.Until(screen => screen.Shows<ConfirmPopup>(), seconds: 60);
    }

    [Fact]
    public void After_a_lost_connection_the_lobby_reconnects_by_itself_with_friends_and_status_as_they_were()
    {
        using var world = TestWorld.Start();
        var (ann, bo) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby("Bo"));
        ann.Befriend(bo).Click("SocialSettings").Click("BusyOn").Click("Close");
        bo.Until(screen => screen.TextOf("Friend/Status") == bo.Text(StringDefine.SOCIAL_BUSY));
        Assert.False(bo.Screen.Shows("Invite"));

        world.Server.Stop();
        ann.Until(screen => !screen.Shows<SocialUI>() && !ann.CanClick("Social"));
        // Heroes must still open while the server is down, and the wait gives failed reconnections
        // time to raise a message, which must not come.
        ann.Click("Heroes").Click("Back").Wait(12);
        Assert.True(ann.CanClick("Play"));
        Assert.Null(ann.Message);

        world.Server.Start();
        ann.Until(() => ann.CanClick("Social") && bo.CanClick("Social"), seconds: 60);
        // Ann's row may not be back yet; the result is then null, which differs from the text and
        // keeps the wait going.
        bo.OpenSocial().Until(() => bo.RowOf(ann)?.Status.Text == bo.Text(StringDefine.SOCIAL_BUSY));
        ann.OpenSocial().Click("PartyPanel/Play").Until(screen => screen.Shows<ConfirmPopup>(), seconds: 60);
    }
}
