/*
 * Takes small groups of simulated players through matchmaking, a match and its result, clicking
 * the controls a player would. The players of a test share one world, so what one does is checked
 * on the others' screens, with Until waiting for the news to arrive. PickHeroes carries a party
 * from the confirm popup into the match; AssertOneTeam reads the first member's stage, so
 * PickHeroes has to run first.
 */
namespace Varnhold.Journeys.Tests;

public sealed class PartyMatchTests
{
    [Fact]
    public void Three_strangers_become_a_party_play_a_match_on_one_team_and_play_again()
    {
        using var world = TestWorld.Start();
        var (ann, bo, cy) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby("Bo"), world.NewPlayerInLobby("Cy"));
        TestPlayer[] party = [ann, bo, cy];

        ann.Befriend(bo, cy).Gather(bo);
        // Cy comes in by the other route: instead of being invited, Cy asks to join from Ann's
        // friend row, and Ann has to accept.
        cy.Until(() => cy.RowOf(ann)!.JoinButton.Visible).Click("Join");
        ann.AnswerRequest(accept: true).Until(() => cy.Social.IsInParty);
        cy.Say("Hello both");
        Assert.All(party, player => player.Until(screen => screen.ShowsText("Cy: Hello both")));

        Assert.All(party, player => player.Click("PartyPanel/Ready"));
        PickHeroes(party);
        AssertOneTeam(party);
        world.PlayToTheEnd(party);

        Assert.All(party, player => player.Click("Continue").CollectRewards());
        Assert.All(party, player => player.Click("PlayAgain"));
        PickHeroes(party);
        AssertOneTeam(party);
        world.PlayToTheEnd(party);

        Assert.All(party, player => player.Click("Continue").CollectRewards());
        ann.Click("Exit");
        // Ann writes from the lobby before Cy has clicked Exit, so the line waits unread and Cy's
        // badge shows 1.
        ann.UntilInLobby().Say("Well played").Click("Back");
        bo.Click("Exit");
        cy.Click("Exit");
        cy.UntilInLobby().Until(screen => screen.TextOf("Social/Badge") == "1");
        foreach (var player in party)
        {
            player.UntilInLobby().Until(screen => screen.Shows("Ready"));
            player.Until(() => ann.Social.Friends.TrueForAll(friend => friend.Status == "in party"));
            Assert.Equal(["Ann", "Bo", "Cy"], player.PartyNames);
            Assert.Equal(2, player.Record.BattleStatistics.PlayTimes);
        }
    }

    [Fact]
    public void A_member_who_does_not_confirm_sends_the_party_back_to_the_lobby_from_where_it_can_try_again()
    {
        using var world = TestWorld.Start();
        var (leader, sleeper) = (world.NewPlayerInLobby(), world.NewPlayerInLobby());
        TestPlayer[] party = [leader, sleeper];
        leader.FormParty(sleeper);
        // Collecting starts before the match is sought, because the toast may be gone again by the
        // time both players are back in the lobby.
        var toasts = sleeper.WatchToasts();

        Assert.All(party, player => player.Click("Ready"));
        leader.Until(screen => screen.Shows<ConfirmPopup>(), seconds: 60).Click("Confirm");

        foreach (var player in party)
            player.Until(screen => player.IsInLobby && screen.Shows("Ready") && !screen.Shows<MatchUI>(), seconds: 30);
        Assert.Contains(sleeper.Text(StringDefine.PLAYER_DIDNT_CONFIRM), toasts);

        Assert.All(party, player => player.Click("Ready"));
        PickHeroes(party);
        AssertOneTeam(party);
    }

    [Fact]
    public void Players_who_meet_in_a_match_become_friends_from_its_result()
    {
        using var world = TestWorld.Start();
        var (ann, bo) = (world.NewPlayerInLobby("Ann"), world.NewPlayerInLobby("Bo"));
        world.EnterMatch([ann, bo]);
        world.PlayToTheEnd(ann, bo);
        ann.Click("Continue").CollectRewards();
        var rows = ann.Screen.All<GameResultItem>().ToList();
        var computer = ann.Stage.Players.First(player => player.IsAI);

        var computersRow = rows.Single(row => row.Id == computer.CommandId);
        ann.Click(computersRow.InfoButton).Click("AddFriend");
        Assert.Equal(computer.PlayerName, ann.Screen.TextOf("CardName"));
        Assert.False(computersRow.InviteButton.Interactable);

        var bosRow = rows.Single(row => row.Id == bo.Id);
        ann.Click("PlayerCard/Close").Click(bosRow.InfoButton).Click("AddFriend").Click("PlayerCard/Close");
        Assert.False(bosRow.InviteButton.Interactable);
        // The button still shows on the reopened card but cannot be clicked, which keeps a second
        // request from being sent.
        ann.Click(bosRow.InfoButton).Until(screen => screen.Shows("AddFriend"));
        Assert.False(ann.CanClick("AddFriend"));

        bo.Click("Continue").CollectRewards();
        bo.Click("Exit");
        bo.UntilInLobby().OpenSocial().Click("InvitationsTab").Click("AcceptFriend");
        ann.Until(() => ann.Social.GetFriendById(bo.Id) is not null);
    }

    /// <summary>
    /// Works in three passes, because one member who does not confirm sends the whole party back to
    /// the lobby: all confirm before anyone picks, and all pick before the wait for the match
    /// begins. Heroes go by position, so a party of three takes Hero1, Hero2 and Hero3.
    /// </summary>
    private static void PickHeroes(TestPlayer[] party)
    {
        foreach (var player in party)
            player.Until(screen => screen.Shows<ConfirmPopup>(), seconds: 60).Click("Confirm");
        foreach (var (index, player) in party.Index())
            player.Click($"Hero{index + 1}").Click("Done");
        foreach (var player in party)
            player.Until(() => player.IsInMatch, seconds: 60);
    }

    /// <summary>
    /// Compares sorted ids, so the order of players on the stage does not matter, but a missing
    /// member or a human from outside the party fails. The team check alone would not notice
    /// either.
    /// </summary>
    private static void AssertOneTeam(TestPlayer[] party)
    {
        var humans = party[0].Stage.Players.Where(player => !player.IsAI).ToList();
        Assert.Equal(party.Select(player => player.Id).Order(), humans.Select(human => human.CommandId).Order());
        Assert.Single(humans.DistinctBy(human => human.Team));
    }
}
