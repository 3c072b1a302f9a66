using Varnhold.Utility.Design;

namespace Varnhold.MapEditor;

/// <summary>Checks the heals of supplies and dunes against the game's table: a match refuses a map with a wrong one.</summary>
internal static class HealRows
{
    /// <summary>What is wrong with the first tile whose heal the game lacks, or null when there is none.</summary>
    public static string? FindFault(MapData map) =>
        map
            .Map.Select(tile =>
                tile switch
                {
                    WoodenBoxTileData supply => Check("supply", supply.Position, supply.HotId),
                    DuneTileData dune => Check("dune", dune.Position, dune.HotId),
                    _ => null,
                }
            )
            .FirstOrDefault(fault => fault is not null);

    private static string? Check(string kind, IntVector2 cell, int hotId) =>
        DesignManager.Instance.Find<DesignDotData>(hotId) is null
            ? $"The {kind} at ({cell.X},{cell.Y}) has heal row {hotId}, which the dot table lacks."
            : null;
}
