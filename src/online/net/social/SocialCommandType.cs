namespace Varnhold.Social;

/// <summary>What can be asked of the social server. Each summary lists the command's arguments.</summary>
public enum SocialCommandType
{
    /// <summary>Account id.</summary>
    GetPlayerInfo,
    UpdateStatus,

    /// <summary>A <see cref="PlayerStatus"/> text.</summary>
    ChangeStatus,
    GetInviteCode,
    UpdateInviteCode,

    /// <summary>The other player's invite code.</summary>
    SendInviteCode,

    /// <summary>Account id, accept.</summary>
    ReplyFriendInvite,

    /// <summary>Account id.</summary>
    RemoveFriend,

    /// <summary>Account id.</summary>
    InviteById,

    /// <summary>Account id.</summary>
    PartyInvite,

    /// <summary>Party id, join.</summary>
    PartyReply,

    /// <summary>The account id of a friend in the party.</summary>
    JoinPartyRequest,

    /// <summary>Account id, accept.</summary>
    JoinPartyResponse,
    QuitParty,

    /// <summary>Account id.</summary>
    KickPartyMember,

    /// <summary>Ready, the search server's host, its port.</summary>
    ModifyReady,

    /// <summary>The text.</summary>
    Chat,
}
