namespace Varnhold.Engine;

/// <summary>Work on the flat outlines that are turned, extruded and filled.</summary>
public static class Outlines
{
    /// <summary>Edges that meet at less than about 40 degrees are shaded as one curve.</summary>
    private const float CreaseCosine = 0.76f;

    /// <summary>A curve through the points. A point that is given twice stays a sharp corner.</summary>
    public static List<Vector4> Curve(IReadOnlyList<Vector4> points, int steps, bool closed)
    {
        var curve = new List<Vector4>();
        for (var i = 0; i < points.Count - (closed ? 0 : 1); i++)
        {
            var (a, b, c, d) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            for (var step = 0; b != c && step < steps; step++)
            {
                var t = (float)step / steps;
                curve.Add(b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
            }
        }
        if (!closed)
            curve.Add(points[^1]);
        return curve;

        Vector4 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];
    }

    /// <summary>The same outline, anticlockwise and without repeated points.</summary>
    internal static List<Vector2> Tidy(IReadOnlyList<Vector2> outline)
    {
        var points = outline.Where((point, i) => point != outline[(i + 1) % outline.Count]).ToList();
        if (points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Count])).Sum() < 0)
            points.Reverse();
        return points;
    }

    /// <summary>The outward normal of the edge that starts at a point of a tidy outline.</summary>
    internal static Vector2 EdgeNormal(List<Vector2> outline, int edge)
    {
        var along = outline[(edge + 1) % outline.Count] - outline[(edge + outline.Count) % outline.Count];
        return Vector2.Normalize(new Vector2(along.Y, -along.X));
    }

    /// <summary>The normal with which an edge is shaded at its start (0) or its end (1).</summary>
    internal static Vector2 ShadingNormal(List<Vector2> outline, int edge, int end)
    {
        var (own, neighbour) = (EdgeNormal(outline, edge), EdgeNormal(outline, edge + 2 * end - 1));
        return Vector2.Dot(own, neighbour) > CreaseCosine ? Vector2.Normalize(own + neighbour) : own;
    }

    /// <summary>A tidy outline with every edge moved inward.</summary>
    internal static List<Vector2> Inset(List<Vector2> outline, float distance) =>
        [
            .. outline.Select(
                (point, i) =>
                {
                    var (before, after) = (EdgeNormal(outline, i - 1), EdgeNormal(outline, i));
                    return point - (before + after) * distance / Math.Max(0.15f, 1 + Vector2.Dot(before, after));
                }
            ),
        ];

    /// <summary>Cuts off one ear after another.</summary>
    internal static IEnumerable<(Vector2, Vector2, Vector2)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var points = Tidy(outline);
        while (points.Count > 2)
        {
            // An outline that crosses itself may have no ear; cutting anyway still comes to an end.
            var tip = Enumerable.Range(0, points.Count).FirstOrDefault(IsEar);
            yield return Around(tip);
            points.RemoveAt(tip);
        }

        (Vector2, Vector2, Vector2) Around(int i) =>
            (points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Around(i);
            return IsLeft(a, b, c)
                && !points.Exists(p =>
                    p != a && p != b && p != c && IsLeft(a, b, p) && IsLeft(b, c, p) && IsLeft(c, a, p)
                );
        }

        static bool IsLeft(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from) >= 0;
    }
}
