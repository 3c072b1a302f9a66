/*
 * Plays the social page through its controls, then waits on the clients' own state or screens
 * until the result has arrived. Befriend builds on SendCodeOf, and Gather on Invite and
 * AnswerRequest; those steps open the page themselves through OpenSocial. Gather needs friends
 * already made, since Invite presses a button in the friend's row.
 */
using Varnhold.Social;
using Varnhold.UI;

namespace Varnhold.Tests.Support;

/// <summary>What players do with each other on the social page, by its own controls.</summary>
public static class SocialSteps
{
    extension(TestPlayer player)
    {
        /// <summary>What the social server has told this client.</summary>
        public SocialManager Social => player.Read(() => SocialManager.Instance);

        public IEnumerable<string> PartyNames => player.Social.PartyMembers.Select(member => member.Name);

        public TestPlayer OpenSocial()
        {
            if (player.Screen.Shows<SocialUI>())
                return player;
            player.Until(screen => screen.Get<LobbyUI>().SocialButton.Interactable).Click("Social");
            // The page counts as open only once the player's own code has text, which SendCodeOf
            // reads from the other's screen.
            player.Until(screen => screen.TextOf("OwnCode").Length > 0).Wait(Theme.EaseIn);
            return player;
        }

        public TestPlayer SendCodeOf(TestPlayer other)
        {
            var code = other.OpenSocial().Screen.TextOf("OwnCode");
            player.OpenSocial().Type("FriendCode", code.ToLowerInvariant()).Click("SendCode");
            // Waits on the receiver's client, so that Befriend can go straight to its invitations
            // tab.
            other.Until(() => other.Social.FriendInvitations.Exists(sender => sender.Id == player.Id));
            return player;
        }

        public TestPlayer Befriend(params TestPlayer[] others)
        {
            foreach (var other in others)
            {
                player.SendCodeOf(other);
                other.Click("InvitationsTab").Click("AcceptFriend").Click("FriendsTab");
                // Friendship must show on both screens, as either side may be the next to invite.
                player.Until(() => player.RowOf(other) is not null && other.RowOf(player) is not null);
            }
            return player;
        }

        /// <summary>Sends a party invitation, and waits until the friend has it.</summary>
        public TestPlayer Invite(TestPlayer friend)
        {
            // Counted before the click, so that older messages do not pass for the new one: with 2
            // there already, the wait ends at 3.
            var seen = friend.Social.MessageList.Count;
            player.OpenSocial().Until(() => player.RowOf(friend) is { InviteButton.IsInteractable: true });
            player.Click(player.RowOf(friend)!.InviteButton).Until(() => friend.Social.MessageList.Count > seen);
            return player;
        }

        /// <summary>Answers the latest invitation or request to join.</summary>
        public TestPlayer AnswerRequest(bool accept)
        {
            player.OpenSocial().Until(screen => screen.All<ChatMessageItem>().Any(row => row.Request is not null));
            // Rows without a request are plain messages; the last row with one is the one
            // answered.
            var request = player.Screen.All<ChatMessageItem>().Last(row => row.Request is not null).Request!;
            player.Wait(0.3f).Click(accept ? request.AcceptButton : request.RejectButton);
            return player;
        }

        /// <summary>Brings friends into the player's party, and leaves everyone on the social page.</summary>
        public TestPlayer Gather(params TestPlayer[] friends)
        {
            foreach (var friend in friends)
            {
                player.Invite(friend);
                friend.AnswerRequest(accept: true);
                // The two clients learn of the party separately, so both are awaited before the
                // next friend is invited.
                player.Until(() => player.Social.IsPartyMember(friend.Id) && friend.Social.IsInParty);
            }
            return player;
        }

        public TestPlayer Say(string line)
        {
            // The colon before the line tells the sent message from the same words typed in the
            // input.
            player.OpenSocial().Type("ChatLine", line).Press(Key.Enter).Until(screen => screen.ShowsText($": {line}"));
            return player;
        }

        internal FriendItem? RowOf(TestPlayer friend) =>
            player.Screen.All<FriendItem>().FirstOrDefault(row => row.Id == friend.Id);
    }
}
