/*
 * Holds one party chat entry and words it for whoever reads it. What happened is fixed at
 * creation; only Replied and Expired change later, when SocialManager marks an answer or a
 * timeout. The text is worked out on demand from Type and the reader's account id, so one message
 * can read differently to different players.
 */
namespace Varnhold.Social;

/// <summary>One line of the party chat: something said, asked or done.</summary>
public sealed class SocialMessage
{
    public SocialMessageType Type { get; init; }
    /// <summary>
    /// SocialManager marks messages as replied by this id, so one answer settles every listed
    /// message of that party.
    /// </summary>
    public int PartyId { get; init; }

    /// <summary>The sender's account id.</summary>
    public int VhId { get; init; }
    public string NickName { get; init; } = "";
    /// <summary>
    /// The player who was removed, as opposed to VhId, the sender. TextFor reads it for Kick only.
    /// </summary>
    public int KickVhId { get; init; }
    public string KickNickName { get; init; } = "";
    public string Content { get; init; } = "";

    /// <summary>When it arrived, in seconds since 1970.</summary>
    public double Timestamp { get; init; }

    /// <summary>The request was answered or has expired.</summary>
    public bool Replied { get; set; }

    /// <summary>Its time ran out before it was answered.</summary>
    public bool Expired { get; set; }

    /// <summary>
    /// The arms with a condition must stay above the general arm of the same type, which would
    /// otherwise catch their messages. A PartyJoin with VhId 7 gives reader 7 the "you" text and
    /// reader 9 the one with NickName. Kick compares KickVhId instead, and Unknown gives an empty
    /// text.
    /// </summary>
    internal string TextFor(int readerId) =>
        Type switch
        {
            SocialMessageType.PartyInvite => StringHelper.Format(StringDefine.PARTY_INVITE_MSG, NickName),
            SocialMessageType.PartyJoin when VhId == readerId => StringHelper.GetString(StringDefine.YOU_JOIN_PARTY),
            SocialMessageType.PartyJoin => StringHelper.Format(StringDefine.SOMEONE_JOIN_PARTY, NickName),
            SocialMessageType.PartyInviteReject => StringHelper.Format(StringDefine.REJECT_PARTY_INVITE_MSG, NickName),
            SocialMessageType.JoinPartyRequest => StringHelper.Format(StringDefine.JOIN_PARTY_MSG, NickName),
            SocialMessageType.JoinPartyReject => StringHelper.GetString(StringDefine.REJECT_JOIN_PARTY_MSG),
            SocialMessageType.PartyQuit when VhId == readerId => StringHelper.GetString(StringDefine.YOU_LEAVE_PARTY),
            SocialMessageType.PartyQuit => StringHelper.Format(StringDefine.SOMEONE_LEAVES_PARTY, NickName),
            SocialMessageType.Kick when KickVhId == readerId => StringHelper.GetString(
                StringDefine.YOU_HAVE_BEEN_KICKED
            ),
            SocialMessageType.Kick => StringHelper.Format(StringDefine.LEADER_KICKED_SOMEONE, KickNickName),
            SocialMessageType.Chat => $"{NickName}: {Content}",
            _ => "",
        };
}

public enum SocialMessageType
{
    /// <summary>
    /// The zero value, so a message created without a Type is Unknown and shows no text.
    /// </summary>
    Unknown,
    PartyInvite,
    PartyJoin,
    PartyInviteReject,
    JoinPartyRequest,
    JoinPartyReject,
    PartyQuit,
    Kick,
    Chat,
}
