using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Geometry as seen from above, where a point's y is the scene's z.</summary>
internal static class Overhead
{
    public static Vector2 Flat(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>Negative inside the rectangle.</summary>
    public static float DistanceTo(this Rect area, Vector2 point)
    {
        var beyond = Vector2.Abs(point - area.Center) - area.Size / 2;
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0);
    }

    public static bool Overlaps(this Rect area, Rect other) => !area.Intersect(other).IsEmpty;

    /// <summary>Cuts an area into rectangles whose sides are at most so long.</summary>
    public static IEnumerable<Rect> Cut(this Rect area, float side)
    {
        for (var y = area.Y; y < area.Max.Y; y += side)
        for (var x = area.X; x < area.Max.X; x += side)
            yield return new Rect(x, y, side, side).Intersect(area);
    }

    /// <summary>The four strips of a frame around an area.</summary>
    public static Rect[] Frame(this Rect area, float width) =>
        [
            new(area.X - width, area.Y - width, area.Width + 2 * width, width),
            new(area.X - width, area.Max.Y, area.Width + 2 * width, width),
            new(area.X - width, area.Y, width, area.Height),
            new(area.Max.X, area.Y, width, area.Height),
        ];

    /// <summary>0 at one value and 1 at another, and level beyond them.</summary>
    public static float Ramp(float from, float to, float value) => Math.Clamp((value - from) / (to - from), 0, 1);
}
