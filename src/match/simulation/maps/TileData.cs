namespace Varnhold.Maps;

/// <summary>One tile of a map. It covers a square of cells whose lowest corner is its position.</summary>
public class TileData(TileType type)
{
    public TileType Type { get; } = type;

    public IntVector2 Position { get; set; }

    public int Size => TileDefine.GetSize(Type);
}

/// <summary>The place of a supply point.</summary>
public sealed class WoodenBoxTileData(TileType type, int reviveTime, int hotId) : TileData(type)
{
    /// <summary>Seconds until a taken supply point comes back.</summary>
    public int ReviveTime { get; set; } = reviveTime;

    public int HotId { get; set; } = hotId;

    public void SetData(int reviveTime, int hotId) => (ReviveTime, HotId) = (reviveTime, hotId);
}

/// <summary>A piece of a dune. Tiles that share an id form one hiding place.</summary>
public sealed class DuneTileData(TileType type, int duneId, int hotId) : TileData(type)
{
    public int DuneId { get; set; } = duneId;

    public int HotId { get; set; } = hotId;

    public void SetData(int hotId) => HotId = hotId;
}

/// <summary>Where a golem starts, and the cells it patrols from there.</summary>
public sealed class GolemTileData(TileType type) : TileData(type)
{
    public List<IntVector2> Path { get; set; } = [];
}
