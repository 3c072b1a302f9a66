namespace Varnhold.MapEditor;

/// <summary>How tiles lie to cells and to one another.</summary>
internal static class TileGeometry
{
    public static bool Covers(this TileData tile, IntVector2 cell) =>
        cell - tile.Position is { X: >= 0, Y: >= 0 } inside && inside.X < tile.Size && inside.Y < tile.Size;

    /// <summary>Whether two tiles share a stretch of edge; a corner alone is not enough.</summary>
    public static bool Touches(this TileData tile, TileData other) =>
        (
            Overlap(tile.Position.X, other.Position.X, tile, other),
            Overlap(tile.Position.Y, other.Position.Y, tile, other)
        )
            is
                (0, > 0)
                or
                (> 0, 0);

    /// <summary>The cells on the straight way from one to another, without the first.</summary>
    public static IEnumerable<IntVector2> Way(IntVector2 from, IntVector2 to)
    {
        var span = to - from;
        var steps = Math.Max(Math.Abs(span.X), Math.Abs(span.Y));
        for (var step = 1; step <= steps; step++)
            yield return from + new IntVector2(Share(span.X, step), Share(span.Y, step));

        int Share(int length, int step) => (int)MathF.Round((float)length * step / steps);
    }

    private static int Overlap(int start, int otherStart, TileData tile, TileData other) =>
        Math.Min(start + tile.Size, otherStart + other.Size) - Math.Max(start, otherStart);
}
