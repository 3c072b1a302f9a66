namespace Varnhold.EcsSystem;

/// <summary>How computer heroes read the map: they search outwards from a cell, ring by ring.</summary>
internal static class Terrain
{
    private const int MostRings = 20;

    /// <summary>A way starts no further off than this, so that it cannot begin beyond a wall.</summary>
    private const int StartRings = 2;

    public static int HeroSize => TileDefine.GetSize(TileType.Team1Player);

    /// <summary>The position itself if a hero fits there, else the centre of the first cell where one does.</summary>
    public static FixedVector3? GetNearPassPosition(this MapData map, FixedVector3 position)
    {
        var cell = map.ToMapPosition(position);
        return map.IsClear(cell, HeroSize) ? position : SearchRings(map, cell, dunesOnly: false);
    }

    /// <summary>
    /// Where a hero's way begins. Path finding steps only onto cells roomier than the hero, so one pressed into a
    /// corner would find no way at all; it starts instead from the first such cell around it.
    /// </summary>
    public static FixedVector3 GetPathStart(this MapData map, FixedVector3 position)
    {
        var cell = map.ToMapPosition(position);
        return map.IsClear(cell, HeroSize + 1)
            ? position
            : SearchRings(map, cell, dunesOnly: false, HeroSize + 1, StartRings) ?? position;
    }

    /// <summary>The first dune cell that a hero fits in; zero when none is near or the position is in a dune.</summary>
    public static FixedVector3 GetClosestDunePosition(this MapData map, FixedVector3 position)
    {
        var cell = map.ToMapPosition(position);
        return IsInDune(map, cell) ? FixedVector3.Zero : SearchRings(map, cell, dunesOnly: true) ?? FixedVector3.Zero;
    }

    // Each ring is tried in this order on every client: its two columns upwards, then its two rows.
    private static FixedVector3? SearchRings(
        MapData map,
        IntVector2 centre,
        bool dunesOnly,
        int size = 0,
        int rings = MostRings
    )
    {
        size = size == 0 ? HeroSize : size;
        for (var ring = 1; ring <= rings; ring++)
        {
            for (var dy = -ring; dy <= ring; dy++)
                if ((Try(-ring, dy) ?? Try(ring, dy)) is { } found)
                    return map.ToPhysicsPosition(found);
            for (var dx = 1 - ring; dx < ring; dx++)
                if ((Try(dx, -ring) ?? Try(dx, ring)) is { } found)
                    return map.ToPhysicsPosition(found);
        }
        return null;

        IntVector2? Try(int dx, int dy)
        {
            var cell = centre + new IntVector2(dx, dy);
            return (!dunesOnly || IsInDune(map, cell)) && map.IsClear(cell, size) ? cell : null;
        }
    }

    private static bool IsInDune(MapData map, IntVector2 cell) => TileDefine.IsDune(map.GetTileTypeFromMap(cell));
}
