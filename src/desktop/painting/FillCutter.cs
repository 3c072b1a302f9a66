namespace Varnhold.Desktop;

/// <summary>Cuts a rectangle down to the filled part of its box, as convex pieces.</summary>
internal static class FillCutter
{
    public const int MostCorners = 8;

    /// <summary>A sweep past half a turn is not convex, so it comes in two pieces.</summary>
    public static int PieceCount(Fill fill) =>
        fill switch
        {
            { Amount: <= 0 } => 0,
            { Mode: FillMode.Clockwise or FillMode.CounterClockwise, Amount: > 0.5f } => 2,
            _ => 1,
        };

    /// <summary>Writes one piece's corners and returns how many there are.</summary>
    public static int Cut(ReadOnlySpan<Vector2> corners, Vector2 box, Fill fill, int piece, Span<Vector2> result) =>
        fill.Mode switch
        {
            FillMode.FromLeft => Keep(corners, box * fill.Amount, -Vector2.UnitX, result),
            FillMode.FromTop => Keep(corners, box * fill.Amount, -Vector2.UnitY, result),
            FillMode.FromRight => Keep(corners, box * (1 - fill.Amount), Vector2.UnitX, result),
            FillMode.FromBottom => Keep(corners, box * (1 - fill.Amount), Vector2.UnitY, result),
            _ => KeepWedge(corners, box / 2, fill, piece, result),
        };

    private static int KeepWedge(
        ReadOnlySpan<Vector2> corners,
        Vector2 centre,
        Fill fill,
        int piece,
        Span<Vector2> result
    )
    {
        Span<Vector2> half = stackalloc Vector2[MostCorners];
        var count = Keep(corners, centre, Ahead(piece / 2f), half);
        return Keep(half[..count], centre, -Ahead(Math.Min(fill.Amount, (piece + 1) / 2f)), result);

        // The way that the sweeping hand is moving after this share of a turn.
        Vector2 Ahead(float turn) =>
            new(float.CosPi(2 * turn) * (fill.Mode == FillMode.Clockwise ? 1 : -1), float.SinPi(2 * turn));
    }

    private static int Keep(ReadOnlySpan<Vector2> corners, Vector2 onLine, Vector2 keptSide, Span<Vector2> result)
    {
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var (fromDepth, toDepth) = (Vector2.Dot(from - onLine, keptSide), Vector2.Dot(to - onLine, keptSide));
            if (fromDepth >= 0)
                result[count++] = from;
            if (fromDepth * toDepth < 0)
                result[count++] = Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth));
        }
        return count;
    }
}
