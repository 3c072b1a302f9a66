/*
 * Holds the map being edited and is the place where tools and panels change it. The editing
 * methods alter the map, repair what depends on the changed tiles, such as dune ids and golem
 * routes, and finish in Edited, which marks the work unsaved, drops a stale selection and raises
 * Changed. A route's stop is held twice, in the golem's Path and in the map's own record, and both
 * must be kept in step.
 */
namespace Varnhold.MapEditor;

/// <summary>The open map, every change that can be made to it, and whether those changes are saved.</summary>
internal sealed class MapDocument
{
    public event Action? Changed;

    public MapData Map { get; private set; } = new();

    public string? FilePath { get; private set; }

    public string Name => Path.GetFileNameWithoutExtension(FilePath) ?? "Untitled";

    public bool HasUnsavedWork { get; private set; }

    /// <summary>The tile whose values the panel shows.</summary>
    public TileData? Selected { get; private set; }

    public void Open(MapData map, string path)
    {
        (Map, Selected) = (map, null);
        // The loaded golems already have their stops in Path, so only the map's record is filled
        // in. Golems reads Map, which is why the new map is assigned first.
        foreach (var cell in Golems.SelectMany(golem => golem.Path))
            map.AddGolemPath(cell);
        MarkSaved(path);
    }

    public void MarkSaved(string? path)
    {
        (FilePath, HasUnsavedWork) = (path, false);
        Changed?.Invoke();
    }

    public void Select(TileData? tile)
    {
        Selected = tile;
        Changed?.Invoke();
    }

    /// <summary>The tile that covers a cell.</summary>
    public TileData? TileAt(IntVector2 cell) =>
        Map.IsEmpty(cell) ? null : Map.Map.FirstOrDefault(tile => tile.Covers(cell));

    public void Resize(IntVector2 size)
    {
        // An unchanged size must not mark the map unsaved.
        if (size == Map.Size)
            return;
        // Both lists are taken before the size changes, because tiles cut off by it can no longer
        // be found in the map.
        var (golems, dunes) = (Golems, Map.Map.OfType<DuneTileData>().ToList());
        Map.Size = size;
        // Losing a tile can part a dune, so each affected id is split once, however many of its
        // tiles went.
        foreach (var lost in dunes.Except(Map.Map.OfType<DuneTileData>()).DistinctBy(dune => dune.DuneId).ToList())
            Dunes.Split(Map, lost.DuneId);
        // A golem that is gone loses its whole route; one that remains loses only the stops now
        // outside the map.
        foreach (var golem in golems)
            RemoveStops(golem, cell => !Map.Map.Contains(golem) || !Map.Contains(cell));
        Edited();
    }

    public bool Place(IntVector2 anchor, TileData tile)
    {
        if (!Map.AddTile(anchor, tile))
            return false;
        if (tile is DuneTileData dune)
            Dunes.Join(Map, dune);
        // Tiles of other kinds clear the selection. It is set before Edited so that listeners see
        // it in the one Changed event.
        Selected = tile is WoodenBoxTileData or DuneTileData or GolemTileData ? tile : null;
        Edited();
        return true;
    }

    /// <summary>Removes the tile that covers a cell, and any route's stop on it.</summary>
    public void Erase(IntVector2 cell)
    {
        var stops = Golems.Sum(golem => RemoveStops(golem, stop => stop == cell));
        var tile = TileAt(cell);
        if (tile is not null)
            Map.RemoveTile(tile.Position);
        // The erased golem is no longer among Golems, so the rest of its route is cleared through
        // this reference.
        if (tile is GolemTileData erasedGolem)
            RemoveStops(erasedGolem, _ => true);
        if (tile is DuneTileData dune)
            Dunes.Split(Map, dune.DuneId);
        // Erasing an empty cell that holds no stop changes nothing and leaves the saved state
        // alone.
        if (tile is not null || stops > 0)
            Edited();
    }

    public bool AddStop(GolemTileData golem, IntVector2 cell)
    {
        if (!Map.IsValidPathPosition(cell))
            return false;
        golem.Path.Add(cell);
        Map.AddGolemPath(cell);
        Edited();
        return true;
    }

    public void ClearRoute(GolemTileData golem)
    {
        if (RemoveStops(golem, _ => true) > 0)
            Edited();
    }

    public void SetValues(WoodenBoxTileData supply, int reviveTime, int hotId)
    {
        supply.SetData(reviveTime, hotId);
        Edited();
    }

    /// <summary>A dune heals alike all over, so the value goes to each of its tiles.</summary>
    public void SetValues(DuneTileData dune, int hotId)
    {
        foreach (var piece in Dunes.PiecesOf(Map, dune.DuneId))
            piece.SetData(hotId);
        Edited();
    }

    private List<GolemTileData> Golems => [.. Map.Map.OfType<GolemTileData>()];

    /// <summary>
    /// Returns how many stops went, which tells callers whether anything changed. The map's record
    /// is cleared first, while Path still holds the cells to look up.
    /// </summary>
    private int RemoveStops(GolemTileData golem, Predicate<IntVector2> isUnwanted)
    {
        golem.Path.FindAll(isUnwanted).ForEach(Map.RemoveGolemPath);
        return golem.Path.RemoveAll(isUnwanted);
    }

    private void Edited()
    {
        HasUnsavedWork = true;
        if (!Map.Map.Contains(Selected))
            Selected = null;
        Changed?.Invoke();
    }
}
