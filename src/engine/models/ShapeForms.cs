/*
 * Translates a shape's keyword and options into an action that adds its geometry to a MeshBuilder.
 * Options are read and checked at once, while the action runs later and possibly many times: for
 * each placement, for each level of detail and for a gradient's trial mesh. Anything that depends
 * on detail, such as the points of a curve, is therefore worked out inside the action, and the
 * action must not change what it captured.
 */
namespace Varnhold.Engine;

/// <summary>The kinds of shape that a model file knows, and the measures of each.</summary>
internal static class ShapeForms
{
    /// <summary>
    /// A cylinder and a cone share one builder: the top radius defaults to the bottom one for a
    /// cylinder and is 0 for a cone.
    /// </summary>
    public static Action<MeshBuilder> Read(Statement line) =>
        line.Keyword switch
        {
            "box" => Box(line.Vector("size", Vector3.One), line.Number("bevel", 0.03f), line.Number("taper", 1)),
            "sphere" => Sphere(Radius(line), Sides(line)),
            "cylinder" => Cylinder(line, line.Number("top", Radius(line))),
            "cone" => Cylinder(line, 0),
            "torus" => Torus(Radius(line), line.Number("thickness", 0.05f), Sides(line), Angle(line)),
            "disc" => Disc(Radius(line), line.Number("inner", 0), Sides(line), Angle(line)),
            "lathe" => Lathe(line),
            "extrude" => Extrude(line),
            "sheet" => Sheet(line),
            "decal" => Decal(line),
            "tube" => Tube(line),
            _ => throw line.Unexpected(),
        };

    private static float Radius(Statement line) =>
        line.Number("radius", 0.5f) is > 0 and var radius ? radius : throw line.Fault("the radius must be above 0");

    private static float Angle(Statement line) => line.Number("angle", 360);

    /// <summary>
    /// The fraction is cut off, so 6.9 gives 6. Null, for a missing option or anything below 1,
    /// leaves the number to the builder.
    /// </summary>
    private static int? Sides(Statement line) => (int)line.Number("sides", 0) is > 0 and var sides ? sides : null;

    private static Action<MeshBuilder> Box(Vector3 size, float bevel, float taper) =>
        mesh => mesh.Box(size, bevel, taper);

    private static Action<MeshBuilder> Sphere(float radius, int? sides) => mesh => mesh.Sphere(radius, sides);

    private static Action<MeshBuilder> Torus(float radius, float thickness, int? sides, float angle) =>
        mesh => mesh.Torus(radius, thickness, sides, angle);

    private static Action<MeshBuilder> Disc(float radius, float inner, int? sides, float angle) =>
        mesh => mesh.Disc(radius, inner, sides, angle);

    private static Action<MeshBuilder> Cylinder(Statement line, float top)
    {
        var (radius, height, bevel, sides) = (
            Radius(line),
            line.Number("height", 1),
            line.Number("bevel", 0),
            Sides(line)
        );
        return mesh => mesh.Cylinder(radius, top, height, bevel, sides);
    }

    private static Action<MeshBuilder> Lathe(Statement line)
    {
        var (sides, angle, hollow) = (Sides(line), Angle(line), line.Flag("hollow"));
        // A hollow profile is a closed loop and needs three different points; a solid one is an
        // open line and can do with two.
        var profile = Outline(line, closed: hollow);
        return mesh =>
        {
            var points = profile(mesh);
            // A solid profile is joined to the axis at both ends, at the height of its end points:
            // (0.5, 0), (0.3, 1) becomes (0, 0), (0.5, 0), (0.3, 1), (0, 1).
            mesh.Lathe(
                hollow ? points : [points[0] with { X = 0 }, .. points, points[^1] with { X = 0 }],
                sides,
                angle
            );
        };
    }

    private static Action<MeshBuilder> Extrude(Statement line)
    {
        var (depth, bevel, outline) = (
            line.Number("depth", 0.1f),
            line.Number("bevel", 0),
            Outline(line, closed: true)
        );
        return mesh => mesh.Extrude(outline(mesh), depth, bevel);
    }

    private static Action<MeshBuilder> Sheet(Statement line)
    {
        var outline = Outline(line, closed: true);
        // Lies flat with its normal up: the outline's second coordinate becomes z.
        return mesh => mesh.Polygon(outline(mesh), point => new Corner(new(point.X, 0, point.Y), Vector3.UnitY));
    }

    private static Action<MeshBuilder> Decal(Statement line)
    {
        // The mere presence of 'radius' picks the circle; without it the line must give an
        // outline. The result stands in the xy plane and faces along z.
        var outline = line.Text("radius") is null ? Outline(line, closed: true) : Circle(Radius(line));
        return mesh => mesh.Polygon(outline(mesh), point => new Corner(new(point, 0), Vector3.UnitZ));
    }

    private static Func<MeshBuilder, List<Vector2>> Circle(float radius) =>
        mesh =>
        {
            // Asked of the builder at build time, so that a coarser mesh can get a circle with
            // fewer sides.
            var sides = mesh.Segments(22, 6);
            return [.. Enumerable.Range(0, sides).Select(i => OnCircle(MathF.Tau * i / sides) * radius)];

            // Sine comes first, so the circle starts at the top and goes towards positive x: four
            // sides of radius 2 give (0, 2), (2, 0), (0, -2), (-2, 0).
            static Vector2 OnCircle(float angle) => new(MathF.Sin(angle), MathF.Cos(angle));
        };

    private static Action<MeshBuilder> Tube(Statement line)
    {
        var (radius, sides) = (line.Number("radius", 0.05f), Sides(line));
        // The fourth component carries the tube's radius at that point: a point's own fourth
        // number, or else the line's 'radius'.
        var points = line.Points()
            .Select(word =>
                line.ToNumbers(word) switch
                {
                    [var x, var y, var z] => new Vector4(x, y, z, radius),
                    [var x, var y, var z, var own] => new Vector4(x, y, z, own),
                    _ => throw line.Fault($"'{word}' is not x,y,z or x,y,z,radius"),
                }
            )
            .ToList();
        return points.Distinct().Count() >= 2
            ? mesh => mesh.Tube(points, sides)
            : throw line.Fault("it needs two points or more");
    }

    private static Func<MeshBuilder, List<Vector2>> Outline(Statement line, bool closed)
    {
        var smooth = line.Flag("smooth");
        var points = line.Points()
            .Select(word =>
                line.ToNumbers(word) is [var x, var y]
                    ? new Vector4(x, y, 0, 0)
                    : throw line.Fault($"'{word}' is not x,y")
            )
            .ToList();
        // Appends the reflection in reverse order, so the outline runs on around the other side.
        // Points on the axis aren't repeated: (0, 0), (1, 0), (0.5, 1) gains (-0.5, 1) and (-1,
        // 0).
        if (line.Flag("symmetric"))
            points.AddRange([
                .. points.Where(point => point.X != 0).Reverse().Select(point => point with { X = -point.X }),
            ]);
        // Counted after the reflection, so a symmetric outline may list fewer points; repeated
        // points count once.
        if (points.Distinct().Count() < (closed ? 3 : 2))
            throw line.Fault("it needs more points");
        // ConvertAll makes a new list on each run, so the captured points stay as they were read.
        return mesh =>
            (smooth ? Outlines.Curve(points, mesh.Segments(4, 1), closed) : points).ConvertAll(point =>
                point.AsVector2()
            );
    }
}
