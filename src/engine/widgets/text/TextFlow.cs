using System.Runtime.InteropServices;
using System.Text;

namespace Varnhold.Engine;

/// <summary>A text measured once and then broken into lines at any width. All lengths are in font sizes.</summary>
internal sealed class TextFlow
{
    private readonly List<Character> _characters = [];
    private readonly List<Line> _lines = [];
    private readonly Stack<Color> _colors = new();
    private bool _phrased;

    public ReadOnlySpan<Character> Characters => CollectionsMarshal.AsSpan(_characters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether the last <see cref="Break"/> had to cut through a word.</summary>
    public bool SplitsAWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, bool markup, FontRole font, ITextMetrics metrics)
    {
        _characters.Clear();
        _colors.Clear();
        _phrased = false;
        while (!text.IsEmpty)
        {
            var length = markup && text[0] == '<' ? Markup.ReadTag(text, _colors) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                if (rune.Value == '\t')
                    rune = new Rune(' ');
                var color = _colors.TryPeek(out var top) ? top : (Color?)null;
                if (rune.Value == '\n')
                    _characters.Add(new(rune, 0, color));
                else if (!Rune.IsControl(rune))
                    _characters.Add(new(rune, Advance(rune, font, metrics), color));
                // Kana tell Japanese from Chinese, which may end a line between any two of its characters.
                _phrased |= LineBreaks.IsKana(rune);
            }
            text = text[length..];
        }
    }

    public void Break(float maxWidth)
    {
        _lines.Clear();
        SplitsAWord = false;
        // A box sized to this very text must hold it despite rounding.
        maxWidth += 0.01f;

        var characters = Characters;
        var (start, paragraph, width) = (0, 0, 0f);
        var (preferred, fallback) = (0, 0);
        for (var i = 0; i < characters.Length; i++)
        {
            var rune = characters[i].Rune;
            if (rune.Value == '\n')
            {
                EndParagraph(paragraph, start, i, maxWidth);
                (start, width, paragraph) = (i + 1, 0, _lines.Count);
                continue;
            }

            if (i > start)
            {
                var place = LineBreaks.Between(characters[i - 1].Rune, rune, _phrased);
                if (place == LineBreak.Preferred)
                    preferred = i;
                if (place != LineBreak.Never)
                    fallback = i;
            }
            width += characters[i].Advance;
            if (width <= maxWidth || i == start || rune.Value == ' ')
                continue;

            // A phrase is kept whole unless that leaves the line less than half full.
            var end = preferred > start && WidthOf(start, preferred) * 2 >= maxWidth ? preferred : fallback;
            SplitsAWord |= end <= start;
            if (end <= start)
                end = i;
            _lines.Add(Measure(start, end));
            (start, width, i) = (end, 0, end - 1);
        }
        EndParagraph(paragraph, start, characters.Length, maxWidth);

        Width = 0;
        foreach (var line in Lines)
            Width = Math.Max(Width, line.Width);
    }

    // Display type is outlined, which eats into its spaces until words run together.
    public static float Advance(Rune rune, FontRole font, ITextMetrics metrics) =>
        metrics.Advance(font, rune) * (rune.Value == ' ' && font == FontRole.Display ? 1.4f : 1);

    // A Chinese or Japanese paragraph does not end on a line of one character and its full stop: the line before
    // gives up its last character, or as few more as a break allows.
    private void EndParagraph(int first, int start, int end, float maxWidth)
    {
        var last = Measure(start, end);
        _lines.Add(last);
        if (_lines.Count - first < 2 || !IsLone(last))
            return;
        var previous = _lines[^2];
        for (var k = previous.End - 1; k > previous.Start; k--)
        {
            if (LineBreaks.Between(_characters[k - 1].Rune, _characters[k].Rune, _phrased) == LineBreak.Never)
                continue;
            if (WidthOf(k, last.End) <= maxWidth)
                (_lines[^2], _lines[^1]) = (Measure(previous.Start, k), Measure(k, last.End));
            return;
        }
    }

    // One character, but for the punctuation after it.
    private bool IsLone(Line line)
    {
        var (count, ideographic) = (0, false);
        foreach (var character in Characters[line.Start..line.End])
        {
            if (LineBreaks.IsClosing(character.Rune))
                continue;
            count++;
            ideographic = LineBreaks.IsIdeographic(character.Rune);
        }
        return count == 1 && ideographic;
    }

    private Line Measure(int start, int end)
    {
        while (end > start && _characters[end - 1].Rune.Value == ' ')
            end--;
        return new Line(start, end, WidthOf(start, end));
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        foreach (var character in Characters[start..end])
            width += character.Advance;
        return width;
    }

    /// <summary>A character with the colour that markup gave it, if any.</summary>
    public readonly record struct Character(Rune Rune, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
