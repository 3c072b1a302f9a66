/*
 * Builds the social service's players and messages from the JSON that the social server pushes.
 * Profile reads the fields common to all players, and Friend and PartyMember extend its result, so
 * a change there reaches both. Message first maps the type's text to an enum value, which then
 * decides what else is read. Nothing is kept between calls.
 */
namespace Varnhold.Utility.Network;

/// <summary>The objects in the social server's pushes.</summary>
internal static class SocialReader
{
    /// <summary>What every kind of player entry holds, and all that an invitation does.</summary>
    public static Player Profile(JsonNode? json) =>
        new()
        {
            Id = json.ReadInt("vh_id"),
            AvatarId = json.ReadInt("headpic"),
            Name = json.ReadString("nickname"),
        };

    /// <summary>
    /// The two party fields may be missing and then read as 0. Only the exact text "fb" gives
    /// FriendType.FB; anything else counts as Internal.
    /// </summary>
    public static Player Friend(JsonNode? json) =>
        Profile(json) with
        {
            Status = json.ReadString("status"),
            RankScore = json.ReadInt("rank"),
            LastLoginTime = json.Member("lastlogin").ReadDouble(),
            MemberCount = json.ReadInt("partymembers_number", absent: 0),
            PartyId = json.ReadInt("party_id", absent: 0),
            FriendType = json.ReadString("friend_type") == "fb" ? FriendType.FB : FriendType.Internal,
        };

    /// <summary>The leader comes first.</summary>
    public static List<Player> PartyMembers(JsonNode? members) =>
        [.. members.ReadArray().Select((json, index) => PartyMember(json, isLeader: index == 0))];

    /// <summary>
    /// Fields that do not belong to the type are left at 0 or empty without being read. A kick of
    /// player 9 by player 4 gives VhId 4, KickVhId 9, PartyId 0 and no content.
    /// </summary>
    public static SocialMessage Message(JsonNode? json)
    {
        var type = MessageType(json.ReadString("type"));
        var isKick = type == SocialMessageType.Kick;
        return new SocialMessage
        {
            Type = type,
            VhId = json.ReadInt("sender_vh_id"),
            NickName = json.ReadString("sender_nickname"),
            PartyId = NamesParty(type) ? json.ReadInt("party_id") : 0,
            KickVhId = isKick ? json.ReadInt("kick_vh_id") : 0,
            KickNickName = isKick ? json.ReadString("kick_nickname") : "",
            // Whatever the server lets through, another player's line cannot turn the chat around, nor choose where
            // its lines end as our own Japanese texts do.
            Content =
                type == SocialMessageType.Chat
                    ? PhraseMarks.Strip(DirectionMarks.Removed(json.ReadString("content")))
                    : "",
            Timestamp = WallClock.Seconds,
        };
    }

    /// <summary>
    /// Leadership comes from the position in the array, not from a field of the entry, so sorting
    /// or filtering the entries before this point would change the leader.
    /// </summary>
    private static Player PartyMember(JsonNode? json, bool isLeader) =>
        Profile(json) with
        {
            RankScore = json.ReadInt("score"),
            IsReady = json.ReadBool("isready"),
            IsOnline = json.ReadBool("isonline"),
            IsLeader = isLeader,
        };

    /// <summary>
    /// The match is exact and case-sensitive. A name not listed becomes Unknown instead of
    /// throwing, and the message still reaches the service with its sender but without party, kick
    /// or content. "party_response_reject" answers a request to join, hence JoinPartyReject.
    /// </summary>
    private static SocialMessageType MessageType(string name) =>
        name switch
        {
            "party_inv" => SocialMessageType.PartyInvite,
            "party_join" => SocialMessageType.PartyJoin,
            "party_invite_reject" => SocialMessageType.PartyInviteReject,
            "party_join_request" => SocialMessageType.JoinPartyRequest,
            "party_response_reject" => SocialMessageType.JoinPartyReject,
            "party_quit" => SocialMessageType.PartyQuit,
            "kick" => SocialMessageType.Kick,
            "chat" => SocialMessageType.Chat,
            _ => SocialMessageType.Unknown,
        };

    /// <summary>
    /// Invite rejections, kicks, chat and unknown types get party 0. SocialOnlineStatus removes a
    /// party request by this id on PartyJoin and JoinPartyReject, so without those two here it
    /// would look for party 0.
    /// </summary>
    private static bool NamesParty(SocialMessageType type) =>
        type
            is SocialMessageType.PartyInvite
                or SocialMessageType.PartyJoin
                or SocialMessageType.JoinPartyRequest
                or SocialMessageType.JoinPartyReject
                or SocialMessageType.PartyQuit;
}
