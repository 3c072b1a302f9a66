/*
 * Runs the caller's drawing on a cleared bitmap, with the origin moved inside the border and the
 * clip set to the inner area, so the border stays transparent; the caller disposes the bitmap.
 */
using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>Makes premultiplied RGBA pixels from a Skia drawing.</summary>
internal static class Rasterizer
{
    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw, int border = 0)
    {
        var bitmap = new SKBitmap(width + 2 * border, height + 2 * border, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(border, border);
        canvas.ClipRect(SKRect.Create(width, height));
        draw(canvas);
        return bitmap;
    }
}
