using System.Text;

namespace Varnhold.Engine;

/// <summary>
/// Makes text that came from outside safe to write into a log: nobody can start a line of their own in it, hide or
/// reverse what follows, or cut it short for a reader.
/// </summary>
public static class LogText
{
    /// <param name="keepsLines">Leaves line breaks as they are, for a stack trace that the log itself has made.</param>
    public static string Escape(string text, bool keepsLines = false)
    {
        if (!text.Any(letter => NeedsEscape(letter, keepsLines)))
            return text;
        var escaped = new StringBuilder(text.Length + 16);
        foreach (var letter in text)
        {
            if (!NeedsEscape(letter, keepsLines))
                escaped.Append(letter);
            else
                escaped.Append(
                    letter switch
                    {
                        '\n' => @"\n",
                        '\r' => @"\r",
                        '\t' => @"\t",
                        '\0' => @"\0",
                        _ => FormattableString.Invariant($@"\u{(int)letter:X4}"),
                    }
                );
        }
        return escaped.ToString();
    }

    private static bool NeedsEscape(char letter, bool keepsLines) =>
        letter switch
        {
            '\n' => !keepsLines,
            // The separators that some viewers break lines at.
            '\u2028' or '\u2029' => true,
            _ when DirectionMarks.IsOne(letter) => true,
            _ => char.IsControl(letter),
        };
}
