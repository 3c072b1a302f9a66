namespace Varnhold.UI.Tests;

/// <summary>What the interface of one frame draws within an area of the screen, with y up as in the layout.</summary>
internal sealed class DrawnLooks : IPainter
{
    private readonly Rect _window;
    private readonly List<(Rect Window, float Grey, Color Color, bool IsPicture)> _drawn = [];

    private DrawnLooks(Rect area) => _window = Engine.Screen.Instance.Flip(area);

    public static DrawnLooks Of(Rect area)
    {
        var looks = new DrawnLooks(area);
        Canvases.Instance.Paint(looks, CanvasPass.Overlay);
        return looks;
    }

    /// <summary>How grey the pictures drawn over the middle of the area are, from 0 for full colour to 1.</summary>
    public float PictureGrey => _drawn.Where(item => item.IsPicture).Select(item => item.Grey).DefaultIfEmpty(0).Max();

    /// <summary>How much of the light drawn beneath is taken away by dark veils over the middle of the area.</summary>
    public float Darkening =>
        1
        - _drawn
            .Where(item => !item.IsPicture && Lightness(item.Color) < 0.2f)
            .Aggregate(1f, (left, veil) => left * (1 - veil.Color.A));

    public void Clip(Rect? area) { }

    public void Shape(in ShapeItem shape) => Keep(shape.ToWindow, shape.Size, 0, shape.Top, isPicture: false);

    public void Sprite(in SpriteItem sprite) => Keep(sprite.ToWindow, sprite.Size, sprite.Grey, sprite.Tint, true);

    public void Text(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs) { }

    public void Camera(Camera camera, Rect area, float alpha) { }

    private void Keep(Matrix3x2 toWindow, Vector2 size, float grey, Color color, bool isPicture)
    {
        var window = new Rect(Vector2.Zero, size).Transform(toWindow);
        // Only what covers the middle of the area, and is about as large: not the panels behind it.
        if (window.Contains(_window.Center) && window.Size.X <= _window.Size.X * 1.2f)
            _drawn.Add((window, grey, color, isPicture));
    }

    private static float Lightness(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
}
