/*
 * Paints a rounded, optionally outlined and softened box by giving the shape shader each pixel's
 * distance from the centre. Paint converts the item's measures into window pixels, skips what
 * would be invisible and fills in a QuadPen. A box with a large enough plain middle goes to
 * PaintRimAndCore, which keeps the costlier shader to the edges and fills the middle with the flat
 * one.
 */
namespace Varnhold.Desktop;

/// <summary>Paints rounded rectangles, whose edges the shader works out for each pixel.</summary>
internal sealed class ShapePainter(QuadBatch batch, Atlas atlas)
{
    public void Paint(in ShapeItem shape)
    {
        var scale = QuadPen.ScaleOf(shape.ToWindow);
        var half = shape.Size * scale / 2;
        var hasOutline = shape.OutlineWidth > 0;
        if (
            half.X <= 0
            || half.Y <= 0
            || (shape.Top.A <= 0 && shape.Bottom.A <= 0 && (!hasOutline || shape.Outline.A <= 0))
        )
            return;

        if (
            shape is { Top.A: >= 1, Bottom.A: >= 1, Radius: 0, OutlineWidth: 0, Softness: 0, Fill.Mode: FillMode.Whole }
        )
            batch.Cover(shape.ToWindow, shape.Size);

        var unit = Math.Min(scale.X, scale.Y);
        var radius = Math.Min(shape.Radius * unit, Math.Min(half.X, half.Y));
        var outline = shape.OutlineWidth * unit;
        var edge = 1 + shape.Softness * unit;
        var state = new BatchState(batch.Choose(QuadShader.Shape, 2 * half), atlas.Texture);
        // An outline width of -2 means none: the shader's mix then reaches the fill colour
        // wherever the box has any cover.
        var pen = new QuadPen(state, shape.ToWindow, shape.Size, shape.Top)
        {
            Bottom = QuadPen.Premultiply(shape.Bottom),
            PointScale = scale,
            PointOffset = -half,
            Box = new Vector4(half, radius, hasOutline ? outline : -2),
            Finish = new Vector2(edge, 0),
            Outline = QuadPen.Pack(QuadPen.Premultiply(shape.Outline)),
            Fill = shape.Fill,
        };

        // A corner's arc is at most three tenths of its radius from the box, along the diagonal.
        var rim = Math.Max(outline, edge);
        // With radius 20, no outline and a hard edge, rim is 1 and the inset 1 + 5.7 + 1 = 7.7
        // pixels.
        var inset = rim + 0.3f * Math.Max(0, radius - rim) + 1;
        // One extra window pixel on each side leaves room for the smoothed edge, which reaches
        // half a pixel outside the box.
        var (min, max) = (-Vector2.One / scale, shape.Size + Vector2.One / scale);
        // X needs its own test because two negative sides would give a positive area.
        var core = 2 * (half - new Vector2(inset));
        if (core.X <= 0 || core.X * core.Y < QuadBatch.LargeArea)
            pen.Paint(batch, min, max);
        else
            PaintRimAndCore(ref pen, min, max, new Vector2(inset) / scale);
    }

    /// <summary>
    /// The strips above and below take the full width and those beside the core only its height.
    /// Nothing overlaps, as translucent colours would blend twice there.
    /// </summary>
    private void PaintRimAndCore(ref QuadPen pen, Vector2 min, Vector2 max, Vector2 inset)
    {
        var (coreMin, coreMax) = (inset, pen.Size - inset);
        pen.Paint(batch, min, max with { Y = coreMin.Y });
        pen.Paint(batch, min with { Y = coreMax.Y }, max);
        pen.Paint(batch, min with { Y = coreMin.Y }, coreMax with { X = coreMin.X });
        pen.Paint(batch, coreMin with { X = coreMax.X }, max with { Y = coreMax.Y });
        if (pen.Top.W <= 0 && pen.Bottom.W <= 0)
            return;
        pen.State = new BatchState(QuadShader.Flat, atlas.Texture, IsOpaque: pen.Top.W >= 1 && pen.Bottom.W >= 1);
        pen.Paint(batch, coreMin, coreMax);
    }
}
