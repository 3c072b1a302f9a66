using System.Text;

namespace Varnhold.Engine;

/// <summary>
/// Breaks a paragraph in as few lines as its breaks allow: between the words of a language that spaces them and
/// between Chinese characters, or at the marks and after the pauses of Chinese or Japanese that marks its phrases. Of
/// those ways it picks the one whose lines are fullest, and that does not leave a word or two, or a few Chinese or
/// Japanese characters, alone on the last line.
/// </summary>
internal sealed class BalancedLines
{
    // A last line narrower than this, in font sizes or in parts of the box, reads as a word that fell off.
    private const float ShortTail = 5;
    private const float ShortTailPart = 1 / 3f;

    // Three characters and a full stop read as a word that fell off, in a box that holds twice as many.
    private const int FewestIdeographs = 4;

    private readonly List<int> _places = [];
    private readonly List<(int Lines, float Cost, int From)> _best = [];
    private readonly List<float> _widths = [];

    /// <summary>Adds the index of the character that begins each line to <paramref name="starts"/>, in order.</summary>
    /// <param name="spaced">Breaks between words and Chinese characters; else between marked phrases.</param>
    /// <param name="chinese">Whether the text is Chinese, whose last line is to hold more than a word.</param>
    /// <param name="evenly">Whether the last line is to be as full as the others, rather than merely not short.</param>
    /// <returns>False, adding nothing, when some word or phrase is wider than the line.</returns>
    public bool TryBreak(
        ReadOnlySpan<TextFlow.Character> characters,
        int first,
        int end,
        float maxWidth,
        bool spaced,
        bool chinese,
        bool evenly,
        List<int> starts
    )
    {
        _widths.Clear();
        _widths.Add(0);
        for (var k = first; k < end; k++)
            _widths.Add(_widths[^1] + characters[k].Advance);
        if (Width(characters, first, first, end) <= maxWidth)
        {
            starts.Add(first);
            return true;
        }

        _places.Clear();
        _places.Add(first);
        for (var k = first + 1; k < end; k++)
        {
            if (spaced ? IsWordStart(characters, k) : IsPhraseStart(characters, k, first))
                _places.Add(k);
        }
        _places.Add(end);

        _best.Clear();
        _best.Add((0, 0, -1));
        for (var j = 1; j < _places.Count; j++)
        {
            var best = (Lines: int.MaxValue, Cost: float.PositiveInfinity, From: -1);
            for (var i = j - 1; i >= 0; i--)
            {
                var width = Width(characters, first, _places[i], _places[j]);
                if (width > maxWidth)
                    break;
                if (_best[i].Lines == int.MaxValue)
                    continue;
                var lines = _best[i].Lines + 1;
                var cost = _best[i].Cost;
                if (j < _places.Count - 1 || evenly)
                    cost += MathF.Pow((maxWidth - width) / maxWidth, 2);
                else if (i > 0)
                    cost += TailCost(
                        characters[_places[i].._places[j]],
                        width,
                        maxWidth,
                        spaced && i == j - 1,
                        chinese
                    );
                if (lines < best.Lines || (lines == best.Lines && cost < best.Cost))
                    best = (lines, cost, i);
            }
            _best.Add(best);
        }
        if (_best[^1].Lines == int.MaxValue)
            return false;

        var at = starts.Count;
        for (var j = _best[^1].From; j > 0; j = _best[j].From)
            starts.Insert(at, _places[j]);
        starts.Insert(at, first);
        return true;
    }

    private static bool IsWordStart(ReadOnlySpan<TextFlow.Character> characters, int k) =>
        LineBreaks.Between(characters[k - 1].Rune, characters[k].Rune, phrased: false) != LineBreak.Never;

    private static bool IsPhraseStart(ReadOnlySpan<TextFlow.Character> characters, int k, int first) =>
        LineBreaks.WhyNoPhraseEnd(
            k - 2 >= first ? characters[k - 2].Rune : null,
            characters[k - 1].Rune,
            characters[k].Rune,
            characters[k].AfterMark
        )
            is null;

    // The room left on the other lines costs its square, so that two half-full lines cost more than one full and one
    // empty; a last line that is short, or one word after others, or a Chinese word or two, costs more than any such
    // room.
    private static float TailCost(
        ReadOnlySpan<TextFlow.Character> line,
        float width,
        float maxWidth,
        bool oneWord,
        bool chinese
    )
    {
        var tail = Math.Min(ShortTail, maxWidth * ShortTailPart);
        var (letters, ideographic) = (0, false);
        foreach (var character in line)
        {
            if (!Rune.IsLetterOrDigit(character.Rune))
                continue;
            letters++;
            ideographic |= LineBreaks.IsIdeographic(character.Rune);
        }
        var few = ideographic ? chinese && letters < Math.Min(FewestIdeographs, maxWidth / 2) : oneWord;
        return (width < tail ? 100 * (1 + (tail - width) / tail) : 0)
            + (
                few
                    ? ideographic
                        ? 200
                        : 50
                    : 0
            );
    }

    // Spaces at the end of a line take no room.
    private float Width(ReadOnlySpan<TextFlow.Character> characters, int first, int start, int end)
    {
        while (end > start && characters[end - 1].Rune.Value == ' ')
            end--;
        return _widths[end - first] - _widths[start - first];
    }
}
