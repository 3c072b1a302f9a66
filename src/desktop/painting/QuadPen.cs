/*
 * Turns rectangles given in an item's own coordinates into quads of a batch. A painter sets the
 * fields, then calls Paint, which cuts the rectangle down to what the fill shows and passes each
 * piece to PaintPolygon. That splits the piece into quads, and Vertex works out the window
 * position, shader coordinate and colour of each corner. Vertices are written at once, so changing
 * a field between calls affects only what is painted afterwards.
 */
namespace Varnhold.Desktop;

/// <summary>Everything needed to turn a point of an item's own box into a vertex.</summary>
internal struct QuadPen(BatchState state, Matrix3x2 toWindow, Vector2 size, Color color)
{
    public BatchState State = state;
    public Matrix3x2 ToWindow = toWindow;
    public Vector2 Size = size;
    public Vector4 Top = Premultiply(color);
    public Vector4 Bottom = Premultiply(color);
    public Vector2 PointScale;
    public Vector2 PointOffset;
    public Vector4 Box;
    public Vector2 Finish;
    public uint Outline;
    public Fill Fill;

    public static Vector4 Premultiply(Color color) =>
        new Vector4(color.R, color.G, color.B, 1) * Math.Clamp(color.A, 0, 1);

    public static uint Pack(Vector4 color)
    {
        // Clamping first keeps each channel within its byte, and the added half makes the cast
        // round to nearest: 0.5 becomes 127.5, then 128.
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    /// <summary>The window pixels that one unit of the box covers, along each of its sides.</summary>
    public static Vector2 ScaleOf(in Matrix3x2 toWindow) =>
        new(new Vector2(toWindow.M11, toWindow.M12).Length(), new Vector2(toWindow.M21, toWindow.M22).Length());

    /// <summary>
    /// Rotation, skew and mirroring all fail this test.
    /// </summary>
    public static bool IsUpright(in Matrix3x2 toWindow) => toWindow is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>Paints the part of a rectangle that the fill lets through.</summary>
    public readonly void Paint(QuadBatch batch, Vector2 min, Vector2 max)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        ReadOnlySpan<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        if (Fill.Mode == FillMode.Whole || Fill.Amount >= 1)
        {
            PaintPolygon(batch, corners);
            return;
        }
        Span<Vector2> piece = stackalloc Vector2[FillCutter.MostCorners];
        for (var index = 0; index < FillCutter.PieceCount(Fill); index++)
            PaintPolygon(batch, piece[..FillCutter.Cut(corners, Size, Fill, index, piece)]);
    }

    /// <summary>Paints a rectangle with the part of the texture between two coordinates.</summary>
    public void PaintPicture(QuadBatch batch, Vector2 min, Vector2 max, Vector2 from, Vector2 to)
    {
        // Solves for the line that takes min to from and max to to: 10..30 onto 0.25..0.75 gives
        // scale 0.025 and offset 0. An empty rectangle divides by zero here, but Paint returns
        // before using the result.
        PointScale = (to - from) / (max - min);
        PointOffset = from - min * PointScale;
        Paint(batch, min, max);
    }

    private readonly void PaintPolygon(QuadBatch batch, ReadOnlySpan<Vector2> corners)
    {
        // Fans out from corner 0, two triangles to a quad, so the corners must form a convex
        // outline. Five corners give 0,1,2,3 and 0,3,4,4; the repeated corner makes the spare
        // triangle empty.
        for (var i = 1; i + 1 < corners.Length; i += 2)
        {
            var quad = batch.Add(State);
            quad[0] = Vertex(corners[0]);
            quad[1] = Vertex(corners[i]);
            quad[2] = Vertex(corners[i + 1]);
            quad[3] = Vertex(corners[Math.Min(i + 2, corners.Length - 1)]);
        }
    }

    private readonly QuadVertex Vertex(Vector2 point)
    {
        // The gradient spans the whole box, not the piece, so pieces painted separately still
        // match.
        var color = Top == Bottom ? Top : Vector4.Lerp(Top, Bottom, Math.Clamp(point.Y / Size.Y, 0, 1));
        return new(
            Vector2.Transform(point, ToWindow),
            point * PointScale + PointOffset,
            Box,
            Finish,
            Pack(color),
            Outline
        );
    }
}
