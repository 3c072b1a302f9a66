using SkiaSharp;

namespace Varnhold.Desktop;

/// <summary>How a glyph is rasterised, in pixels: its size, its outline, and its pen's offset within a pixel.</summary>
internal readonly record struct GlyphCut(float Size, float Outline, float Shift = 0);

/// <summary>A white glyph in the atlas, and where its top-left corner lies from the pen.</summary>
internal sealed record GlyphRaster(Raster Raster, Vector2 Corner);

/// <summary>Rasterises glyphs into the atlas as they are first needed.</summary>
internal sealed class GlyphCache
{
    private readonly Atlas _atlas;
    private readonly Dictionary<(SKFont, ushort, GlyphCut), GlyphRaster?> _rasters = [];

    public GlyphCache(Atlas atlas)
    {
        _atlas = atlas;
        atlas.Emptied += _rasters.Clear;
    }

    /// <summary>Null for a glyph without ink, such as a space.</summary>
    public GlyphRaster? Get(Glyph glyph, GlyphCut cut)
    {
        var key = (glyph.Font, glyph.Id, cut);
        if (!_rasters.TryGetValue(key, out var raster))
            _rasters[key] = raster = Rasterize(glyph, cut);
        return raster;
    }

    private GlyphRaster? Rasterize(Glyph glyph, GlyphCut cut)
    {
        using var path = glyph.Font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty)
            return null;
        var scale = cut.Size / FontLibrary.Em;
        var ink = SKMatrix.CreateScaleTranslation(scale, scale, cut.Shift, 0).MapRect(path.Bounds);
        var box = SKRectI.Ceiling(SKRect.Inflate(ink, cut.Outline + 0.5f, cut.Outline + 0.5f), outwards: true);
        var raster = _atlas.Add(
            box.Width,
            box.Height,
            canvas =>
            {
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    Color = SKColors.White,
                    Style = cut.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                    StrokeWidth = 2 * cut.Outline / scale,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                canvas.Translate(cut.Shift - box.Left, -box.Top);
                canvas.Scale(scale);
                canvas.DrawPath(path, paint);
            }
        );
        return new GlyphRaster(raster, new Vector2(box.Left, box.Top));
    }
}
