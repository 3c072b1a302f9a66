namespace Varnhold.EcsSystem;

/// <summary>The places where heroes appear. Both teams share them all, and a used one rests for a while.</summary>
internal sealed class SpawnTiles
{
    /// <summary>Seconds until a used tile is free again.</summary>
    private const int LocationUsableTime = 5;

    private readonly List<int> _free = [];
    private FixedVector3[] _positions = [];
    private int[] _rest = [];

    public void Load(MapData map)
    {
        var tiles = map.GetTiles(type => type is TileType.Team1Player or TileType.Team2Player);
        _positions = [.. tiles.Select(tile => map.ToPhysicsPosition(tile))];
        _rest = new int[_positions.Length];
        if (_positions.Length == 0)
            throw new InvalidDataException("Map data error: the map has no tile for heroes to spawn on.");
    }

    public void Rest()
    {
        foreach (ref var frames in _rest.AsSpan())
            frames = Math.Max(frames - 1, 0);
    }

    public FixedVector3 Take(TeamComponent hero, Random random)
    {
        _free.Clear();
        for (var index = 0; index < _rest.Length; index++)
            if (_rest[index] == 0)
                _free.Add(index);

        // Every client must make this same draw, so the bound stays one short of the count.
        var tile = _free.Count > 0 ? _free[random.Next(_free.Count - 1)] : LongestRested(hero);
        _rest[tile] = LocationUsableTime * GameSetting.FrameRate;
        return _positions[tile];
    }

    // Heroes pass through one another, so on a map with too few tiles they can share one and play on.
    private int LongestRested(TeamComponent hero)
    {
        Log.Error($"Map data error: Team {hero.TeamType} member {hero.MemberIndex} doesn't exist.");
        return Array.IndexOf(_rest, _rest.Min());
    }
}
