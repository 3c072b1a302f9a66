/*
 * Records texts by posing as the painter: Of paints the overlay pass into a new instance, and each
 * Text call that has glyphs adds one item. The other callbacks do nothing, so a text outside the
 * clip area is recorded all the same.
 */
using System.Numerics;
using System.Text;
using Varnhold.Engine;

namespace Varnhold.Tests.Support;

/// <summary>The texts of one frame of the interface in the order in which they are drawn, in the window with y down.</summary>
public sealed class DrawnFrame : IPainter
{
    private readonly List<Item> _items = [];

    private DrawnFrame() { }

    public IReadOnlyList<Item> Items => _items;

    public static DrawnFrame Of(Canvases canvases)
    {
        var drawn = new DrawnFrame();
        canvases.Paint(drawn, CanvasPass.Overlay);
        return drawn;
    }

    public void Clip(Rect? area) { }

    public void Sprite(in SpriteItem sprite) { }

    public void Camera(Camera camera, Rect area, float alpha) { }

    public void Shape(in ShapeItem shape) { }

    public void Text(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs)
    {
        if (glyphs.IsEmpty)
            return;
        var metrics = Typography.Instance.Metrics;
        var characters = new StringBuilder();
        // Glyphs of all lines run together here, with nothing between the lines.
        foreach (var glyph in glyphs)
            characters.Append(glyph.Character.ToString());
        // Counts the glyphs that share the first one's height: for Y values 10, 10, 30 it stops at
        // 2, so glyph 1 sets the right edge.
        var end = 1;
        while (end < glyphs.Length && glyphs[end].Origin.Y == glyphs[0].Origin.Y)
            end++;
        var (first, last) = (glyphs[0].Origin, glyphs[end - 1].Origin);
        var right = last.X + metrics.Advance(text.Font, glyphs[end - 1].Character) * text.Size;
        var top = first.Y - metrics.CapHeight(text.Font) * text.Size;
        var ink = Rect.Between(new Vector2(first.X, top), new Vector2(right, first.Y));
        // The outline is in the text's own units, so it is added before the transform to the
        // window.
        _items.Add(new(ink.Grow(text.OutlineWidth).Transform(text.ToWindow), characters.ToString()));
    }

    /// <param name="Window">Where the ink of its first line is drawn.</param>
    public sealed record Item(Rect Window, string Text);
}
