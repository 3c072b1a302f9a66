/*
 * Collects square pictures in memory and writes them as one PNG grid. Add draws each picture with
 * its caption into a bitmap of its own, and Save lays them out row by row in the order they were
 * added. Dispose frees the bitmaps, so Save has to come first.
 */
using SkiaSharp;
using Varnhold.Engine;

namespace Varnhold.Devkit;

/// <summary>A grid of square pictures with captions.</summary>
internal sealed class ContactSheet(int cell, int columns) : IDisposable
{
    private readonly List<SKBitmap> _pictures = [];
    private readonly SKTypeface _typeface = SKTypeface.FromFile(
        Path.Combine(ContentFolder.Shipped().Root, "Font", "Nunito_700Bold.ttf")
    );

    public void Add(string caption, Action<SKCanvas> draw)
    {
        // Listed before it is drawn on, so Dispose frees it even if draw throws.
        _pictures.Add(new SKBitmap(cell, cell));
        using var canvas = new SKCanvas(_pictures[^1]);
        canvas.Clear(0xFF463868);
        draw(canvas);

        using var font = new SKFont(_typeface, 14);
        using var ink = new SKPaint
        {
            Color = 0xFF1B1226,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 3,
        };
        using var face = new SKPaint { Color = 0xFFFFF4DF, IsAntialias = true };
        canvas.DrawRect(0, 0, cell, cell, ink);
        // The stroke goes down first and the fill over it, which leaves a dark rim around light
        // letters.
        canvas.DrawText(caption, 8, 18, SKTextAlign.Left, font, ink);
        canvas.DrawText(caption, 8, 18, SKTextAlign.Left, font, face);
    }

    public void Save(string file)
    {
        // Fewer pictures than columns make a narrower sheet. Adding columns - 1 rounds the rows
        // up: 7 pictures in 6 columns need (7 + 5) / 6 = 2.
        using var sheet = new SKBitmap(
            cell * Math.Min(columns, _pictures.Count),
            cell * ((_pictures.Count + columns - 1) / columns)
        );
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(0xFF1B1226);
        foreach (var (index, picture) in _pictures.Index())
        {
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, index % columns * cell, index / columns * cell, SKSamplingOptions.Default);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        _pictures.ForEach(picture => picture.Dispose());
        _typeface.Dispose();
    }
}
