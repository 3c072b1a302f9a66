using System.Text;

namespace Varnhold.Engine;

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        "、。，．・：；？！）」』】〉》ー…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.:;?!)%”’";
    private const string NeverLast = "（「『【〈《(“‘";

    public static bool AllowedBetween(Rune before, Rune after)
    {
        if (after.Value == ' ')
            return false;
        if (before.Value == ' ' || (before.Value == '-' && Rune.IsLetter(after)))
            return true;
        // A word in katakana stays whole, and a number keeps its counter.
        if ((IsKatakana(before) && IsKatakana(after)) || Rune.IsDigit(before))
            return false;
        return (IsIdeographic(before) || IsIdeographic(after)) && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before);
    }

    private static bool IsIdeographic(Rune character) => character.Value >= 0x2E80;

    private static bool IsKatakana(Rune character) => character.Value is (>= 'ァ' and <= 'ヺ') or 'ー';

    private static bool IsIn(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);
}
