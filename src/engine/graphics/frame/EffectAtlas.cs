/*
 * Computes a sprite sheet from formulas and tells quads and ribbons where to look in it. Paint
 * walks the pixels, takes the number of each one's cell as the sprite, then asks Cover for the
 * opacity and Light for the brightness at a point whose y runs up. Uv repeats that layout, so the
 * two must change together. The order of the enum is the order of the cells, and its sixteen
 * values fill the sheet.
 */
namespace Varnhold.Engine;

/// <summary>The shapes that particles are made of. Those with a direction point up.</summary>
public enum EffectSprite
{
    Dot,
    Disc,
    Ring,
    Spark,
    Star,
    Smoke,
    Flame,
    Shard,
    Plus,
    Chevron,
    Burst,
    Leaf,

    /// <summary>For ribbons: soft toward both edges.</summary>
    Band,

    /// <summary>For ribbons: a crisp outer edge that fades inward.</summary>
    Edge,
    Solid,

    /// <summary>A disc with a wide soft border.</summary>
    Shadow,
}

/// <summary>Paints all the effect sprites, in white, into one square picture.</summary>
public static class EffectAtlas
{
    public const int Size = Cell * Columns;
    private const int Cell = 128;
    private const int Columns = 4;
    private const int Margin = 4;
    private const int Inside = Cell - 2 * Margin;

    /// <summary>Premultiplied RGBA, bottom row first.</summary>
    public static byte[] Paint()
    {
        var pixels = new uint[Size * Size];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Size);
            // Cells count along a row, then upward: row 140, column 300 gives 1 * 4 + 2 = 6, the
            // Flame.
            var sprite = (EffectSprite)(row / Cell * Columns + column / Cell);
            // Inside the margin this runs from -1 to 1; the cell's first pixel lies at -63.5 / 60,
            // about -1.06.
            var point = (new Vector2(column % Cell, row % Cell) - new Vector2((Cell - 1) / 2f)) / (Inside / 2f);
            var light = Light(sprite, point.X, point.Y);
            pixels[i] = Geometry.Pack(new Vector4(light, light, light, 1) * Cover(sprite, point.X, point.Y));
        }
        return System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
    }

    /// <summary>
    /// From 0 to 1 spans only the inside of a cell, so filtering at a quad's edge reads the margin
    /// and not the neighbouring sprite. Across, Disc runs from 132 / 512 to 252 / 512.
    /// </summary>
    internal static Vector2 Uv(EffectSprite sprite, float x, float y) =>
        new Vector2(
            (int)sprite % Columns * Cell + Margin + x * Inside,
            (int)sprite / Columns * Cell + Margin + y * Inside
        ) / Size;

    private static float Cover(EffectSprite sprite, float x, float y)
    {
        // With x passed first, the angle is 0 straight up, which gives Star and Burst a tip at the
        // top.
        var (r, angle, ax, ay) = (float.Hypot(x, y), MathF.Atan2(x, y), Math.Abs(x), Math.Abs(y));
        // Each shape measures how far the point lies within its outline, negative outside; Max
        // joins shapes, while Min or a product keeps their overlap.
        return sprite switch
        {
            EffectSprite.Dot => Fade(1 - r, 1),
            EffectSprite.Disc => Crisp(1 - r),
            EffectSprite.Ring => Crisp(1 - r) * Math.Max(Crisp(r - 0.88f), 0.45f * Fade(r - 0.55f, 0.4f)),
            EffectSprite.Spark => Fade(1 - MathF.Sqrt(ax) - MathF.Sqrt(ay) + 0.08f, 0.12f) * Crisp(1 - r),
            EffectSprite.Star => Crisp(0.5f - r * MathF.Cos(1.05f - Math.Abs(Wrap(angle, 5)))),
            EffectSprite.Smoke => Fade(0.8f + 0.18f * Math.Abs(MathF.Cos(angle * 2.5f)) - r, 0.08f),
            EffectSprite.Flame => Math.Max(
                Tongue(x, y),
                Math.Max(Tongue(-1.9f * x - 0.8f, 1.5f * y + 0.35f), Tongue(2.1f * x - 0.9f, 1.8f * y + 0.6f))
            ),
            EffectSprite.Shard => Crisp(1 - ax * 1.7f - (y > -0.3f ? (y + 0.3f) / 1.3f : (-0.3f - y) / 0.7f)),
            EffectSprite.Plus => Crisp(Math.Min(0.32f - Math.Min(ax, ay), 0.95f - Math.Max(ax, ay))),
            EffectSprite.Chevron => Crisp(Math.Min(0.34f - Math.Abs(y - 0.42f + ax), 0.9f - ax)),
            EffectSprite.Burst => Crisp(1 / (1 + 3.4f * Math.Abs(Wrap(angle, 8))) - r),
            EffectSprite.Leaf => Crisp(0.5f * (1 - y * y) - ax),
            EffectSprite.Band => Fade(1 - ay, 0.8f),
            EffectSprite.Edge => Crisp(1 - y) * Fade(y + 1, 1.5f),
            EffectSprite.Shadow => Fade(1 - r, 0.45f),
            _ => 1,
        };
    }

    // Solid things get a shaded side, like the models beside them.
    private static float Light(EffectSprite sprite, float x, float y) =>
        sprite switch
        {
            EffectSprite.Smoke => 0.8f + 0.2f * Fade(0.9f - float.Hypot(x + 0.2f, y - 0.28f), 0.1f),
            EffectSprite.Shard or EffectSprite.Leaf => 0.75f + 0.25f * Crisp(-x),
            _ => 1,
        };

    /// <summary>
    /// The signed angle to the nearest tip. For 5 points it stays within 0.63, where Star's edge
    /// drops from about 1 to 0.55.
    /// </summary>
    private static float Wrap(float angle, int points) => MathF.IEEERemainder(angle, MathF.Tau / points);

    // One lick of a flame, which wavers more toward its tip.
    private static float Tongue(float x, float y)
    {
        // The floor of 0 matters because y passes 1 in the margin, and Pow gives NaN for a
        // negative base.
        var girth = 0.7f * Lens(y) * MathF.Pow(Math.Max(0, 1 - y) / 1.5f, 0.7f);
        return Fade(girth - Math.Abs(x - 0.1f * (y + 1) * MathF.Sin(4 * y)), 0.08f);
    }

    private static float Lens(float y) => MathF.Sqrt(Math.Max(0, 1 - y * y));

    private static float Crisp(float inside) => Fade(inside, 0.04f);

    /// <summary>
    /// A smooth step from 0 on the outline to 1 at the given width inside it: Crisp(0.02) is
    /// halfway, 0.5.
    /// </summary>
    private static float Fade(float inside, float width)
    {
        var t = Math.Clamp(inside / width, 0, 1);
        return t * t * (3 - 2 * t);
    }
}
