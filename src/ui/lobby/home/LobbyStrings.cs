/*
 * Holds text ids, not words: StringHelper.GetString turns them into what is displayed, as
 * PartyStrip does with You for the player's row.
 */
namespace Varnhold.UI;

/// <summary>The texts of the lobby's main screen.</summary>
internal static class LobbyStrings
{
    public const int Play = 22000;
    public const int Heroes = 22001;
    public const int Store = 22002;
    public const int Ranks = 22003;
    public const int Social = 22004;
    public const int Ready = 22005;
    public const int ModeName = 22008;
    public const int ModeSummary = 22009;
    public const int You = 22010;
}
