using static Varnhold.MapEditor.TileScrollView;

namespace Varnhold.MapEditor;

/// <summary>One card for the eraser and one for each kind of tile, in the colours that they have on the map.</summary>
internal static class PaletteLayout
{
    public const int Columns = 4;
    private const float CardWidth = 128;
    private const float CardHeight = 96;
    private const float Gap = 12;

    // Room for every card at once: a palette that scrolls hides some, and then a click lands on another.
    private static readonly int Rows = (Enum.GetValues<ItemType>().Length - 1 + Columns - 1) / Columns;
    public static readonly float Width = Columns * CardWidth + (Columns - 1) * Gap + 2 * Space.Small;
    public static readonly float Height = Rows * CardHeight + (Rows - 1) * Gap + 2 * Space.Small;

    public static SceneObject Build(out TileScrollView palette)
    {
        var list = Kit.ScrollGrid("Palette", out var view, CardWidth, CardHeight, gap: Gap);
        var buttons = new List<Button>();
        foreach (var item in Enum.GetValues<ItemType>().Where(item => item != ItemType.None))
        {
            view.Content.SceneObject.AddChild(Card(item).Clickable(item.ToString(), out var button));
            buttons.Add(button);
        }
        var mark = Kit.Highlight().Hidden();
        return Kit.Well(list, mark)
            .Height(Height)
            .With(new TileScrollView { ItemList = buttons, SelectMark = mark }, out palette);
    }

    private static SceneObject Card(ItemType item)
    {
        var tile = TileOf(item);
        var look = TileLook.Of(tile);
        var side = 24 + 7 * MathF.Sqrt(TileDefine.GetSize(tile));
        var swatch =
            item == ItemType.Eraser
                ? Kit.Icon(Icons.Close, 44)
                : Kit.Patch(out _, look.Color, radius: 6)
                    .Set<Shape>(shape => (shape.OutlineWidth, shape.OutlineColor) = (3, Theme.Ink))
                    .Size(side, side);
        return Kit.Card(
            swatch.At(Anchor.Center, 0, 14),
            Kit.Label(look.Name, TextStyle.Small).AtMost(CardWidth - Space.Tiny).At(Anchor.Bottom, 0, 6)
        );
    }
}
