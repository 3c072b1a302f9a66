namespace Varnhold.MapEditor;

/// <summary>How a kind of tile appears in the palette and on the plan.</summary>
/// <param name="Mark">Written on the tile, where its colour alone would not do.</param>
internal sealed record TileLook(string Name, Color Color, string Mark = "")
{
    public static TileLook Of(TileType type) =>
        type switch
        {
            TileType.None => new("Eraser", Theme.Text),
            TileType.Team1Player => new("Blue start", Theme.Blue, "B"),
            TileType.Team2Player => new("Red start", Theme.Red, "R"),
            TileType.WoodenBox => new("Supply", Theme.Green, "+"),
            TileType.Golem => new("Golem", Theme.Amethyst, "G"),
            TileType.IronBox => new("Iron box", Color.Hex(0x9FB0CC), "Box"),
            _ when TileDefine.IsDune(type) => new($"Dune {TileDefine.GetSize(type)}", Color.Hex(0xC27F35)),
            _ => new($"Wall {TileDefine.GetSize(type)}", Theme.Basalt),
        };
}
