/*
 * Holds ids into the string table, not the texts themselves, so each number must match a row
 * there.
 */
namespace Varnhold.UI;

/// <summary>The texts of the reward popups.</summary>
internal static class RewardStrings
{
    public const int YouGot = 22500;
    public const int Collect = 22501;
    public const int NewSkin = 22502;
    public const int Great = 22503;
    public const int ExchangeTitle = 22504;
    public const int ExchangeNote = 22505;
    public const int Total = 22506;
    public const int NewHero = 22507;
}
