using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Chance that depends only on a place, so an arena looks the same every time and an edit stays local.</summary>
internal struct Dice(Vector2 place, int purpose = 0)
{
    private uint _state = (uint)(
        (int)(place.X * 16) * 374761393 + (int)(place.Y * 16) * 668265263 + purpose * 83492791
    );

    /// <summary>Smooth noise from 0 to 1, whose hills are about <paramref name="size"/> apart.</summary>
    public static float Noise(Vector2 point, float size, int purpose)
    {
        var cell = Vector2.Round(point / size, MidpointRounding.ToNegativeInfinity);
        var t = point / size - cell;
        t = t * t * (new Vector2(3) - 2 * t);
        return float.Lerp(float.Lerp(At(0, 0), At(1, 0), t.X), float.Lerp(At(0, 1), At(1, 1), t.X), t.Y);

        float At(int x, int y) => new Dice(cell + new Vector2(x, y), purpose).Next();
    }

    public float Next()
    {
        var bits = _state += 0x9E3779B9;
        bits = (bits ^ bits >> 16) * 0x21F0AAAD;
        bits = (bits ^ bits >> 15) * 0x735A2D97;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 24);
    }

    public float Between(float least, float most) => float.Lerp(least, most, Next());

    public Vector2 Offset(float reach) => new(Between(-reach, reach), Between(-reach, reach));
}
