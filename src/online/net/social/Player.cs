namespace Varnhold.Social;

/// <summary>A friend, the sender of a friend invitation, or a party member.</summary>
public sealed record Player
{
    public int Id { get; init; }
    public int AvatarId { get; init; }
    public int RankScore { get; init; }
    public string Name { get; init; } = "";

    /// <summary>One of the <see cref="PlayerStatus"/> texts.</summary>
    public string Status { get; init; } = "";

    /// <summary>Seconds since 1970.</summary>
    public double LastLoginTime { get; init; }
    public FriendType FriendType { get; init; }

    /// <summary>The size of a friend's party; 0 or 1 when alone.</summary>
    public int MemberCount { get; init; }
    public int PartyId { get; init; }
    public bool IsLeader { get; init; }
    public bool IsReady { get; init; }
    public bool IsOnline { get; init; } = true;
}

/// <summary>Where a friendship was made.</summary>
public enum FriendType
{
    Internal,
    FB,
}

/// <summary>What a player is doing, in the social server's words.</summary>
public static class PlayerStatus
{
    public const string ONLINE = "online";
    public const string OFFLINE = "offline";
    public const string BUSY = "busy";
    public const string IN_PARTY = "in party";
    public const string BATTLING = "battling";
    public const string MATCHING = "searching";
}
