/*
 * Reads the map of each stage and judges whether the arenas can be played. Run demands the stage
 * rows, loads each map's text and hands it to Read, which gives null when the text cannot be read.
 * A map that was read goes on to CheckArena, unless it is the showcase, and from there each tile
 * that is no wall goes to CheckTile. One Ways object, built for each arena, answers the questions
 * about spawns, widths and reachable cells.
 */
using System.Text.Json.Nodes;
using Varnhold.Engine;
using Varnhold.Foundation;
using Varnhold.GameDefine;
using Varnhold.Maps;
using Varnhold.Utility.Design;

namespace Varnhold.Devkit;

/// <summary>Every stage's map must read whole, and every arena must be fit to play on.</summary>
internal static class MapChecks
{
    /// <summary>
    /// Its map must be readable like the others, but need not pass as an arena. The demanded rows
    /// are also counted from here: three stages must be numbered 0, 1 and 2.
    /// </summary>
    private const int ShowcaseStage = 0;

    public static void Run(Findings findings)
    {
        // A match draws its stage by number, and needs one arena beside the showcase.
        findings.DemandRows<DesignStageData>(
            Enumerable.Range(ShowcaseStage, Math.Max(Findings.RowsOf<DesignStageData>().Count, 2))
        );
        foreach (var (stage, at) in findings.Rows<DesignStageData>())
        {
            if (at.Asset<TextAsset>("map_data", AssetPathDefine.MAP + stage.MapData) is not { } file)
                continue;
            var name = file.Path + ".txt";
            if (Read(file.Text, findings.At(name)) is { } map && stage.Id != ShowcaseStage)
                CheckArena(map, name, findings);
        }
    }

    private static MapData? Read(string text, Place at)
    {
        if (!MapFileHandler.TryRead(text, out var map, out var error))
        {
            at.Fault(error);
            return null;
        }
        // The reader leaves out tiles that it cannot place without failing, so the count in the
        // raw text is compared with what the map kept: 120 written and 118 kept means 2 dropped.
        // This must follow TryRead, which has already shown that the text can be parsed.
        var dropped = JsonNode.Parse(text)!["tiles"]!.AsArray().Count - map.Map.Count;
        at.Demand(dropped == 0, $"tiles overlap others or lie outside the map: {dropped}");
        at.Demand(map.Size.X % 2 == 0 && map.Size.Y % 2 == 0, "both sides must be an even number of cells");
        return map;
    }

    /// <summary>
    /// Checks first what concerns the arena as a whole, then its tiles one by one.
    /// </summary>
    private static void CheckArena(MapData map, string file, Findings findings)
    {
        var at = findings.At(file);
        var ways = new Ways(map);
        at.Demand(ways.Spawns.Count > GameSetting.GamePlayerCount, "an arena needs more than six spawn tiles");
        // Only a count of exactly one is a fault; a map with no such tile passes.
        if (map.GetTiles(TileType.IronBox).Count == 1)
            at.Fault("the last iron-box tile is never drawn, so one is too few");
        if (ways.FindNarrowPassage() is { } narrow)
            at.Fault($"the passage at {Name(narrow)} is less than 3 cells wide");

        // Walls are left out because nobody has to reach them. The place names the tile's type and
        // cell, so a fault can be found in the map.
        foreach (var tile in map.Map.Where(tile => !TileDefine.IsWall(tile.Type)))
            CheckTile(tile, ways, findings.At($"{file}, {tile.Type} at {Name(tile.Position)}"));
    }

    private static void CheckTile(TileData tile, Ways ways, Place at)
    {
        // Asked of each tile that is no wall, before the checks that only some kinds need.
        at.Demand(ways.IsReachable(tile), "computer heroes find no way here");
        switch (tile)
        {
            case WoodenBoxTileData supply:
                at.Row<DesignDotData>("hot_id", supply.HotId);
                break;
            case DuneTileData dune:
                at.Row<DesignDotData>("dune_hot_id", dune.HotId);
                break;
            // The condition belongs to the case, so a golem whose route is wide enough matches
            // nothing and gives no fault.
            case GolemTileData golem when ways.FindTightSpot(golem) is { } tight:
                at.Fault($"at {Name(tight)} the route is less than 5 cells wide");
                break;
        }
    }

    private static string Name(IntVector2 cell) => $"({cell.X}, {cell.Y})";
}
