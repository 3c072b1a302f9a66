/*
 * Draws pixel, portrait and SVG sprites onto a Skia canvas, stretched to the width and height
 * asked for. Draw chooses by the sprite's type; a portrait calls back into it for its backing and
 * overlay. SVG pictures are parsed once and shared through a weak table, which Prepare can fill
 * early and Read consults while drawing.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Varnhold.Desktop;

/// <summary>Draws sprites through Skia at any size, reading each SVG once.</summary>
public sealed class SpriteArtist(Photographer photographer)
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <linearGradient id="a"><stop stop-color="#fff"/></linearGradient>
          <g transform="rotate(9)"><path d="M0 0C1 2 3 4 8 8z" fill="url(#a)" stroke="#000"/><circle r="2"/></g>
        </svg>
        """;

    /// <summary>
    /// Keys are held weakly, so a picture can go once its sprite is no longer used. The Lazy makes
    /// threads that ask for the same sprite share one parse.
    /// </summary>
    private readonly ConditionalWeakTable<SvgSprite, Lazy<SKPicture?>> _drawings = [];

    /// <summary>The SVG reader is slow to start, so it does that while the window opens.</summary>
    public static void WarmUp() => Task.Run(() => SKSvg.CreateFromSvg(Sample).Dispose());

    /// <summary>Reads a picture ahead of its first drawing, on any thread.</summary>
    public void Prepare(SvgSprite sprite) => _ = DrawingOf(sprite).Value;

    public void Draw(Sprite sprite, SKCanvas canvas, int width, int height)
    {
        if (sprite is PixelSprite pixels)
        {
            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var image = SKImage.FromPixelCopy(format, pixels.Rgba);
            canvas.DrawImage(
                image,
                SKRect.Create(width, height),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
        }
        else if (sprite is PortraitSprite portrait)
        {
            DrawPortrait(portrait, canvas, width, height);
        }
        else if (sprite is SvgSprite svg && Read(svg) is { } picture)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // Each side scales on its own, so an 8 by 8 picture drawn at 64 by 32 is stretched by
            // 8 and 4.
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }

    private void DrawPortrait(PortraitSprite portrait, SKCanvas canvas, int width, int height)
    {
        // With a backing, SrcATop shows the portrait only where the backing has ink.
        using var cut = new SKPaint
        {
            BlendMode = portrait.Backing is null ? SKBlendMode.SrcOver : SKBlendMode.SrcATop,
        };
        // This layer holds the backing alone, so the portrait is cut by it and not by whatever the
        // canvas already contains.
        var outside = canvas.SaveLayer();
        if (portrait.Backing is { } backing)
            Draw(backing, canvas, width, height);
        canvas.SaveLayer(cut);
        photographer.Draw(portrait, canvas, width, height);
        // Closes both layers in turn: the portrait merges onto the backing, then the result onto
        // the canvas. The overlay comes after and is not cut.
        canvas.RestoreToCount(outside);
        if (portrait.Overlay is { } overlay)
            Draw(overlay, canvas, width, height);
    }

    // Only the finished picture is kept: the document behind it is thousands of objects for the collector to walk.
    private Lazy<SKPicture?> DrawingOf(SvgSprite sprite) =>
        _drawings.GetValue(sprite, static unread => new(() => SKSvg.CreateFromSvg(unread.Svg).Picture));

    private SKPicture? Read(SvgSprite sprite)
    {
        try
        {
            return DrawingOf(sprite).Value;
        }
        catch (Exception fault)
        {
            Log.Error($"The picture {sprite.Name} cannot be drawn: {fault.Message}");
            // A Lazy rethrows its stored exception on each access. Putting an empty one in its
            // place means the fault is logged once and later draws skip the sprite.
            _drawings.AddOrUpdate(sprite, new(value: null));
            return null;
        }
    }
}
