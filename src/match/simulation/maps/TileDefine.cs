namespace Varnhold.Maps;

/// <summary>What each kind of tile covers and whether it can be walked on.</summary>
public static class TileDefine
{
    /// <summary>The side of the square of cells that a tile covers.</summary>
    public static int GetSize(TileType type) =>
        type switch
        {
            TileType.Wall1x1 or TileType.Dune1x1 => 1,
            TileType.Team1Player or TileType.Team2Player or TileType.Wall2x2 or TileType.Dune2x2 => 2,
            TileType.Wall3x3 or TileType.Dune3x3 or TileType.WoodenBox or TileType.Golem => 3,
            TileType.Wall5x5 or TileType.Dune5x5 => 5,
            TileType.IronBox => 6,
            TileType.Wall10x10 or TileType.Dune10x10 => 10,
            TileType.Wall20x20 => 20,
            _ => 0,
        };

    public static bool CanPass(TileType type) => GetSize(type) > 0 && !IsWall(type);

    public static bool IsWall(TileType type) => type is >= TileType.Wall1x1 and <= TileType.Wall20x20;

    public static bool IsDune(TileType type) => type is >= TileType.Dune1x1 and <= TileType.Dune10x10;
}
