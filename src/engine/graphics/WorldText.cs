namespace Varnhold.Engine;

/// <summary>A line of text that stands at a place in the scene, faces the camera and shrinks with distance.</summary>
public sealed class WorldText : Renderer
{
    private readonly List<PlacedGlyph> _glyphs = [];

    public string Text { get; set; } = "";

    /// <summary>The font size in scene units.</summary>
    public float Size { get; set; } = 1;
    public Color Color { get; set; } = Color.White;

    /// <summary>Paints it over a picture of the view that fills an area in window pixels.</summary>
    public void Paint(IPainter painter, in Viewpoint view, Rect area)
    {
        var toWorld = Transform.DrawnToWorld;
        var at = view.Project(toWorld.Translation);
        var size = MathF.Round(Size * toWorld.LargestScale() * view.PixelsPerUnit(toWorld.Translation));
        if (at is not { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 } || size < 4)
            return;

        var metrics = Typography.Instance.Metrics;
        var pen = new Vector2(0, metrics.CapHeight(FontRole.Display) * size / 2);
        _glyphs.Clear();
        foreach (var character in Text.EnumerateRunes())
        {
            _glyphs.Add(new PlacedGlyph(character, pen, Color));
            pen.X += metrics.Advance(FontRole.Display, character) * size;
        }

        var origin = new Vector2(area.X + at.X * area.Width - pen.X / 2, area.Y + (1 - at.Y) * area.Height);
        var look = new TextItem(Matrix3x2.CreateTranslation(origin), FontRole.Display, size, Color.White);
        painter.Text(look with { OutlineWidth = size / 10, Outline = Lighting.Ink }, [.. _glyphs]);
    }

    internal override void Submit(WorldFrame frame) => frame.Texts.Add(this);
}
