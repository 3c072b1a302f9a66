namespace Varnhold.Engine;

/// <summary>
/// Breaks a paragraph of Japanese that marks its phrases, only at its marks and after its pauses. Of the ways
/// that take the fewest lines it picks the one whose lines are fullest, and that does not leave a word or two alone
/// on the last line.
/// </summary>
internal sealed class PhraseLines
{
    // A last line narrower than this, in font sizes or in parts of the box, reads as a word that fell off.
    private const float ShortTail = 5;
    private const float ShortTailPart = 1 / 3f;

    private readonly List<int> _places = [];
    private readonly List<(int Lines, float Cost, int From)> _best = [];
    private readonly List<float> _widths = [];

    /// <summary>Adds the index of the character that begins each line to <paramref name="starts"/>, in order.</summary>
    /// <returns>False, adding nothing, when some phrase is wider than the line.</returns>
    public bool TryBreak(
        ReadOnlySpan<TextFlow.Character> characters,
        int first,
        int end,
        float maxWidth,
        List<int> starts
    )
    {
        _places.Clear();
        _places.Add(first);
        _widths.Clear();
        _widths.Add(0);
        for (var k = first; k < end; k++)
            _widths.Add(_widths[^1] + characters[k].Advance);
        for (var k = first + 1; k < end; k++)
        {
            var (before, after) = (characters[k - 1].Rune, characters[k].Rune);
            if ((characters[k].AfterMark && LineBreaks.MayPart(before, after)) || LineBreaks.EndsAPause(before, after))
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
                var cost = _best[i].Cost + Cost(width, maxWidth, last: j == _places.Count - 1, only: i == 0);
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

    // The room left on a line, squared so that two half-full lines cost more than one full and one empty; a short
    // last line costs more than any such room.
    private static float Cost(float width, float maxWidth, bool last, bool only)
    {
        if (!last)
            return MathF.Pow((maxWidth - width) / maxWidth, 2);
        var tail = Math.Min(ShortTail, maxWidth * ShortTailPart);
        return only || width >= tail ? 0 : 100 * (1 + (tail - width) / tail);
    }

    // Spaces at the end of a line take no room.
    private float Width(ReadOnlySpan<TextFlow.Character> characters, int first, int start, int end)
    {
        while (end > start && characters[end - 1].Rune.Value == ' ')
            end--;
        return _widths[end - first] - _widths[start - first];
    }
}
