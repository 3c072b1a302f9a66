namespace Varnhold.Engine;

/// <summary>
/// The invisible marks that turn the direction of the text after them. In text that someone else wrote they could make
/// the rest of a line read backwards, or hide what follows, so such text is shown without them and logged escaped.
/// </summary>
public static class DirectionMarks
{
    public static bool IsOne(char letter) =>
        letter is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    public static string Removed(string text) =>
        text.Any(IsOne) ? string.Concat(text.Where(letter => !IsOne(letter))) : text;
}
