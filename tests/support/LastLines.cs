using System.Text;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>
/// Judges the last line of each paragraph in a language that spaces its words: a short word alone there, below a line
/// that could have given it company, reads as a word that fell off. A name, set in even lines as under a tile, may
/// end on a word as long as half the line above.
/// </summary>
public static class LastLines
{
    private const int ShortWord = 10;

    /// <returns>What is wrong, with the lines shown as the text parted by a bar; nothing when all is well.</returns>
    public static string? Fault(Label label)
    {
        if (DrawnLines.Find(label) is not { } found || found.Lines.Count < 2)
            return null;
        var (text, spans) = found;
        for (var i = 1; i < spans.Count; i++)
        {
            var (line, above) = (text[spans[i]], text[spans[i - 1]]);
            var endsParagraph = i + 1 == spans.Count || text[spans[i].End..spans[i + 1].Start].Contains('\n');
            var sameParagraph = !text[spans[i - 1].End..spans[i].Start].Contains('\n');
            var fellOff = IsSentence(text) || Letters(line) * 2 < Letters(above);
            if (endsParagraph && sameParagraph && IsShortWord(line) && above.Contains(' ') && fellOff)
                return $"leaves \"{line}\" alone: \"{string.Join('|', spans.Select(span => text[span]))}\"";
        }
        return null;
    }

    private static bool IsShortWord(string line) => !line.Contains(' ') && Letters(line) <= ShortWord;

    private static int Letters(string line) => line.EnumerateRunes().Count(Rune.IsLetterOrDigit);

    private static bool IsSentence(string text) => text.Any(letter => ".!?,;:…".Contains(letter));
}
