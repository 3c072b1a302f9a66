using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>
/// Judges the texts that bars carry: the end of a fill that crosses its text, or stands just beside it, reads as
/// part of it, as a slash half on the fill or a bracket after the digits: "50 / 100", "3975)".
/// </summary>
public static class BarEdges
{
    /// <summary>Beside a text, an end this near, in heights of the text's ink, reads as one of its marks.</summary>
    private const float Near = 0.8f;

    public static IEnumerable<string> Faults(DrawnFrame frame)
    {
        var items = frame.Items;
        for (var j = 0; j < items.Count; j++)
        {
            if (items[j] is not { Text: { } text, Window: var ink } || ink.IsEmpty)
                continue;
            var near = Near * ink.Height;
            var (from, to) = (ink.X - near, ink.Max.X + near);
            for (var i = 0; i < j; i++)
            {
                var fill = items[i];
                var end = fill.Window.Max.X;
                if (end <= from || end >= to || !IsBeneath(fill.Window, ink) || !IsFill(items, i))
                    continue;
                // A plate or badge drawn between them may hide that end.
                if (items.Skip(i + 1).Take(j - i - 1).Any(plate => plate.IsOpaque && Hides(plate.Window, fill.Window)))
                    continue;
                yield return $"the end of a bar's fill at x = {end:0} runs through \"{text.Trim()}\" at x = {ink.X:0} to {ink.Max.X:0}";
            }
        }
    }

    // A long bar keeps its round end and is drawn shortened, so a fill is known from its track: a shape drawn before
    // it, about as tall, that starts where it starts and goes on beyond its end.
    private static bool IsFill(IReadOnlyList<DrawnFrame.Item> items, int index)
    {
        var fill = items[index];
        if (fill.Text is not null || fill.Window.IsEmpty)
            return false;
        if (fill.IsFill)
            return true;
        var shape = fill.Window;
        for (var i = 0; i < index; i++)
        {
            var track = items[i].Window;
            if (
                items[i].Text is null
                && track.X <= shape.X + 1
                && track.Max.X > shape.Max.X + 1
                && track.Y <= shape.Y + 0.5f
                && track.Max.Y >= shape.Max.Y - 0.5f
                && track.Height <= 1.6f * shape.Height + 2
            )
                return true;
        }
        return false;
    }

    // Beside the text across most of its height, as a bar's fill is beneath its value.
    private static bool IsBeneath(Rect fill, Rect ink) =>
        Math.Min(fill.Max.Y, ink.Max.Y) - Math.Max(fill.Y, ink.Y) >= ink.Height / 2;

    // Over the rounded end, the whole height of the fill.
    private static bool Hides(Rect plate, Rect fill) =>
        plate.X <= fill.Max.X - Math.Min(fill.Width, fill.Height / 2)
        && plate.Max.X >= fill.Max.X
        && plate.Y <= fill.Y + 0.5f
        && plate.Max.Y >= fill.Max.Y - 0.5f;
}
