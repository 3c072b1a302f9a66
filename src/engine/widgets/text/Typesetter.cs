using System.Runtime.InteropServices;
using System.Text;

namespace Varnhold.Engine;

/// <summary>Fits a text into a box: wraps it, then shrinks it, then cuts it short with an ellipsis.</summary>
internal sealed class Typesetter
{
    private const float Slack = 0.01f;
    private static readonly Rune Ellipsis = new('…');

    private readonly List<PlacedGlyph> _glyphs = [];

    /// <summary>In reading order, from the box's top-left corner with y down.</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);
    public float FontSize { get; private set; }
    public bool IsCutShort { get; private set; }

    public void Set(TextFlow flow, TextFormat format, Vector2 box, Anchor align, Color color)
    {
        FontSize = format.Size;
        while (!Fits(flow, format, box / FontSize, format.Evenly) && FontSize > format.MinSize)
            FontSize = Math.Max(format.MinSize, FontSize - 2);
        // Where no size gives every word company, as for a name of three words on two lines, the largest that fits.
        if (format.Evenly && flow.LeavesAWordAlone)
        {
            FontSize = format.Size;
            while (!Fits(flow, format, box / FontSize, keepsCompany: false) && FontSize > format.MinSize)
                FontSize = Math.Max(format.MinSize, FontSize - 2);
        }

        _glyphs.Clear();
        var metrics = Typography.Instance.Metrics;
        var room = box / FontSize;
        var count = Math.Min(flow.Lines.Length, LinesIn(room, format));
        var top = (room.Y - count * format.LineHeight) * (1 - align.Fraction().Y);
        IsCutShort = false;
        for (var i = 0; i < count; i++)
        {
            var line = flow.Lines[i];
            var cut = line.Width > room.X + Slack || (i == count - 1 && count < flow.Lines.Length);
            if (cut)
                line = Shorten(flow, line, room.X, metrics.Advance(format.Font, Ellipsis));

            var baseline = top + (i + 0.5f) * format.LineHeight + metrics.CapHeight(format.Font) / 2;
            var pen = new Vector2((room.X - line.Width) * align.Fraction().X, baseline);
            foreach (var character in flow.Characters[line.Start..line.End])
            {
                if (!Rune.IsWhiteSpace(character.Rune))
                    _glyphs.Add(new(character.Rune, pen * FontSize, character.Color ?? color));
                pen.X += character.Advance;
            }
            if (cut)
                _glyphs.Add(new(Ellipsis, pen * FontSize, color));
            IsCutShort |= cut;
        }
    }

    // The space above the first line and below the last may spill out of the box.
    private static int LinesIn(Vector2 room, TextFormat format) =>
        1 + (int)Math.Max(0, (room.Y - 1 + Slack) / format.LineHeight);

    private static bool Fits(TextFlow flow, TextFormat format, Vector2 room, bool keepsCompany)
    {
        flow.Break(format.Wraps ? room.X : float.PositiveInfinity, format.Evenly);
        return !flow.SplitsAWord
            && !(keepsCompany && flow.LeavesAWordAlone)
            && flow.Width <= room.X + Slack
            && room.Y >= 1 - Slack
            && flow.Lines.Length <= LinesIn(room, format);
    }

    private static TextFlow.Line Shorten(TextFlow flow, TextFlow.Line line, float room, float ellipsis)
    {
        var (end, width) = (line.End, line.Width + ellipsis);
        while (end > line.Start && (width > room + Slack || flow.Characters[end - 1].Rune.Value == ' '))
            width -= flow.Characters[--end].Advance;
        return new TextFlow.Line(line.Start, end, width);
    }
}
