using System.Buffers;
using System.Text;

namespace Varnhold.Engine;

/// <summary>How well a line ends between two characters.</summary>
internal enum LineBreak
{
    Never,

    /// <summary>Allowed, where no better place is near: inside a Japanese phrase.</summary>
    Fallback,

    /// <summary>After a space, between Chinese characters, or between Japanese phrases.</summary>
    Preferred,
}

/// <summary>
/// Where a line may end: after a space, and between Chinese or Japanese characters. The layout and the checks of the
/// texts and of the screens all ask here, so that they agree.
/// </summary>
public static class LineBreaks
{
    private const string Closing = "、。，．・：；？！）」』】〉》…,.:;?!)%”’";
    private const string NeverFirst = Closing + "ーぁぃぅぇぉっゃゅょァィゥェォッャュョ々";
    private const string NeverLast = "（「『【〈《(“‘";

    // The particles and endings that close a Japanese phrase when a word in kanji, katakana or letters follows.
    private const string PhraseEnds = "はがをにへとでのもやかてたるすずばう";

    // ・ joins the parts of one thing, as in W・A・S・D, so only these let a line end after them in marked text.
    private const string Pauses = "、。，．：；？！）」』】〉》…,.:;?!)";

    // Between two keys' names these make one name of them: "QとE", "W・A", "QやE".
    private const string Joiners = "と・や";

    /// <param name="phrased">Whether the text is Japanese, whose phrases are kept whole where that leaves room.</param>
    /// <remarks>
    /// A hyphen holds a word together, as in "tornam-se", and a no-break space a number with its unit or a pair of
    /// keys, as in "3 minutes" or "Q and E".
    /// </remarks>
    internal static LineBreak Between(Rune before, Rune after, bool phrased)
    {
        if (after.Value == ' ')
            return LineBreak.Never;
        if (before.Value == ' ')
            return LineBreak.Preferred;
        // A word in katakana stays whole, and a number keeps its counter.
        if ((IsKatakana(before) && IsKatakana(after)) || Rune.IsDigit(before))
            return LineBreak.Never;
        if (!(IsIdeographic(before) || IsIdeographic(after)) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return LineBreak.Never;
        return !phrased || EndsPhrase(before, after) ? LineBreak.Preferred : LineBreak.Fallback;
    }

    /// <summary>
    /// In a text that marks its phrases: why a line may not end between <paramref name="before"/> and
    /// <paramref name="after"/>, or null where it may. It ends at a <paramref name="marked"/> place or after a pause;
    /// a space does not count, for in Japanese it only sets a number or a name apart from the particle that belongs
    /// with it.
    /// </summary>
    /// <param name="earlier">The character before <paramref name="before"/>, if any.</param>
    public static string? WhyNoPhraseEnd(Rune? earlier, Rune before, Rune after, bool marked)
    {
        if (IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return "parts what may not begin or end a line";
        // A key or a number belongs with the particle or counter after it, and "QとE" is one name.
        if (IsKeyOrDigit(before) || (IsKey(after) && IsIn(Joiners, before) && earlier is { } key && IsKeyOrDigit(key)))
            return "parts a key or a number from its particle";
        return marked || IsIn(Pauses, before) ? null : "ends inside a phrase";
    }

    /// <summary>
    /// The same, for a line that ends at <paramref name="end"/> of <paramref name="text"/> and whose next begins at
    /// <paramref name="next"/>, with a mark between them or not.
    /// </summary>
    public static string? WhyNoPhraseEnd(string text, int end, int next, bool marked)
    {
        var head = text.AsSpan(0, end);
        Rune.DecodeLastFromUtf16(head, out var before, out var length);
        Rune? earlier =
            Rune.DecodeLastFromUtf16(head[..^length], out var rune, out _) == OperationStatus.Done ? rune : null;
        var after = next < text.Length ? Rune.GetRuneAt(text, next) : new Rune(' ');
        return WhyNoPhraseEnd(earlier, before, after, marked);
    }

    /// <summary>Kana tell Japanese from Chinese, which may end a line between any two of its characters.</summary>
    public static bool IsKana(Rune character) => IsHiragana(character) || IsKatakana(character);

    /// <summary>Punctuation that closes what stands before it, and so never begins a line.</summary>
    internal static bool IsClosing(Rune character) => IsIn(Closing, character);

    /// <summary>
    /// Chinese and Japanese writing, which needs no spaces between its words: Han characters, kana, bopomofo and their
    /// full-width punctuation. An emoji or a Korean letter in a name is none of these, and leaves a line of words as it
    /// is.
    /// </summary>
    public static bool IsIdeographic(Rune character) =>
        character.Value
            is (>= 0x2E80 and <= 0x2FDF)
                or (>= 0x3000 and <= 0x312F)
                or (>= 0x3190 and <= 0x33FF)
                or (>= 0x3400 and <= 0x4DBF)
                or (>= 0x4E00 and <= 0x9FFF)
                or (>= 0xF900 and <= 0xFAFF)
                or (>= 0xFE30 and <= 0xFE4F)
                or (>= 0xFF00 and <= 0xFF9F)
                or (>= 0xFFE0 and <= 0xFFEF)
                or (>= 0x20000 and <= 0x3FFFF);

    // Japanese runs its words together: a phrase is a word followed by the kana that bend it, so a line ends best
    // after punctuation, before an opening bracket, after an object's を, or where a particle meets the next word.
    // Between the two halves of 最適 or of 先に it ends only when nothing better is near.
    private static bool EndsPhrase(Rune before, Rune after) =>
        IsIn(Closing, before)
        || IsIn(NeverLast, after)
        || before.Value == 'を'
        || (IsIn(PhraseEnds, before) && !IsHiragana(after));

    private static bool IsKey(Rune character) => character.IsAscii && char.IsAsciiLetter((char)character.Value);

    private static bool IsKeyOrDigit(Rune character) =>
        character.IsAscii && char.IsAsciiLetterOrDigit((char)character.Value);

    private static bool IsHiragana(Rune character) => character.Value is >= 'ぁ' and <= 'ゖ';

    private static bool IsKatakana(Rune character) => character.Value is (>= 'ァ' and <= 'ヺ') or 'ー';

    private static bool IsIn(string set, Rune character) => character.IsBmp && set.Contains((char)character.Value);
}
