/*
 * Names the numeric ids by which the social page looks up its texts; the constants hold no text
 * themselves.
 */
namespace Varnhold.UI;

/// <summary>The texts of the social page.</summary>
internal static class SocialStrings
{
    public const int Friends = 24000;
    public const int Invitations = 24001;
    public const int NoFriends = 24002;
    public const int NoInvitations = 24003;
    public const int Invite = 24004;
    public const int Join = 24005;
    public const int WantsToBeFriends = 24006;
    public const int YourCode = 24007;
    public const int FriendsCode = 24008;
    public const int Add = 24009;
    public const int CodeCopied = 24010;
    /// <summary>
    /// Its id stands apart from the block around it. FriendStanding shows it for an absence of less
    /// than a minute.
    /// </summary>
    public const int JustLeft = 25302;

    public const int Party = 24020;
    public const int Leave = 24021;
    public const int RandomInvite = 24022;
    public const int IsReady = 24023;
    public const int NotReady = 24024;
    public const int Offline = 24025;

    public const int NoMessages = 24040;
    public const int SaySomething = 24041;
    /// <summary>
    /// This and Answered fill the outcome of a request row, chosen by whether the message has
    /// expired.
    /// </summary>
    public const int Expired = 24042;
    public const int Answered = 24043;

    public const int Settings = 24060;
    public const int BusyHint = 24061;
    public const int ReceiveRandomInvites = 24062;
}
