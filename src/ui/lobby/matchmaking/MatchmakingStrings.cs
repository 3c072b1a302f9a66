namespace Varnhold.UI;

/// <summary>The texts of the search and of the confirmation.</summary>
internal static class MatchmakingStrings
{
    public const int Searching = 22100;
    public const int PlayersFound = 22101;
    public const int Seconds = 22102;
    public const int ComputersFillIn = 22103;
    public const int MatchFound = 22104;
    public const int Accept = 22105;
    public const int WaitingForOthers = 22106;
    public const int Versus = 22107;
}
