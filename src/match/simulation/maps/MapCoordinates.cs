using System.Numerics;

namespace Varnhold.Maps;

/// <summary>Converts between a map's cells and positions in the physics space or the scene.</summary>
public static class MapCoordinates
{
    /// <summary>The centre of the square of cells that has the given side and lowest corner.</summary>
    public static FixedVector3 ToPhysicsPosition(this MapData map, IntVector2 cell, int side = 1) =>
        new(Half(side - map.Size.X) + (cell.X - 1), 0, Half(side - map.Size.Y) + (cell.Y - 1));

    public static FixedVector3 ToPhysicsPosition(this MapData map, TileData tile) =>
        map.ToPhysicsPosition(tile.Position, tile.Size);

    public static Vector3 ToScenePosition(this MapData map, IntVector2 cell, int side = 1) =>
        PhysicsCoordinateChanger.ToScenePosition(map.ToPhysicsPosition(cell, side));

    public static Vector3 ToScenePosition(this MapData map, TileData tile) =>
        map.ToScenePosition(tile.Position, tile.Size);

    /// <summary>The cell that holds a position. A position on a boundary belongs to the lower cell.</summary>
    public static IntVector2 ToMapPosition(this MapData map, FixedVector3 position) =>
        new((int)Fixed64.Ceiling(position.X + Half(map.Size.X)), (int)Fixed64.Ceiling(position.Z + Half(map.Size.Y)));

    private static Fixed64 Half(int value) => Fixed64.FromRaw((long)value << 31);
}
