namespace Varnhold.UI;

/// <summary>
/// Finds every floating number a place of its own, inside the screen and clear of the bars, of the panels along the top
/// and of the numbers that rose before it, so that each can be read in the thick of a fight.
/// </summary>
internal static class NumberSpacing
{
    /// <summary>Between a number and a bar or a panel, and between two numbers one above the other.</summary>
    private const float Gap = 4;

    /// <summary>Side by side, two numbers closer than this read as one: a "40" beside a "4" as "404".</summary>
    private const float SideGap = 20;

    /// <summary>From the edges of the screen, where a number would be cut.</summary>
    private const float Edge = 4;

    private enum Way
    {
        Up,
        Right,
        Left,
        Down,
    }

    /// <summary>One number of this frame.</summary>
    /// <param name="Wanted">Where it would be drawn if nothing were in its way.</param>
    /// <param name="Shift">How far from there it was drawn in the last frame.</param>
    /// <param name="IsOnScreen">Whether whoever it rises from is on the screen.</param>
    /// <param name="ToRight">The side of its hero on which it rises.</param>
    public record struct Placement(Rect Wanted, Vector2 Shift, bool IsOnScreen, bool ToRight)
    {
        /// <summary>The place found for it.</summary>
        public Rect Placed { get; set; }
    }

    /// <summary>The oldest number keeps its place, and each later one finds a place around those before it.</summary>
    /// <param name="numbers">Oldest first.</param>
    /// <param name="bars">The bars, in the numbers' own space.</param>
    /// <param name="covers">The panels along the top edge, in the same space.</param>
    public static void Place(Span<Placement> numbers, ReadOnlySpan<Rect> bars, ReadOnlySpan<Rect> covers, Rect screen)
    {
        var obstacles = new Obstacles(bars, covers, screen.Grow(-Edge));
        for (var i = 0; i < numbers.Length; i++)
        {
            ref var number = ref numbers[i];
            number.Placed = obstacles.Find(number, numbers[..i]);
        }
    }

    private readonly ref struct Obstacles(ReadOnlySpan<Rect> bars, ReadOnlySpan<Rect> covers, Rect screen)
    {
        private readonly ReadOnlySpan<Rect> _bars = bars;
        private readonly ReadOnlySpan<Rect> _covers = covers;

        public Rect Find(in Placement number, ReadOnlySpan<Placement> placed)
        {
            var onScreen = number.IsOnScreen;

            // Like the bars, what is hit off the screen is not brought onto it.
            var wanted = onScreen ? Inside(number.Wanted) : number.Wanted;

            // A number stays where it was while that is clear: one that hops about cannot be read.
            var kept = Moved(number.Wanted, number.Shift);
            kept = onScreen ? Inside(kept) : kept;
            if (InTheWay(kept, placed) is null)
                return kept;

            Span<Way> ways = [Way.Up, number.ToRight ? Way.Right : Way.Left, number.ToRight ? Way.Left : Way.Right];
            if (Nearest(wanted, ways, placed, onScreen) is { } found)
                return found;

            // In a thick crowd it may first have to step aside, and then climb.
            var best = default(Rect?);
            foreach (var first in ways[1..])
            {
                if (Step(wanted, first, placed) is not { } aside || (onScreen && !IsInside(aside)))
                    continue;
                if (Nearest(aside, [Way.Up, Way.Down], placed, onScreen) is { } around)
                    best = Nearer(wanted, best, around);
            }
            if (best is { } nearest)
                return nearest;
            if (Nearest(wanted, [Way.Down], placed, onScreen) is { } below)
                return below;

            // Where no place is free, the number is rather seen over another than not at all.
            return kept;
        }

        private Rect? Nearest(Rect start, ReadOnlySpan<Way> ways, ReadOnlySpan<Placement> placed, bool onScreen)
        {
            var best = default(Rect?);
            foreach (var way in ways)
            {
                if (Climb(start, way, placed, onScreen) is { } found)
                    best = Nearer(start, best, found);
            }
            return best;
        }

        // Past one thing in the way after another, until it is clear or leaves the screen.
        private Rect? Climb(Rect number, Way way, ReadOnlySpan<Placement> placed, bool onScreen)
        {
            var steps = placed.Length + _bars.Length + _covers.Length + 1;
            for (var step = 0; step < steps; step++)
            {
                if (InTheWay(number, placed) is not { } obstacle)
                    return number;
                number = Past(number, obstacle, way);
                if (onScreen && !IsInside(number))
                    return null;
            }
            return null;
        }

        private Rect? Step(Rect number, Way way, ReadOnlySpan<Placement> placed) =>
            InTheWay(number, placed) is { } obstacle ? Past(number, obstacle, way) : null;

        // What it would cover, grown by the room that it must keep from it.
        private Rect? InTheWay(Rect number, ReadOnlySpan<Placement> placed)
        {
            foreach (var other in placed)
            {
                var room = other.Placed with
                {
                    X = other.Placed.X - SideGap,
                    Y = other.Placed.Y - Gap,
                    Width = other.Placed.Width + 2 * SideGap,
                    Height = other.Placed.Height + 2 * Gap,
                };
                if (!room.Intersect(number).IsEmpty)
                    return room;
            }
            return Covering(number, _bars) ?? Covering(number, _covers);
        }

        private static Rect? Covering(Rect number, ReadOnlySpan<Rect> rects)
        {
            foreach (var rect in rects)
            {
                if (!rect.IsEmpty && rect.Grow(Gap) is var room && !room.Intersect(number).IsEmpty)
                    return room;
            }
            return null;
        }

        private static Rect Past(Rect number, Rect obstacle, Way way) =>
            way switch
            {
                Way.Up => number with { Y = obstacle.Max.Y },
                Way.Down => number with { Y = obstacle.Y - number.Height },
                Way.Right => number with { X = obstacle.Max.X },
                _ => number with { X = obstacle.X - number.Width },
            };

        private static Rect? Nearer(Rect wanted, Rect? one, Rect other) =>
            one is { } known && Distance(wanted, known) <= Distance(wanted, other) ? known : other;

        private static float Distance(Rect one, Rect other) => Vector2.DistanceSquared(one.Center, other.Center);

        private static Rect Moved(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);

        private bool IsInside(Rect number) =>
            number.X >= screen.X - 0.01f
            && number.Y >= screen.Y - 0.01f
            && number.Max.X <= screen.Max.X + 0.01f
            && number.Max.Y <= screen.Max.Y + 0.01f;

        private Rect Inside(Rect number) =>
            number with
            {
                X = Math.Clamp(number.X, screen.X, Math.Max(screen.X, screen.Max.X - number.Width)),
                Y = Math.Clamp(number.Y, screen.Y, Math.Max(screen.Y, screen.Max.Y - number.Height)),
            };
    }
}
