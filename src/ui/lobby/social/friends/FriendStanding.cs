/*
 * Turns a friend's state into the words and the party offer shown in their row. FriendItem calls
 * both Describe and OfferFor when it is filled, and nothing is kept between calls, so a row is
 * only as recent as its last SetData.
 */
namespace Varnhold.UI;

/// <summary>How the player can get into one party with a friend.</summary>
internal enum PartyOffer
{
    None,
    Invite,
    Join,
}

/// <summary>What the list of friends says and offers about each of them.</summary>
internal static class FriendStanding
{
    /// <summary>
    /// A status without a case here gives an empty text and not an error.
    /// </summary>
    public static string Describe(Player friend) =>
        friend.Status switch
        {
            PlayerStatus.ONLINE => StringHelper.GetString(StringDefine.SOCIAL_ONLINE),
            PlayerStatus.BUSY => StringHelper.GetString(StringDefine.SOCIAL_BUSY),
            PlayerStatus.IN_PARTY => StringHelper.GetString(StringDefine.SOCIAL_IN_PARTY),
            PlayerStatus.BATTLING => StringHelper.GetString(StringDefine.SOCIAL_BATTLING),
            PlayerStatus.MATCHING => StringHelper.GetString(StringDefine.SOCIAL_MATCHING),
            PlayerStatus.OFFLINE => GetOfflineTimeString(friend.LastLoginTime),
            _ => "",
        };

    public static PartyOffer OfferFor(Player friend, SocialManager social)
    {
        // IN_PARTY is left out on purpose of the rule below: such a friend may still be joined.
        var isUnavailable =
            friend.Status
            is PlayerStatus.BUSY
                or PlayerStatus.BATTLING
                or PlayerStatus.MATCHING
                or PlayerStatus.OFFLINE;
        if (social.IsBusy || isUnavailable || social.IsPartyMember(friend.Id))
            return PartyOffer.None;

        return (Mine: social.PartyMembers.Count, Theirs: friend.MemberCount) switch
        {
            { Mine: < GameSetting.TeamSize, Theirs: <= 1 } => PartyOffer.Invite,
            { Mine: <= 1, Theirs: < GameSetting.TeamSize } => PartyOffer.Join,
            _ => PartyOffer.None,
        };
    }

    private static string GetOfflineTimeString(double lastLogin)
    {
        var away = Clock.Calendar.GetUtcNow().UtcDateTime - DateTimeTransfer.ToDateTime(lastLogin);
        // The largest whole unit wins and the rest is dropped: 1 day 5 hours reads as 1 day, and
        // 90 minutes as 1 hour.
        return away switch
        {
            { Days: > 0 } => LastSeen(StringDefine.N_DAY_AGO, away.Days),
            { Hours: > 0 } => LastSeen(StringDefine.N_HOUR_AGO, away.Hours),
            { Minutes: > 0 } => LastSeen(StringDefine.N_MIN_AGO, away.Minutes),
            // Also when this machine's clock is behind the server's.
            _ => StringHelper.GetString(SocialStrings.JustLeft),
        };

        static string LastSeen(int unit, int count) =>
            $"{StringHelper.GetString(StringDefine.SOCIAL_OFFLINE)} {StringHelper.Format(unit, count)}";
    }
}
