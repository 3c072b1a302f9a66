using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>A straight stretch of a golem's route.</summary>
internal readonly record struct Track(Vector2 From, Vector2 To)
{
    public float DistanceTo(Vector2 point)
    {
        var leg = To - From;
        var along = Vector2.Dot(point - From, leg) / Math.Max(leg.LengthSquared(), 1e-6f);
        return Vector2.Distance(point, From + leg * Math.Clamp(along, 0, 1));
    }
}

/// <summary>A snapshot of a map as it is seen from above, in the scene's x and z, with neighbouring tiles merged.</summary>
internal sealed class ArenaPlan
{
    // Longer pieces would reach too far out of the chunk that they are drawn with.
    private const int LongestPiece = 14;

    private readonly MapData _map;

    public ArenaPlan(MapData map)
    {
        _map = map;
        Floor = new Rect(-map.Size.X / 2f, -map.Size.Y / 2f, map.Size.X, map.Size.Y);
        Walls = Merge(map.GetTiles(TileDefine.IsWall));
        Dunes =
        [
            .. map.Map.OfType<DuneTileData>().GroupBy(tile => tile.DuneId).Select(dune => (dune.Key, Merge(dune))),
        ];
        Supplies = [.. map.GetTiles(TileType.WoodenBox).Select(CenterOf)];

        // The box's draw never reaches the last of several places.
        var boxes = map.GetTiles(TileType.IronBox);
        BoxPlaces = [.. boxes.SkipLast(boxes.Count > 1 ? 1 : 0).Select(CenterOf)];
        Tracks = [.. map.Map.OfType<GolemTileData>().SelectMany(TracksOf)];
    }

    public Rect Floor { get; }
    public List<Rect> Walls { get; }
    public List<(int Id, List<Rect> Pieces)> Dunes { get; }
    public List<Vector2> Supplies { get; }
    public List<Vector2> BoxPlaces { get; }
    public List<Track> Tracks { get; }

    private Vector2 CenterOf(TileData tile) => _map.ToScenePosition(tile).Flat();

    private IEnumerable<Track> TracksOf(GolemTileData golem)
    {
        var stops = golem.Path.ConvertAll(cell => _map.ToScenePosition(cell).Flat());
        return stops.Zip(stops.Skip(1), (from, to) => new Track(from, to));
    }

    /// <summary>Covers the tiles' cells with few rectangles, none of which overlap.</summary>
    private List<Rect> Merge(IEnumerable<TileData> tiles)
    {
        var cells = tiles.SelectMany(CellsOf).Order().ToList();
        var (left, pieces) = (cells.ToHashSet(), new List<Rect>());
        foreach (var (x, y) in cells.Where(left.Contains))
        {
            var (width, depth) = LargestPiece(left, x, y);
            left.ExceptWith(Block(x, y, width, depth));
            pieces.Add(new Rect(Floor.X + x - 1, Floor.Max.Y - (y - 1) - depth, width, depth));
        }
        return pieces;
    }

    private static (int Width, int Depth) LargestPiece(HashSet<(int, int)> cells, int x, int y)
    {
        var (best, widest) = ((Width: 1, Depth: 1), LongestPiece);
        for (var depth = 1; depth <= LongestPiece && widest > 0; depth++)
        {
            var width = 0;
            while (width < widest && cells.Contains((x + width, y + depth - 1)))
                width++;
            widest = width;
            if (width * depth > best.Width * best.Depth)
                best = (width, depth);
        }
        return best;
    }

    private static IEnumerable<(int X, int Y)> CellsOf(TileData tile) =>
        Block(tile.Position.X, tile.Position.Y, tile.Size, tile.Size);

    private static IEnumerable<(int X, int Y)> Block(int x, int y, int width, int depth) =>
        Enumerable.Range(0, width * depth).Select(i => (x + i % width, y + i / width));
}
