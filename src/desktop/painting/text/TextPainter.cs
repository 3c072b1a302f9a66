/*
 * Paints a run of placed glyphs as textured quads cut from cached rasters. Paint works out how
 * large the text lands on the window, chooses a raster size for it, and then calls PaintLayer for
 * up to three layers, back to front: shadow, outline, fill. PaintLayer looks each glyph up in the
 * cache and places it either on window pixels, with an identity pen, or in text units through the
 * text's own transform. BeginFrame passes the frame boundary on to the stillness tracker, whose
 * verdict helps Paint choose between the two ways.
 */
namespace Varnhold.Desktop;

/// <summary>Paints runs of glyphs: pixel-exact while they rest, and from a few standard sizes while they zoom or turn.</summary>
internal sealed class TextPainter(QuadBatch batch, Atlas atlas, FontLibrary fonts)
{
    private const float LargestSize = 256;

    // Small letters look unevenly spaced on whole pixels, so they come in three shifts.
    private const float SmallSize = 32;
    private const int Shifts = 3;

    private readonly GlyphCache _glyphs = new(atlas);
    private readonly Stillness<float> _stillness = new();

    public void BeginFrame() => _stillness.BeginFrame();

    public void Paint(in TextItem text, ReadOnlySpan<PlacedGlyph> glyphs)
    {
        var scale = QuadPen.ScaleOf(text.ToWindow);
        var pixels = text.Size * Math.Max(scale.X, scale.Y);
        // Written as a negation so that NaN, which fails every comparison, leaves here too.
        if (!(pixels >= 1))
            return;
        var isExact =
            QuadPen.IsUpright(text.ToWindow)
            && Math.Abs(scale.X - scale.Y) < 0.001f
            && pixels <= LargestSize
            && _stillness.IsAtRest(pixels);
        // Moving text uses sizes a factor of √2 apart, rounded up so that rasters are shrunk
        // rather than enlarged: 20 pixels give 2^4.5, about 22.6. Past 256 the cap wins and the
        // raster is stretched.
        var size = isExact
            ? Quarters(pixels)
            : Math.Min(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(pixels)) / 2), LargestSize);
        // The outline is a share of the text size, at most half, in quarter pixels of the cut. One
        // thinner than an eighth of a pixel can round to zero, and its layer is then skipped.
        var outlined = new GlyphCut(size, Quarters(Math.Min(text.OutlineWidth / text.Size, 0.5f) * size));

        if (text.Outline.A > 0 && text.ShadowDrop != 0)
            PaintLayer(text, glyphs, outlined, isExact, text.ShadowDrop, text.Outline);
        if (text.Outline.A > 0 && outlined.Outline > 0)
            PaintLayer(text, glyphs, outlined, isExact, drop: 0, text.Outline);
        PaintLayer(text, glyphs, outlined with { Outline = 0 }, isExact, drop: 0, ink: null);
    }

    private static float Quarters(float pixels) => MathF.Round(pixels * 4) / 4;

    private void PaintLayer(
        in TextItem text,
        ReadOnlySpan<PlacedGlyph> glyphs,
        GlyphCut cut,
        bool isExact,
        float drop,
        Color? ink
    )
    {
        var pen = new QuadPen(default, isExact ? Matrix3x2.Identity : text.ToWindow, Vector2.One, ink ?? text.Tint);
        var color = pen.Top;
        // Converts raster pixels to the pen's units: text of size 10 cut at 20 covers half a unit
        // per pixel.
        var unitsPerPixel = isExact ? 1 : text.Size / cut.Size;
        var shifts = cut.Size < SmallSize ? Shifts : 1;
        foreach (var glyph in glyphs)
        {
            var origin = glyph.Origin + new Vector2(0, drop);
            if (isExact)
            {
                var onWindow = Vector2.Transform(glyph.Origin, text.ToWindow);
                // With three shifts, x = 10.4 gives 31 steps, so the glyph sits at pixel 10 with a
                // shift of 1/3. Floor keeps the shift from 0 to 2/3 left of the window's edge as
                // well.
                var steps = (int)MathF.Round(onWindow.X * shifts);
                origin = new Vector2(
                    MathF.Floor((float)steps / shifts),
                    MathF.Round(onWindow.Y) + MathF.Round(drop * text.ToWindow.M22)
                );
                cut = cut with { Shift = (steps - origin.X * shifts) / shifts };
            }
            if (
                _glyphs.Get(fonts.Find(text.Font, glyph.Character), cut)
                is not { Raster: var raster, Corner: var corner }
            )
                continue;
            pen.State = new BatchState(QuadShader.General, raster.Texture);
            pen.Top = pen.Bottom = ink is null ? color * QuadPen.Premultiply(glyph.Color) : color;
            var min = origin + corner * unitsPerPixel;
            pen.PaintPicture(batch, min, min + raster.Size * unitsPerPixel, raster.From, raster.To);
        }
    }
}
