/*
 * Turns a social command and its positional arguments into the method name and JSON object that go
 * to the social server. Both public methods read one table, Describe, so a command's name and keys
 * are changed in the same place. SocialCommand calls each of them once while it is being
 * constructed.
 */
using System.Text.Json;
using static Varnhold.Social.SocialCommandType;

namespace Varnhold.GameCommand;

/// <summary>The method and the data keys under which each social command travels.</summary>
internal static class SendSocialRequest
{
    public static string GetMethodName(SocialCommandType type) => Describe(type).Method;

    public static JsonObject GetRequestJsonData(SocialCommandType type, object?[] args)
    {
        var keys = Describe(type).Keys;
        if (args.Length < keys.Length)
            throw new ArgumentException($"{type} takes {string.Join(", ", keys)}.", nameof(args));
        // Pairs by position and drops surplus arguments: ReplyFriendInvite with 7 and true becomes
        // vh_id 7, accept true.
        return new(keys.Zip(args, (key, value) => KeyValuePair.Create(key, JsonSerializer.SerializeToNode(value))));
    }

    /// <summary>
    /// Keys stand in the order in which callers pass the arguments, so reordering them sends values
    /// under the wrong names. An unlisted type gets an empty method name and no keys.
    /// </summary>
    private static (string Method, string[] Keys) Describe(SocialCommandType type) =>
        type switch
        {
            GetPlayerInfo => ("playerinfo", ["vh_id"]),
            UpdateStatus => ("want_status", []),
            ChangeStatus => ("changestatus", ["status"]),
            GetInviteCode => ("getinvitecode", []),
            UpdateInviteCode => ("refreshinvitecode", []),
            SendInviteCode => ("invitebycode", ["code"]),
            ReplyFriendInvite => ("replyinvite", ["vh_id", "accept"]),
            RemoveFriend => ("delfriend", ["vh_id"]),
            InviteById => ("invitebyid", ["vh_id"]),
            PartyInvite => ("partyinvite", ["vh_id"]),
            PartyReply => ("partyreply", ["party_id", "join"]),
            JoinPartyRequest => ("partyrequest", ["vh_id"]),
            JoinPartyResponse => ("partyresponse", ["vh_id", "accept"]),
            QuitParty => ("quitparty", []),
            KickPartyMember => ("kickpartymember", ["vh_id"]),
            ModifyReady => ("modifyready", ["ready", "search_ip", "search_port"]),
            Chat => ("chat", ["content"]),
            _ => ("", []),
        };
}
