namespace Varnhold.UI;

/// <summary>The texts of the player's own profile and of other players' cards.</summary>
internal static class ProfileStrings
{
    public const int Profile = 24100;
    public const int ChangeAvatar = 24101;
    public const int AccountId = 24102;
    public const int CurrentRank = 24103;
    public const int BestRank = 24104;
    public const int Skins = 24105;
    public const int Matches = 24106;
    public const int WinRate = 24107;
    public const int Card = 24108;
    public const int AddFriend = 24109;
    public const int RemoveFriend = 24110;
    public const int Kick = 24111;
}
