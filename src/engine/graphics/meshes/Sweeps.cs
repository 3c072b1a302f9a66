/*
 * Sweeps a flat outline or a round section through space and hands the surface to the mesh builder
 * as grids and polygons. Lathe and Extrude first tidy their outline, because the outward normals
 * rely on its anticlockwise order, and then give each edge a grid of its own, so that neighbouring
 * edges can keep different normals at a crease. Tube smooths its points into a path, turns that
 * into a list of rings with rounded caps, and skins the list with a single grid. Side counts that
 * the caller leaves out come from SidesFor.
 */
namespace Varnhold.Engine;

/// <summary>Shapes made by moving an outline through space.</summary>
public static class Sweeps
{
    /// <summary>
    /// Turns a closed outline of (radius, height) points about the y axis. Less than a full turn is centred on the
    /// forward axis and has its ends capped.
    /// </summary>
    public static void Lathe(
        this MeshBuilder mesh,
        IReadOnlyList<Vector2> profile,
        int? sides = null,
        float degrees = 360
    )
    {
        var outline = Outlines.Tidy(profile);
        var angle = float.DegreesToRadians(degrees);
        var columns = sides ?? mesh.SidesFor(outline.Max(point => point.X), degrees);
        for (var edge = 0; edge < outline.Count; edge++)
        {
            mesh.Grid(
                columns,
                1,
                (column, end) =>
                {
                    var (point, normal) = (
                        outline[(edge + end) % outline.Count],
                        Outlines.ShadingNormal(outline, edge, end)
                    );
                    // At a rounded pole all the columns must agree.
                    if (point.X == 0 && Math.Abs(normal.Y) > 0.85f)
                        normal.X = 0;
                    // A full turn wraps the last column onto the first so that the seam matches
                    // exactly. A partial turn must not wrap: at 90 degrees the last column has to
                    // reach 45, not return to -45.
                    var outward = Geometry.Heading(
                        angle * ((degrees < 360 ? column : column % columns) / (float)columns - 0.5f)
                    );
                    return new Corner(Turned(point, outward), Turned(normal, outward));
                }
            );
        }

        for (var side = -1; degrees < 360 && side <= 1; side += 2)
        {
            // The cap faces a quarter turn beyond its own heading, away from the swept part: for
            // 90 degrees the cap at 45 faces 135.
            var (outward, normal) = (
                Geometry.Heading(side * angle / 2),
                Geometry.Heading(side * (angle + MathF.PI) / 2)
            );
            mesh.Polygon(outline, point => new Corner(Turned(point, outward), normal));
        }

        static Vector3 Turned(Vector2 point, Vector3 outward) => outward * point.X + Vector3.UnitY * point.Y;
    }

    /// <summary>Gives an outline in the x-y plane a depth along z, with its rim sloped over the bevel's width.</summary>
    public static void Extrude(this MeshBuilder mesh, IReadOnlyList<Vector2> shape, float depth, float bevel = 0)
    {
        var outline = Outlines.Tidy(shape);
        var face = Outlines.Inset(outline, bevel);
        // Half the depth of the straight wall. A depth of 0.4 with a bevel of 0.05 gives 0.15, and
        // the slopes cover the rest up to 0.2. A bevel over half the depth leaves no wall.
        var rim = Math.Max(0, depth / 2 - bevel);
        for (var edge = 0; edge < outline.Count; edge++)
        {
            mesh.Grid(1, 1, (end, front) => Along(outline, edge, end, (2 * front - 1) * rim, 0));
            foreach (var side in (int[])[-1, 1])
                mesh.Grid(
                    1,
                    1,
                    (end, top) => Along(top == 0 ? outline : face, edge, end, side * (top == 0 ? rim : depth / 2), side)
                );
        }
        foreach (var side in (int[])[-1, 1])
            mesh.Polygon(face, point => new Corner(new Vector3(point, side * depth / 2), Vector3.UnitZ * side));

        // A corner at one end of an edge. The ring gives only the position; the shading comes from
        // the outer outline, so wall and slope agree. Inset keeps the number and order of points,
        // so one index fits both rings.
        Corner Along(List<Vector2> ring, int edge, int end, float z, int slope)
        {
            var outward = Outlines.ShadingNormal(outline, edge, end);
            // Perpendicular to a slope that goes in by the bevel while it rises by depth / 2 -
            // rim. When the two are equal it leans 45 degrees.
            var normal = slope == 0 ? new Vector3(outward, 0) : new Vector3(outward * (depth / 2 - rim), slope * bevel);
            return new Corner(new Vector3(ring[(edge + end) % ring.Count], z), normal);
        }
    }

    /// <summary>A round-ended tube along a curve through (x, y, z, radius) points.</summary>
    public static void Tube(this MeshBuilder mesh, IReadOnlyList<Vector4> points, int? sides = null)
    {
        var path = Outlines.Curve(points, points.Count > 2 ? mesh.Segments(4, 2) : 1, closed: false);
        var rings = new List<(Vector3 Center, float Radius, Vector3 Ahead, Vector3 Side, float Lean)>();
        // Slightly off the x axis, so that a path along x still leaves something once the part
        // along it is removed.
        var side = Vector3.Normalize(new Vector3(1, 0.001f, 0.002f));
        for (var i = 0; i < path.Count; i++)
        {
            // The direction at a point is taken between its two neighbours, and at the ends from
            // the one there is.
            var change = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            var ahead = change.AsVector3().DirectionOr(Vector3.UnitY);
            // Carrying the last side over, less its part along the new direction, keeps the rings
            // from twisting against each other.
            side = (side - ahead * Vector3.Dot(side, ahead)).DirectionOr(Vector3.UnitZ);
            rings.Add(
                (
                    path[i].AsVector3(),
                    Math.Max(0, path[i].W),
                    ahead,
                    side,
                    MathF.Atan2(-change.W, change.AsVector3().Length())
                )
            );
        }

        // Read before the caps go in, since inserting at the front changes what rings[0] is.
        var (first, last) = (rings[0], rings[^1]);
        var capRings = mesh.Segments(Math.Max(first.Radius, last.Radius) > 0.2f ? 4 : 3, 1);
        // Starts at 1 because the tube's own end ring is the cap's rim. Each insertion goes in
        // front of the last, so the list runs from pole to pole; at i = capRings the radius has
        // shrunk to about nothing.
        for (var i = 1; i <= capRings; i++)
        {
            var lean = MathF.PI / 2 * i / capRings;
            var (sin, cos) = MathF.SinCos(lean);
            rings.Insert(
                0,
                (first.Center - first.Ahead * first.Radius * sin, first.Radius * cos, first.Ahead, first.Side, -lean)
            );
            rings.Add((last.Center + last.Ahead * last.Radius * sin, last.Radius * cos, last.Ahead, last.Side, lean));
        }

        var columns = sides ?? mesh.SidesFor(path.Max(point => point.W), 360);
        mesh.Grid(
            columns,
            rings.Count - 1,
            (column, row) =>
            {
                var ring = rings[row];
                var (sin, cos) = MathF.SinCos(MathF.Tau * (column % columns) / columns);
                var outward = ring.Side * cos + Vector3.Cross(ring.Ahead, ring.Side) * sin;
                // Tilts the normal along the path by the lean: where the radius shrinks by as much
                // as the path advances, it points 45 degrees ahead.
                return new Corner(
                    ring.Center + outward * ring.Radius,
                    outward * MathF.Cos(ring.Lean) + ring.Ahead * MathF.Sin(ring.Lean)
                );
            }
        );
    }

    /// <summary>Small things need fewer sides to look round.</summary>
    internal static int SidesFor(this MeshBuilder mesh, float radius, float degrees) =>
        mesh.Segments(Math.Clamp(48 * MathF.Sqrt(Math.Abs(radius)), 10, 64) * degrees / 360, degrees < 180 ? 2 : 5);
}
