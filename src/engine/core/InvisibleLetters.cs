using System.Globalization;
using System.Text;

namespace Varnhold.Engine;

/// <summary>
/// The characters that draw nothing: spaces, controls, format characters such as joiners and the byte-order mark,
/// variation selectors, the blank braille pattern, and the Hangul fillers, which count as letters. A line or a name
/// made of them alone shows others a blank, and a name that holds one looks like a name without it.
/// </summary>
public static class InvisibleLetters
{
    public static bool IsOne(Rune letter) =>
        Rune.IsWhiteSpace(letter)
        || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format
        || letter.Value
            is 0x034F // the combining grapheme joiner
                or 0x115F
                or 0x1160
                or 0x3164
                or 0xFFA0 // the Hangul fillers
                or 0x17B4
                or 0x17B5 // Khmer vowels that are never written
                or (>= 0x180B and <= 0x180F) // Mongolian variation selectors and vowel separator
                or 0x2800 // the blank braille pattern
                or (>= 0xFE00 and <= 0xFE0F)
                or (>= 0xE0100 and <= 0xE01EF); // the variation selectors

    /// <summary>Whether the text shows nothing at all, as an empty one does.</summary>
    public static bool AreAll(string text) => LettersOf(text).All(IsOne);

    /// <summary>Whether anything in the text draws nothing.</summary>
    public static bool AreIn(string text) => LettersOf(text).Any(IsOne);

    public static string Removed(string text) =>
        AreIn(text)
            ? string.Concat(LettersOf(text).Where(letter => !IsOne(letter)).Select(letter => letter.ToString()))
            : text;

    // Half of a pair, alone, draws nothing either.
    private static IEnumerable<Rune> LettersOf(string text)
    {
        for (var at = 0; at < text.Length; )
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(at), out var letter, out var used);
            yield return status == System.Buffers.OperationStatus.Done ? letter : new Rune(' ');
            at += used;
        }
    }
}
