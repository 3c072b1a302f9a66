/*
 * Paints a sprite as one picture or as nine slices whose borders keep their size while the middle
 * stretches. Paint asks the cache for a raster, picks the cheapest shader that suits it, and sets
 * up a QuadPen that PaintPicture or PaintSlices then uses. A sprite whose size has settled and
 * that is not turned is moved onto whole pixels, so that its raster can be copied without
 * smoothing.
 */
namespace Varnhold.Desktop;

/// <summary>Paints pictures, whole or in nine slices.</summary>
internal sealed class SpritePainter(QuadBatch batch, Atlas atlas, SpriteCache cache)
{
    public void Paint(in SpriteItem item)
    {
        var scale = QuadPen.ScaleOf(item.ToWindow);
        if (item.Tint.A <= 0 || item.Size * scale is not { X: >= 0.5f, Y: >= 0.5f })
            return;
        var isSliced = item.Slices != default;
        // A sliced sprite is rasterised at its natural size, so stretching its box needs no new
        // raster.
        var pixels = (isSliced ? item.Sprite.Size : item.Size) * scale;
        var raster = cache.Get(item.Sprite, pixels, out var isAtRest);
        var isOnWholePixels = isAtRest && QuadPen.IsUpright(item.ToWindow);
        // The size is compared because the cache limits very large rasters, which must then be
        // stretched.
        var isExact = isOnWholePixels && !isSliced && raster.Size == Vector2.Round(pixels);
        var fitting = isExact ? QuadShader.ExactPicture : QuadShader.Picture;
        // Only the general shader can grey a picture. Choose is asked only for atlas pictures,
        // since those can share a call; a texture of its own gains nothing from that.
        var shader =
            item.Grey > 0 ? QuadShader.General
            : raster.Texture == atlas.Texture ? batch.Choose(fitting, item.Size * scale)
            : fitting;
        var state = new BatchState(shader, raster.Texture, raster.IsOpaque && item.Tint.A >= 1);
        var pen = new QuadPen(state, item.ToWindow, item.Size, item.Tint)
        {
            Finish = new Vector2(0, item.Grey),
            Fill = item.Fill,
        };
        // A box 33.4 pixels wide at x 10.3 becomes 33 wide at 10.
        if (isOnWholePixels)
            pen.ToWindow = OnWholePixels(item.ToWindow, item.Size, scale);
        if (state.IsOpaque && item.Fill.Mode == FillMode.Whole)
            batch.Cover(pen.ToWindow, item.Size);

        if (isSliced)
            PaintSlices(ref pen, raster, item.Slices, item.Sprite.Size);
        else
            pen.PaintPicture(batch, Vector2.Zero, item.Size, raster.From, raster.To);
    }

    private static Matrix3x2 OnWholePixels(Matrix3x2 toWindow, Vector2 size, Vector2 scale) =>
        Matrix3x2.CreateScale(Vector2.Round(size * scale) / size) with
        {
            Translation = Vector2.Round(toWindow.Translation),
        };

    private void PaintSlices(ref QuadPen pen, Raster raster, Insets slices, Vector2 natural)
    {
        var (near, far) = (new Vector2(slices.Left, slices.Top), new Vector2(slices.Right, slices.Bottom));
        // In a box too small for the borders, they shrink until they meet.
        var squeeze = Vector2.Min(Vector2.One, pen.Size / Vector2.Max(slices.Total, new Vector2(float.Epsilon)));
        var perUnit = (raster.To - raster.From) / natural;
        ReadOnlySpan<Vector2> box = [Vector2.Zero, near * squeeze, pen.Size - far * squeeze, pen.Size];
        ReadOnlySpan<Vector2> picture =
        [
            raster.From,
            raster.From + near * perUnit,
            raster.To - far * perUnit,
            raster.To,
        ];
        // Slice 5 is row 1, column 2. Slices without width or height, as when a border is zero,
        // are dropped by the pen.
        for (var slice = 0; slice < 9; slice++)
        {
            var (row, column) = Math.DivRem(slice, 3);
            pen.PaintPicture(
                batch,
                At(box, column, row),
                At(box, column + 1, row + 1),
                At(picture, column, row),
                At(picture, column + 1, row + 1)
            );
        }

        static Vector2 At(ReadOnlySpan<Vector2> lines, int column, int row) => new(lines[column].X, lines[row].Y);
    }
}
