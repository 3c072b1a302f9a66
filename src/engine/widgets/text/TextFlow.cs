using System.Runtime.InteropServices;
using System.Text;

namespace Varnhold.Engine;

/// <summary>A text measured once and then broken into lines at any width. All lengths are in font sizes.</summary>
internal sealed class TextFlow
{
    private readonly List<Character> _characters = [];
    private readonly List<Line> _lines = [];
    private readonly Stack<Color> _colors = new();
    private readonly BalancedLines _balanced = new();
    private readonly List<int> _starts = [];
    private bool _phrased;
    private bool _marked;
    private bool _ideographic;
    private bool _evenly;

    public ReadOnlySpan<Character> Characters => CollectionsMarshal.AsSpan(_characters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether the last <see cref="Break"/> had to cut through a word.</summary>
    public bool SplitsAWord { get; private set; }

    /// <summary>
    /// Whether the last <see cref="Break"/> left a word alone on a line less than half as wide as another of its
    /// paragraph.
    /// </summary>
    public bool LeavesAWordAlone { get; private set; }

    public void Read(ReadOnlySpan<char> text, bool markup, FontRole font, ITextMetrics metrics)
    {
        _characters.Clear();
        _colors.Clear();
        (_phrased, _marked, _ideographic) = (false, false, false);
        var afterMark = false;
        while (!text.IsEmpty)
        {
            var length = markup && text[0] == '<' ? Markup.ReadTag(text, _colors) : 0;
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                if (rune.Value == '\t')
                    rune = new Rune(' ');
                var color = _colors.TryPeek(out var top) ? top : (Color?)null;
                if (rune.Value == PhraseMarks.Mark)
                {
                    (afterMark, _marked) = (true, true);
                }
                else if (rune.Value == '\n' || !Rune.IsControl(rune))
                {
                    var advance = rune.Value == '\n' ? 0 : Advance(rune, font, metrics);
                    _characters.Add(new(rune, advance, color, afterMark && rune.Value != '\n'));
                    afterMark = false;
                }
                _phrased |= LineBreaks.IsKana(rune);
                _ideographic |= LineBreaks.IsIdeographic(rune);
            }
            text = text[length..];
        }
    }

    /// <param name="evenly">Makes the lines of each paragraph as even as they can be.</param>
    public void Break(float maxWidth, bool evenly = false)
    {
        _lines.Clear();
        (SplitsAWord, LeavesAWordAlone, _evenly) = (false, false, evenly);
        // A box sized to this very text must hold it despite rounding.
        maxWidth += 0.01f;

        var start = 0;
        for (var i = 0; i <= _characters.Count; i++)
        {
            if (i < _characters.Count && _characters[i].Rune.Value != '\n')
                continue;
            var lines = _lines.Count;
            BreakParagraph(start, i, maxWidth);
            LeavesAWordAlone |= HasAWordAlone(Lines[lines..]);
            start = i + 1;
        }

        Width = 0;
        foreach (var line in Lines)
            Width = Math.Max(Width, line.Width);
    }

    // A text that spaces its words ends its lines between them, and Chinese between any two of its characters; a
    // Chinese or Japanese text that marks its phrases ends them only there. Each is balanced. A word or phrase wider
    // than the line has to be cut, which the typesetter avoids by shrinking the text first. Japanese that marks
    // nothing fills each line in turn, keeping its phrases whole where it can guess them.
    private void BreakParagraph(int first, int end, float maxWidth)
    {
        var marked = _marked && _ideographic;
        if (marked || !_phrased)
        {
            _starts.Clear();
            if (
                _balanced.TryBreak(
                    Characters,
                    first,
                    end,
                    maxWidth,
                    spaced: !marked,
                    chinese: !_phrased,
                    _evenly,
                    _starts
                )
            )
            {
                for (var k = 0; k < _starts.Count; k++)
                    _lines.Add(Measure(_starts[k], k + 1 < _starts.Count ? _starts[k + 1] : end));
                return;
            }
            SplitsAWord = true;
        }
        BreakGreedily(first, end, maxWidth);
    }

    private void BreakGreedily(int first, int end, float maxWidth)
    {
        var paragraph = _lines.Count;
        var (start, width) = (first, 0f);
        var (preferred, fallback) = (first, first);
        for (var i = first; i < end; i++)
        {
            var rune = _characters[i].Rune;
            if (i > start)
            {
                var place = LineBreaks.Between(_characters[i - 1].Rune, rune, _phrased);
                if (place == LineBreak.Preferred)
                    preferred = i;
                if (place != LineBreak.Never)
                    fallback = i;
            }
            width += _characters[i].Advance;
            if (width <= maxWidth || i == start || rune.Value == ' ')
                continue;

            // A phrase is kept whole unless that leaves the line less than half full.
            var next = preferred > start && WidthOf(start, preferred) * 2 >= maxWidth ? preferred : fallback;
            SplitsAWord |= next <= start;
            if (next <= start)
                next = i;
            _lines.Add(Measure(start, next));
            (start, width, i) = (next, 0, next - 1);
        }
        EndParagraph(paragraph, start, end, maxWidth);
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

    private bool HasAWordAlone(ReadOnlySpan<Line> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        foreach (var line in lines)
        {
            if (lines.Length > 1 && line.Width * 2 < widest && !HasSpace(line))
                return true;
        }
        return false;
    }

    private bool HasSpace(Line line)
    {
        foreach (var character in Characters[line.Start..line.End])
        {
            if (character.Rune.Value == ' ')
                return true;
        }
        return false;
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

    /// <summary>A character with the colour that markup gave it, if any, and whether a phrase mark stood before it.</summary>
    public readonly record struct Character(Rune Rune, float Advance, Color? Color, bool AfterMark = false);

    public readonly record struct Line(int Start, int End, float Width);
}
