/*
 * Holds the text ids that the layouts pass to labels and buttons, as StageLayout does with BackIn,
 * DragToLook and EndMatch.
 */
namespace Varnhold.UI;

/// <summary>The texts of the match interface.</summary>
internal static class HudStrings
{
    public const int Click = 21500;
    public const int Go = 21501;
    public const int Finish = 21502;
    public const int Goal = 21503;
    public const int BackIn = 21504;
    public const int DragToLook = 21505;
    public const int Knockout = 21506;
    public const int EndMatch = 21507;
    public const int YouAreBlue = 21508;
    public const int YouAreRed = 21509;
}
