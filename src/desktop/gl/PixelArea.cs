/*
 * Turns fractional rectangles into whole pixels for clipping and layout. Intersect and Contains
 * both go through Nearest, which floors width and height at zero, so rectangles that miss each
 * other give an empty area.
 */
namespace Varnhold.Desktop;

/// <summary>A rectangle of whole pixels, counted from the top-left corner.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public bool Contains(PixelArea other) => Intersect(other) == other;

    public PixelArea Intersect(PixelArea other) =>
        Nearest(new Rect(X, Y, Width, Height).Intersect(new Rect(other.X, other.Y, other.Width, other.Height)));

    public static PixelArea Nearest(Rect area)
    {
        var (x, y) = ((int)MathF.Round(area.X), (int)MathF.Round(area.Y));
        // The far edges are rounded, not the size, so neighbours that share an edge still share
        // it: X 0.4 with width 10.4 covers 0 to 11.
        var (right, bottom) = ((int)MathF.Round(area.X + area.Width), (int)MathF.Round(area.Y + area.Height));
        return new PixelArea(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
