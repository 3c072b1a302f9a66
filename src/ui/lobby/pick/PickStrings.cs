/*
 * Gives the fixed texts of the hero pick as numeric ids, which the layouts hand to Kit in place of
 * literal words.
 */
namespace Varnhold.UI;

/// <summary>The texts of the hero pick.</summary>
internal static class PickStrings
{
    public const int Title = 22200;
    public const int Notice = 22201;
    public const int Skins = 22202;
    public const int Skills = 22203;
    public const int Done = 22204;
    public const int Undo = 22205;
    public const int NoRank = 22206;
    public const int GetReady = 22207;
    public const int Taken = 22208;
}
