/*
 * Fills one row of a chest's drop rates from a reward's type, parameter and probability.
 */
namespace Varnhold.UI;

/// <summary>One line of a chest's drop rates.</summary>
internal sealed class ChestDetailItem : Widget
{
    public required Image Icon { get; init; }
    public required Shape Tile { get; init; }
    public required Label ItemNameText { get; init; }
    public required Label ProbText { get; init; }

    public void SetData(GachaProbObject entry)
    {
        RewardLook.Of(entry.Type, entry.Param)?.ShowOn(Icon, ItemNameText, Tile);
        // The probability is a fraction of one: 0.0125 reads "1.25%", with a decimal point in any
        // culture.
        ProbText.Text = FormattableString.Invariant($"{entry.Prob * 100:0.00}%");
    }
}
