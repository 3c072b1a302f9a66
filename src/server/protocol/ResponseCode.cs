namespace Varnhold.Server;

/// <summary>The rows of the "server_response" table that the server answers with.</summary>
internal enum ResponseCode
{
    Success = 200,
    Exception = 1002,
    TokenExpired = 1005,

    BadRequest = 20001,
    SessionEnded = 20002,
    GuestRefused = 20003,
    GmRefused = 20004,
    OutOfOrder = 20005,

    /// <summary>Too many requests from one place: the client shows a busy server, to try again in a while.</summary>
    ServerBusy = 20006,

    NotEnoughCurrency = 21001,
    AlreadyOwned = 21002,
    NotForSale = 21003,
    HeroRequired = 21004,
    WalletFull = 21005,

    InvalidNickname = 22001,
    AvatarLocked = 22002,
    RenameUnaffordable = 22003,
    NothingToBind = 22020,
    AlreadyBound = 22025,

    HeroNotOwned = 23001,
    HeroTaken = 23002,

    PlayerNotFound = 24001,
    InviteCodeUnknown = 24002,
    InviteSelf = 24003,
    AlreadyFriends = 24004,
    FriendListFull = 24005,
    InvitationGone = 24006,
    NotFriends = 24007,

    PlayerUnavailable = 24101,
    PartyFull = 24102,
    PartyGone = 24103,
    AlreadyInParty = 24104,
    NotInParty = 24105,
    NotLeader = 24106,
    PartyBusy = 24107,
    InvalidChat = 24108,
}
