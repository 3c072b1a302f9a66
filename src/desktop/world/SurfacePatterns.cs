namespace Varnhold.Desktop;

/// <summary>Paints the one tiling picture from which sand, rock and magma take their patterns.</summary>
internal static class SurfacePatterns
{
    public const int Size = 256;
    private const int Cells = 7;

    /// <summary>Red is broad noise, green the distance from a crack, blue ripples and alpha other noise.</summary>
    public static byte[] Paint()
    {
        var pixels = new byte[Size * Size * 4];
        for (var i = 0; i < Size * Size; i++)
        {
            var point = new Vector2(i % Size, i / Size) / Size;
            var warp = new Vector2(Noise(point, 9, 1), Noise(point, 9, 2));
            var wave = 13 * point.Y + 3 * point.X + 1.3f * Noise(point, 4, 3) + 0.35f * warp.X;
            pixels[4 * i] = ToByte(0.75f * Noise(point, 4, 4) + 0.25f * warp.Y);
            pixels[4 * i + 1] = ToByte(CrackDistance(point + warp * 0.025f));
            pixels[4 * i + 2] = ToByte(0.5f + 0.5f * MathF.Sin(MathF.Tau * wave));
            pixels[4 * i + 3] = ToByte(Noise(point, 5, 5));
        }
        return pixels;
    }

    private static byte ToByte(float value) => (byte)(255 * Math.Clamp(value, 0, 1));

    private static float Noise(Vector2 point, int period, int seed)
    {
        var (x, y) = ((int)(point.X * period), (int)(point.Y * period));
        var t = point * period - new Vector2(x, y);
        t = t * t * (new Vector2(3) - 2 * t);
        return float.Lerp(Row(y), Row(y + 1), t.Y);

        float Row(int row) => float.Lerp(Hash(x, row, period, seed), Hash(x + 1, row, period, seed), t.X);
    }

    // How much nearer the nearest of some scattered points is than the next: 0 on the borders between their cells.
    private static float CrackDistance(Vector2 point)
    {
        point *= Cells;
        var (nearest, next) = (9f, 9f);
        for (var i = 0; i < 9; i++)
        {
            var (x, y) = ((int)point.X + i % 3 - 1, (int)point.Y + i / 3 - 1);
            var distance = Vector2.Distance(point, new(x + Hash(x, y, Cells, 6), y + Hash(x, y, Cells, 7)));
            (nearest, next) = (Math.Min(nearest, distance), Math.Min(next, Math.Max(nearest, distance)));
        }
        return next - nearest;
    }

    private static float Hash(int x, int y, int period, int seed)
    {
        var bits = (uint)((x + period) % period * 374761393 + (y + period) % period * 668265263 + seed * 1442695041);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65535f;
    }
}
