using System.Text;

namespace Varnhold.Engine;

/// <summary>How well a line ends between two characters.</summary>
internal enum LineBreak
{
    Never,

    /// <summary>Allowed, where no better place is near: inside a Japanese phrase.</summary>
    Fallback,

    /// <summary>After a space or a hyphen, between Chinese characters, or between Japanese phrases.</summary>
    Preferred,
}

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string Closing = "、。，．・：；？！）」』】〉》…,.:;?!)%”’";
    private const string NeverFirst = Closing + "ーぁぃぅぇぉっゃゅょァィゥェォッャュョ々";
    private const string NeverLast = "（「『【〈《(“‘";

    // The particles and endings that close a Japanese phrase when a word in kanji, katakana or letters follows.
    private const string PhraseEnds = "はがをにへとでのもやかてたるすずばう";

    // ・ joins the parts of one thing, as in W・A・S・D, so only these let a line end after them in marked text.
    private const string Pauses = "、。，．：；？！）」』】〉》…,.:;?!)";

    /// <param name="phrased">Whether the text is Japanese, whose phrases are kept whole where that leaves room.</param>
    public static LineBreak Between(Rune before, Rune after, bool phrased)
    {
        if (after.Value == ' ')
            return LineBreak.Never;
        if (before.Value == ' ' || (before.Value == '-' && Rune.IsLetter(after)))
            return LineBreak.Preferred;
        // A word in katakana stays whole, and a number keeps its counter.
        if ((IsKatakana(before) && IsKatakana(after)) || Rune.IsDigit(before))
            return LineBreak.Never;
        if (!(IsIdeographic(before) || IsIdeographic(after)) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return LineBreak.Never;
        return !phrased || EndsPhrase(before, after) ? LineBreak.Preferred : LineBreak.Fallback;
    }

    /// <summary>
    /// In a text that marks its phrases: whether a line may end here without a mark. A space does not count, for
    /// in Japanese it only sets a number or a name apart from the particle that belongs with it.
    /// </summary>
    public static bool EndsAPause(Rune before, Rune after) => IsIn(Pauses, before) && !IsIn(NeverFirst, after);

    /// <summary>Whether a mark between these two may end a line: it never parts what may not begin or end one.</summary>
    public static bool MayPart(Rune before, Rune after) => !IsIn(NeverFirst, after) && !IsIn(NeverLast, before);

    public static bool IsKana(Rune character) => IsHiragana(character) || IsKatakana(character);

    /// <summary>Punctuation that closes what stands before it, and so never begins a line.</summary>
    public static bool IsClosing(Rune character) => IsIn(Closing, character);

    public static bool IsIdeographic(Rune character) => character.Value >= 0x2E80;

    // Japanese runs its words together: a phrase is a word followed by the kana that bend it, so a line ends best
    // after punctuation, before an opening bracket, after an object's を, or where a particle meets the next word.
    // Between the two halves of 最適 or of 先に it ends only when nothing better is near.
    private static bool EndsPhrase(Rune before, Rune after) =>
        IsIn(Closing, before)
        || IsIn(NeverLast, after)
        || before.Value == 'を'
        || (IsIn(PhraseEnds, before) && !IsHiragana(after));

    private static bool IsHiragana(Rune character) => character.Value is >= 'ぁ' and <= 'ゖ';

    private static bool IsKatakana(Rune character) => character.Value is (>= 'ァ' and <= 'ヺ') or 'ー';

    private static bool IsIn(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);
}
