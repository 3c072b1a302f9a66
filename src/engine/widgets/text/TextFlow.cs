using System.Runtime.InteropServices;
using System.Text;

namespace Varnhold.Engine;

/// <summary>A text measured once and then broken into lines at any width. All lengths are in font sizes.</summary>
internal sealed class TextFlow
{
    private readonly List<Character> _characters = [];
    private readonly List<Line> _lines = [];
    private readonly Stack<Color> _colors = new();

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
            }
            text = text[length..];
        }
    }

    public void Break(float maxWidth)
    {
        _lines.Clear();
        Width = 0;
        SplitsAWord = false;
        // A box sized to this very text must hold it despite rounding.
        maxWidth += 0.01f;

        var characters = Characters;
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < characters.Length; i++)
        {
            var rune = characters[i].Rune;
            if (rune.Value == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && LineBreaks.AllowedBetween(characters[i - 1].Rune, rune))
                lastBreak = i;
            width += characters[i].Advance;
            if (width <= maxWidth || i == start || rune.Value == ' ')
                continue;

            SplitsAWord |= lastBreak <= start;
            var end = lastBreak > start ? lastBreak : i;
            AddLine(start, end);
            (start, width, i) = (end, 0, end - 1);
        }
        AddLine(start, characters.Length);
    }

    // Display type is outlined, which eats into its spaces until words run together.
    public static float Advance(Rune rune, FontRole font, ITextMetrics metrics) =>
        metrics.Advance(font, rune) * (rune.Value == ' ' && font == FontRole.Display ? 1.4f : 1);

    private void AddLine(int start, int end)
    {
        while (end > start && _characters[end - 1].Rune.Value == ' ')
            end--;
        var width = 0f;
        foreach (var character in Characters[start..end])
            width += character.Advance;
        _lines.Add(new Line(start, end, width));
        Width = Math.Max(Width, width);
    }

    /// <summary>A character with the colour that markup gave it, if any.</summary>
    public readonly record struct Character(Rune Rune, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
