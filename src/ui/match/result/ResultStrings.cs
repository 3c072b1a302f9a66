/*
 * Holds the numeric text ids that the layouts hand to Kit.Label and that other code resolves with
 * StringHelper.GetString, so changing a number changes which text appears.
 */
namespace Varnhold.UI;

/// <summary>The texts of the screens that follow a match.</summary>
internal static class ResultStrings
{
    public const int Victory = 22520;
    public const int Defeat = 22521;
    public const int Draw = 22522;
    public const int Continue = 22523;
    public const int Exit = 22524;
    public const int PlayAgain = 22525;
    public const int BlueTeam = 22526;
    public const int RedTeam = 22527;
    public const int BadgesFull = 22529;
    public const int Badges = 22530;
    public const int LevelUp = 22531;
    public const int Reward = 22532;
    public const int Level = 25301;
}
