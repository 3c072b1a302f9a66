using System.Text;
using System.Text.RegularExpressions;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>The lines of a label as it draws them, and where in its text each begins and ends.</summary>
public static partial class DrawnLines
{
    /// <summary>The characters of each line, without spaces.</summary>
    public static IReadOnlyList<string> Of(Label label)
    {
        var lines = new List<string>();
        var (top, line) = (float.NaN, new StringBuilder());
        foreach (var glyph in label.Glyphs)
        {
            if (glyph.Origin.Y != top && line.Length > 0)
                lines.Add(line.ToString());
            if (glyph.Origin.Y != top)
                (top, line) = (glyph.Origin.Y, line.Clear());
            line.Append(glyph.Character.ToString());
        }
        if (line.Length > 0)
            lines.Add(line.ToString());
        return lines;
    }

    /// <summary>How wide each line is inked, from the start of its first character to the end of its last.</summary>
    public static IReadOnlyList<float> InkWidths(Label label)
    {
        var (metrics, size) = (Typography.Instance.Metrics, label.FontSize);
        return
        [
            .. label
                .Glyphs.ToArray()
                .GroupBy(glyph => glyph.Origin.Y)
                .Select(line =>
                    line.Last().Origin.X
                    + metrics.Advance(label.Format.Font, line.Last().Character) * size
                    - line.First().Origin.X
                ),
        ];
    }

    /// <returns>
    /// The text as it is shown, without colour tags, and the span of each line in it from its first drawn character to
    /// its last; null when the text is cut short, since its last line then ends in an ellipsis that the text lacks.
    /// </returns>
    public static (string Text, List<Range> Lines)? Find(Label label)
    {
        var text = label.Markup ? Tag().Replace(label.Text, "") : label.Text;
        var spans = new List<Range>();
        var at = 0;
        foreach (var line in Of(label))
        {
            var start = -1;
            foreach (var rune in line.EnumerateRunes())
            {
                while (at < text.Length && IsUndrawn(text[at]))
                    at++;
                if (at >= text.Length || Rune.GetRuneAt(text, at) != rune)
                    return null;
                start = start < 0 ? at : start;
                at += rune.Utf16SequenceLength;
            }
            spans.Add(start..at);
        }
        return (text, spans);
    }

    /// <summary>Spaces, line breaks and phrase marks, which take no glyph.</summary>
    public static bool IsUndrawn(char character) => char.IsWhiteSpace(character) || character == PhraseMarks.Mark;

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex Tag();
}
