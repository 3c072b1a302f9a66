/*
 * Implements IPainter by keeping shapes and texts in lists, in the order in which Canvases paints
 * them. Clip sets a state that holds until its next call, so each shape is stored together with
 * the area then in force. Sprites and cameras leave no trace.
 */
namespace Varnhold.Engine.Tests;

/// <summary>Keeps what the overlay of a frame would draw.</summary>
internal sealed class RecordingPainter : IPainter
{
    /// <summary>
    /// Null means that nothing is clipped.
    /// </summary>
    private Rect? _clip;

    public List<(ShapeItem Item, Rect? Clip)> Shapes { get; } = [];
    public List<(TextItem Item, PlacedGlyph[] Glyphs)> Texts { get; } = [];

    /// <summary>The lines of the only text, without their spaces.</summary>
    public string Lines =>
        string.Join(
            '|',
            Texts.Single().Glyphs.GroupBy(g => g.Origin.Y).Select(line => string.Concat(line.Select(g => g.Character)))
        );

    public static RecordingPainter Record(CanvasPass pass = CanvasPass.Overlay)
    {
        var painter = new RecordingPainter();
        Canvases.Instance.Paint(painter, pass);
        return painter;
    }

    public void Clip(Rect? area) => _clip = area;

    public void Shape(in ShapeItem shape) => Shapes.Add((shape, _clip));

    public void Sprite(in SpriteItem sprite) { }

    /// <summary>
    /// A span cannot be stored in a list, so the glyphs are copied into an array.
    /// </summary>
    public void Text(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs) => Texts.Add((text, glyphs.ToArray()));

    public void Camera(Camera camera, Rect area, float alpha) { }
}
