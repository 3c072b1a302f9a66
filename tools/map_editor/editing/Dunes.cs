namespace Varnhold.MapEditor;

/// <summary>Hands out dune ids so that tiles which touch are one hiding place, and tiles apart are not.</summary>
internal static class Dunes
{
    public static int NextId(MapData map) =>
        map.Map.OfType<DuneTileData>().Select(dune => dune.DuneId).DefaultIfEmpty().Max() + 1;

    public static List<DuneTileData> PiecesOf(MapData map, int duneId) =>
        [.. map.Map.OfType<DuneTileData>().Where(dune => dune.DuneId == duneId)];

    /// <summary>Makes one dune of a new tile and all that it touches. The oldest of them gives the values.</summary>
    public static void Join(MapData map, DuneTileData placed)
    {
        var neighbours = map.Map.OfType<DuneTileData>().Where(placed.Touches).ToList();
        if (neighbours.MinBy(dune => dune.DuneId) is not { DuneId: var id, HotId: var hotId })
            return;
        foreach (var piece in neighbours.SelectMany(dune => PiecesOf(map, dune.DuneId)).Append(placed).ToList())
            (piece.DuneId, piece.HotId) = (id, hotId);
    }

    /// <summary>Gives an id of its own to each piece of a dune that has come away from the first.</summary>
    public static void Split(MapData map, int duneId)
    {
        var left = PiecesOf(map, duneId);
        for (var id = duneId; left.Count > 0; id = NextId(map))
        {
            var reached = new Queue<DuneTileData>([left[0]]);
            left.RemoveAt(0);
            while (reached.TryDequeue(out var piece))
            {
                piece.DuneId = id;
                left.FindAll(piece.Touches).ForEach(reached.Enqueue);
                left.RemoveAll(piece.Touches);
            }
        }
    }
}
