using System.Text;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>
/// Judges where a Chinese or Japanese label ends its lines, from the lines as they are drawn and the text with its
/// phrase marks: only where the layout may end one, and never leaving a word or two alone on a line. Japanese always
/// ends them between phrases; Chinese, which may end one between any two characters, between its words where it marks
/// them.
/// </summary>
public static class LineEnds
{
    private const int FewestOnALine = 4;

    /// <returns>What is wrong, with the lines shown as the text parted by a bar; nothing for a text in one line.</returns>
    public static string? Fault(Label label)
    {
        var lines = DrawnLines.Of(label);
        if (lines.Any(line => line.Contains(PhraseMarks.Mark)))
            return $"draws its phrase marks: \"{string.Join('|', lines)}\"";
        if (lines.Count < 2 || DrawnLines.Find(label) is not { } found)
            return null;
        var (text, spans) = found;
        if (!text.EnumerateRunes().Any(LineBreaks.IsIdeographic))
            return null;
        var phrased = text.EnumerateRunes().Any(LineBreaks.IsKana) || text.Contains(PhraseMarks.Mark);

        var faults = new List<string>();
        var starts = new List<int> { 0 };
        foreach (var end in spans.SkipLast(1).Select(span => span.End.Value))
        {
            var next = end;
            while (next < text.Length && DrawnLines.IsUndrawn(text[next]))
                next++;
            starts.Add(next);
            var between = text[end..next];
            if (
                phrased
                && !between.Contains('\n')
                && LineBreaks.WhyNoPhraseEnd(text, end, next, between.Contains(PhraseMarks.Mark)) is { } why
            )
                faults.Add(why);
        }
        starts.Add(text.Length);
        for (var i = 0; i + 1 < starts.Count; i++)
        {
            var line = text[starts[i]..starts[i + 1]];
            var count = line.EnumerateRunes().Count(Rune.IsLetterOrDigit);
            var alone = (i > 0 && text[starts[i] - 1] != '\n') || (i + 2 < starts.Count && !line.Contains('\n'));
            if (alone && count < FewestOnALine && IsSentence(text))
                faults.Add("leaves a word alone on a line");
        }
        return faults.Count == 0 ? null : $"{string.Join(", ", faults.Distinct())}: \"{string.Join('|', lines)}\"";
    }

    // A name of two or three words may stand on two lines however short one is; a sentence reads as broken off.
    private static bool IsSentence(string text) => text.Any(letter => "、。，！？".Contains(letter));
}
