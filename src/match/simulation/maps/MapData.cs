namespace Varnhold.Maps;

/// <summary>A rectangle of cells, centred on the origin, and the tiles placed on it.</summary>
public sealed class MapData
{
    /// <summary>The longest side a map may have, in cells.</summary>
    public const int MaxSide = 512;

    private const int MaxClearance = 4;

    private readonly List<TileData> _tiles = [];
    private readonly HashSet<IntVector2> _golemPath = [];
    private TileType[,] _tileMap = new TileType[0, 0];
    private byte[,] _clearanceMap = new byte[0, 0];

    /// <summary>Width and depth in cells. Tiles that no longer fit after a change are dropped.</summary>
    public IntVector2 Size
    {
        get;
        set
        {
            if (!IsValidSize(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"A map's sides must be 0 to {MaxSide} cells.");
            field = value;
            _tileMap = new TileType[value.X, value.Y];
            _tiles.RemoveAll(tile => tile.Size > 0 && !Fits(tile.Position, tile.Size));
            foreach (var tile in _tiles)
                SetFullState(tile.Position, tile.Type, full: true);
        }
    }

    /// <summary>The tiles in the order they were placed.</summary>
    public IReadOnlyList<TileData> Map => _tiles;

    public static bool IsValidSize(IntVector2 size) => size is { X: >= 0 and <= MaxSide, Y: >= 0 and <= MaxSide };

    public bool Contains(IntVector2 cell) => Fits(cell, 1);

    public List<TileData> GetTiles(TileType type) => _tiles.FindAll(tile => tile.Type == type);

    /// <summary>The tiles of some kinds, kind after kind: the order in which a match builds them.</summary>
    public IEnumerable<TileData> GetTiles(Func<TileType, bool> isWanted) =>
        _tiles.Where(tile => isWanted(tile.Type)).OrderBy(tile => tile.Type);

    public List<IntVector2> GetTilePositions(TileType type) => GetTiles(type).ConvertAll(tile => tile.Position);

    /// <summary>The tile anchored at a cell, which is not every tile that covers it.</summary>
    public TileData? GetTileData(IntVector2 anchor) => _tiles.Find(tile => tile.Position == anchor);

    public TileType GetTileTypeFromList(IntVector2 anchor) => GetTileData(anchor)?.Type ?? TileType.None;

    /// <summary>The kind of the tile that covers a cell.</summary>
    public TileType GetTileTypeFromMap(IntVector2 cell) =>
        Contains(cell) ? _tileMap[cell.X - 1, cell.Y - 1] : TileType.None;

    public bool IsEmpty(IntVector2 cell) => GetTileTypeFromMap(cell) == TileType.None;

    public bool IsPassable(IntVector2 cell) => Contains(cell) && !TileDefine.IsWall(GetTileTypeFromMap(cell));

    /// <summary>Takes a snapshot of every cell's clearance; later changes to the tiles do not reach it.</summary>
    public void CreateClearanceMap()
    {
        _clearanceMap = new byte[Size.X, Size.Y];
        for (var x = 1; x <= Size.X; x++)
        for (var y = 1; y <= Size.Y; y++)
            _clearanceMap[x - 1, y - 1] = (byte)GetClearance(x, y);
    }

    /// <summary>0 for a blocked cell, 1 beside one, 3 amid 3 × 3 free cells and 4 amid 5 × 5.</summary>
    public uint GetClearance(int x, int y)
    {
        for (var size = 1; size <= MaxClearance; size++)
        {
            var reach = size / 2;
            for (var dx = -reach; dx <= reach; dx++)
            for (var dy = -reach; dy <= reach; dy++)
                if (!IsPassable(new IntVector2(x + dx, y + dy)))
                    return (uint)(size - 1);
        }
        return MaxClearance;
    }

    public bool IsClear(int x, int y, int size) =>
        x >= 1
        && y >= 1
        && x <= _clearanceMap.GetLength(0)
        && y <= _clearanceMap.GetLength(1)
        && GetPassSize(x, y) >= size;

    public bool IsClear(IntVector2 cell, int size) => IsClear(cell.X, cell.Y, size);

    public uint GetPassSize(int x, int y) => _clearanceMap[x - 1, y - 1];

    public bool CanPutTile(IntVector2 anchor, TileType type)
    {
        var size = TileDefine.GetSize(type);
        return size == 0
            || (Fits(anchor, size) && Square(anchor, size).All(cell => IsEmpty(cell) && !IsGolemPath(cell)));
    }

    public bool AddTile(IntVector2 anchor, TileData tile)
    {
        if (!CanPutTile(anchor, tile.Type))
            return false;
        tile.Position = anchor;
        _tiles.Add(tile);
        SetFullState(anchor, tile.Type, full: true);
        return true;
    }

    public void SetFullState(IntVector2 anchor, TileType type, bool full)
    {
        foreach (var cell in Square(anchor, TileDefine.GetSize(type)).Where(Contains))
            _tileMap[cell.X - 1, cell.Y - 1] = full ? type : TileType.None;
    }

    /// <summary>Swaps the tile at an anchor for one of the same kind with other settings.</summary>
    public void SetTile(IntVector2 anchor, TileData tile)
    {
        var index = LastIndexAt(anchor);
        if (index < 0 || IsEmpty(anchor))
            return;
        tile.Position = anchor;
        _tiles[index] = tile;
    }

    public void RemoveTile(IntVector2 anchor)
    {
        var index = LastIndexAt(anchor);
        if (index < 0)
            return;
        SetFullState(anchor, _tiles[index].Type, full: false);
        _tiles.RemoveAt(index);
    }

    /// <summary>Removes every tile. The size and the golems' route cells stay.</summary>
    public void Clear()
    {
        _tiles.Clear();
        Array.Clear(_tileMap);
    }

    /// <summary>Whether a cell is on or next to a route cell.</summary>
    public bool IsGolemPath(IntVector2 cell) =>
        _golemPath.Count > 0 && Square(cell - new IntVector2(1, 1), 3).Any(_golemPath.Contains);

    public bool IsValidPathPosition(IntVector2 cell) => CanPutTile(cell, TileType.Golem);

    public void AddGolemPath(IntVector2 cell) => _golemPath.Add(cell);

    public void RemoveGolemPath(IntVector2 cell) => _golemPath.Remove(cell);

    private int LastIndexAt(IntVector2 anchor) => _tiles.FindLastIndex(tile => tile.Position == anchor);

    private bool Fits(IntVector2 anchor, int size) =>
        anchor.X >= 1 && anchor.Y >= 1 && anchor.X <= Size.X - size + 1 && anchor.Y <= Size.Y - size + 1;

    private static IEnumerable<IntVector2> Square(IntVector2 corner, int size)
    {
        for (var i = 0; i < size; i++)
        for (var j = 0; j < size; j++)
            yield return corner + new IntVector2(i, j);
    }
}
