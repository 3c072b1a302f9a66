using Varnhold.Maps;
using Varnhold.Physics;

namespace Varnhold.Devkit;

/// <summary>Where computer heroes and golems can go on a map, by the game's own search and its limits.</summary>
internal sealed class Ways
{
    private static readonly int HeroSize = TileDefine.GetSize(TileType.Team1Player);

    private readonly MapData _map;
    private readonly FixAStarV2 _search;

    public Ways(MapData map)
    {
        map.CreateClearanceMap();
        (_map, _search) = (map, new FixAStarV2(map));
        Spawns = [.. map.GetTiles(type => type is TileType.Team1Player or TileType.Team2Player)];
    }

    public IReadOnlyList<TileData> Spawns { get; }

    /// <summary>Asks most of the other spawn tiles, so that one which is walled in takes the blame alone.</summary>
    public bool IsReachable(TileData tile)
    {
        var goal = _map.ToPhysicsPosition(tile);
        var failures = Spawns.Count(spawn => _search.GetPath(_map.ToPhysicsPosition(spawn), goal, HeroSize).Count == 0);
        return failures * 2 <= Spawns.Count;
    }

    /// <summary>A free cell that lies in no free square of three by three.</summary>
    public IntVector2? FindNarrowPassage()
    {
        for (var x = 1; x <= _map.Size.X; x++)
        for (var y = 1; y <= _map.Size.Y; y++)
        {
            if (_map.IsPassable(new(x, y)) && !IsBesideRoom(x, y))
                return new(x, y);
        }
        return null;
    }

    /// <summary>A cell too tight for the golem on the straight legs of its round.</summary>
    public IntVector2? FindTightSpot(GolemTileData golem)
    {
        FixedVector3[] stops = [_map.ToPhysicsPosition(golem), .. golem.Path.Select(at => _map.ToPhysicsPosition(at))];
        foreach (var (from, to) in stops.Zip([.. stops[1..], stops[0]]))
        {
            var heading = FixedVector3.Normalize(to - from);
            for (var gone = 0; gone <= FixedVector3.Distance(from, to); gone++)
            {
                var cell = _map.ToMapPosition(from + heading * gone);
                if (!_map.IsClear(cell, golem.Size + 1))
                    return cell;
            }
        }
        return null;
    }

    private bool IsBesideRoom(int x, int y) =>
        Enumerable.Range(0, 9).Any(near => _map.IsClear(x - 1 + near % 3, y - 1 + near / 3, HeroSize + 1));
}
