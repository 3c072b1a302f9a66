namespace Varnhold.UI;

/// <summary>
/// Moves the bars of a crowd apart, out from under the panels along the top and the controls along the bottom, and off
/// the sides of the screen, so that every name and number can be read.
/// </summary>
internal static class BarSpacing
{
    private const float Gap = 4;

    /// <summary>
    /// Where one bar would stand over its entity, and the space that it takes around that point. The rank tells the
    /// caller's bars apart and settles ties.
    /// </summary>
    public record struct Placement(int Rank, Vector2 Point, Rect Footprint)
    {
        /// <summary>
        /// The height at which the bar was drawn last time, if it was: a bar keeps its place in a stack from then on,
        /// rather than change places with another whose hero passes in front of its own.
        /// </summary>
        public float? Standing { get; init; }

        /// <summary>The place found for it.</summary>
        public Vector2 Placed { get; set; }

        /// <summary>The highest that it may stand.</summary>
        public float Ceiling { get; set; }

        public readonly Rect Taken => new(Placed + Footprint.Min, Footprint.Size);

        public readonly float Order => Standing ?? Point.Y;
    }

    /// <summary>
    /// The bar nearest the camera, lowest on the screen, keeps its place and those behind it climb over it; where they
    /// would climb under a panel, the stack goes down instead. A control climbs over nothing: the bar goes above it.
    /// </summary>
    /// <param name="covers">The panels along the top edge, in the bars' own space, with y up.</param>
    /// <param name="floors">The controls along the bottom edge, in the same space.</param>
    /// <remarks>Sorts the bars, lowest first.</remarks>
    public static void Place(Span<Placement> bars, ReadOnlySpan<Rect> covers, ReadOnlySpan<Rect> floors, Rect screen)
    {
        foreach (ref var bar in bars)
        {
            // What stands off the screen is not brought onto it, but what would be cut by its edge is, whole: a box
            // whose plate showed only its last digit read as having no health.
            if (screen.Intersect(new Rect(bar.Point + bar.Footprint.Min, bar.Footprint.Size)).IsEmpty)
            {
                (bar.Placed, bar.Ceiling) = (bar.Point, float.PositiveInfinity);
                continue;
            }
            var footprint = bar.Footprint;
            var x = Math.Clamp(bar.Point.X, screen.X - footprint.X, screen.Max.X - footprint.Max.X);
            bar.Ceiling = CeilingOver(x + footprint.X, x + footprint.Max.X, covers, screen) - footprint.Max.Y;
            var y = Math.Max(bar.Point.Y, screen.Y - footprint.Y);
            bar.Placed = new Vector2(x, Math.Min(y, bar.Ceiling));
            while (FirstOverlap(bar.Taken, floors) is { } floor)
                bar.Placed = bar.Placed with { Y = Above(floor, bar) };
        }
        // In the order in which they stood, or else of their heroes, and not of where the panels have pressed them:
        // bars would otherwise change places, and cross each other as they do.
        bars.Sort(static (one, other) => (one.Order, one.Rank).CompareTo((other.Order, other.Rank)));

        // Climbing, a bar passes each other bar and each control at most once.
        var steps = bars.Length + floors.Length + 1;
        for (var done = 0; done < bars.Length; done++)
        {
            ref var bar = ref bars[done];
            for (var step = 0; step < steps; step++)
            {
                var below = FirstOverlap(bar.Taken, floors) ?? FirstOverlap(bar.Taken, bars[..done]);
                if (below is not { } taken)
                    break;
                bar.Placed = bar.Placed with { Y = Above(taken, bar) };
            }
        }

        // A stack that has climbed under a panel comes down as one, from the highest bar, each pushing those beneath it
        // down. Sending single bars below the others instead made them leap through the crowd from frame to frame.
        bars.Sort(ByHeight);
        for (var done = bars.Length - 1; done >= 0; done--)
        {
            ref var bar = ref bars[done];
            bar.Placed = bar.Placed with { Y = Math.Min(bar.Placed.Y, bar.Ceiling) };
            for (var step = 0; step < steps; step++)
            {
                if (FirstOverlap(bar.Taken, bars[(done + 1)..]) is not { } above)
                    break;
                bar.Placed = bar.Placed with { Y = Below(above, bar) };
            }

            // Caught between a panel and a control, a bar rather covers another than goes under the control.
            while (FirstOverlap(bar.Taken, floors) is { } floor)
                bar.Placed = bar.Placed with { Y = Above(floor, bar) };
        }
    }

    private static int ByHeight(Placement one, Placement other) =>
        (one.Placed.Y, one.Rank).CompareTo((other.Placed.Y, other.Rank));

    private static float Above(Rect taken, in Placement bar) => taken.Max.Y + Gap - bar.Footprint.Y;

    private static float Below(Rect taken, in Placement bar) => taken.Y - Gap - bar.Footprint.Max.Y;

    private static float CeilingOver(float left, float right, ReadOnlySpan<Rect> covers, Rect screen)
    {
        var ceiling = screen.Max.Y;
        foreach (var cover in covers)
        {
            if (!cover.IsEmpty && cover.X < right && cover.Max.X > left)
                ceiling = Math.Min(ceiling, cover.Y - Gap);
        }
        return ceiling;
    }

    private static Rect? FirstOverlap(Rect taken, ReadOnlySpan<Rect> fixedRects)
    {
        foreach (var other in fixedRects)
        {
            if (!taken.Intersect(other).IsEmpty)
                return other;
        }
        return null;
    }

    private static Rect? FirstOverlap(Rect taken, ReadOnlySpan<Placement> placed)
    {
        foreach (var other in placed)
        {
            if (!taken.Intersect(other.Taken).IsEmpty)
                return other.Taken;
        }
        return null;
    }
}
