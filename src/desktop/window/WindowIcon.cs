/*
 * Paints a shield and a letter from SVG outlines into a small square picture and hands it to SDL
 * as the window's icon. Apply runs the whole path: draw, change the alpha format, wrap the pixels
 * in a surface, set the icon. Skia owns the pixel memory throughout, and the SDL surface only
 * points into it.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Varnhold.Desktop;

/// <summary>The window's icon: a gold V on a shield. It is drawn directly, so the window never waits for the SVG reader.</summary>
internal static unsafe class WindowIcon
{
    private const int Side = 128;
    private const string Shield = "M64 7 Q88 20 114 20 Q118 94 64 121 Q10 94 14 20 Q40 20 64 7Z";
    private const string Letter = "M31 35 H54 L64 68 L74 35 H97 L75 96 H53Z";

    public static void Apply(SDL_Window* window)
    {
        using var drawn = Rasterizer.Draw(
            Side,
            Side,
            canvas =>
            {
                Draw(canvas, Shield, top: 0xFFFF7A2F, bottom: 0xFF463868);
                Draw(canvas, Letter, top: 0xFFFFF4DF, bottom: 0xFFFFC93C);
            }
        );
        // SDL takes colours that are not multiplied by alpha, so the pixels are converted first;
        // otherwise the smoothed edges would come out too dark.
        using var straight = new SKBitmap(drawn.Info.WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = drawn.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            Side,
            Side,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            straight.GetPixels(),
            straight.RowBytes
        );
        // The surface borrows the memory of the bitmap, so it has to be destroyed before the
        // bitmap is disposed at the end of the method.
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    private static void Draw(SKCanvas canvas, string outline, uint top, uint bottom)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var gradient = SKShader.CreateLinearGradient(
            new(0, path.Bounds.Top),
            new(0, path.Bounds.Bottom),
            [new SKColor(top), new SKColor(bottom)],
            SKShaderTileMode.Clamp
        );
        using var ink = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 12,
            StrokeJoin = SKStrokeJoin.Round,
            Color = 0xFF1B1226,
        };
        using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
        // The fill covers the inner half of the 12 wide stroke, which leaves a rim of 6. The
        // shield spans 7 to 121 in height, so with its rim it reaches from 1 to 127 and just fits
        // the side of 128.
        canvas.DrawPath(path, ink);
        canvas.DrawPath(path, fill);
    }
}
