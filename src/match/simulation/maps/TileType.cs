namespace Varnhold.Maps;

/// <summary>The kinds of tile. Map files store the names, and list their tiles in this order.</summary>
public enum TileType
{
    None,
    Team1Player,
    Team2Player,
    Wall1x1,
    Wall2x2,
    Wall3x3,
    Wall5x5,
    Wall10x10,
    Wall20x20,
    WoodenBox,
    Golem,
    Dune1x1,
    Dune2x2,
    Dune3x3,
    Dune5x5,
    Dune10x10,
    IronBox,
}
