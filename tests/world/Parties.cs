/*
 * Makes friends and then party members by commands sent in each client's scope, one member at a
 * time. Each command is followed by a wait for its effect, because the next one builds on it.
 * Social depends on whose scope is current, so read it only inside Do, Read or Until.
 */
using Varnhold.Social;

namespace Varnhold.Tests.Support;

/// <summary>The way into a party, for a journey that is about something else.</summary>
public static class Parties
{
    private static SocialManager Social => SocialManager.Instance;

    /// <summary>The leader befriends each of the others and invites them.</summary>
    public static void FormParty(this TestPlayer leader, params TestPlayer[] members)
    {
        foreach (var member in members)
        {
            Send(leader, SocialCommandType.InviteById, member.Id);
            member.Until(() => Social.FriendInvitations.Count > 0, what: "the offer of friendship");
            Send(member, SocialCommandType.ReplyFriendInvite, leader.Id, true);
            leader.Until(() => Social.GetFriendById(member.Id) is not null, what: "the new friend");

            Send(leader, SocialCommandType.PartyInvite, member.Id);
            member.Until(() => Social.MessageList.Count > 0, what: "the invitation");
            // The party's id comes from the member's own newest message, the last in the list.
            Send(member, SocialCommandType.PartyReply, member.Read(() => Social.MessageList[^1].PartyId), true);
            foreach (var player in (TestPlayer[])[leader, member])
                player.Until(() => Social.IsPartyMember(member.Id), what: "the party");
        }
    }

    private static void Send(TestPlayer player, SocialCommandType command, params object[] arguments) =>
        player.Do(() => Social.SendCommand(command, arguments));
}
