/*
 * Builds closed and flat solids by handing the mesh builder functions that turn a grid column and
 * row into a corner with its position and normal. Columns run around the y axis and rows run
 * across them, so a shape is mostly the formula in its callback. The cylinder instead draws its
 * half section and leaves the turning to Lathe. Where a surface closes on itself, taking the
 * column or row modulo its count makes the seam's two sides exactly equal.
 */
namespace Varnhold.Engine;

/// <summary>Simple shapes, each centred on the origin and standing along y.</summary>
public static class Solids
{
    /// <summary>A box with rounded edges, whose top is <paramref name="taper"/> times as wide as its bottom.</summary>
    public static void Box(this MeshBuilder mesh, Vector3 size, float bevel, float taper = 1)
    {
        // The inner Max keeps the upper limit from falling below the lower one, for which Clamp
        // would throw.
        bevel = Math.Clamp(bevel, 0.001f, Math.Max(0.001f, Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2));
        var core = size / 2 - new Vector3(bevel);
        var steps = mesh.Segments(bevel > 0.04f ? 3 : 2, 1);
        var ring = 4 * (steps + 1);

        // A sphere pulled apart into its eight octants.
        mesh.Grid(ring, 2 * steps + 1, At);
        // The first and last rows are the poles, where the normals are vertical. Pulled apart,
        // each pole is four corners around a flat rectangle that the grid leaves open.
        foreach (var row in (int[])[0, 2 * steps + 1])
            mesh.Quad(At(0, row), At(ring / 4, row), At(ring / 2, row), At(3 * ring / 4, row));

        Corner At(int column, int row)
        {
            // Each quarter owns steps + 1 columns, so its last column and the next quarter's first
            // share a heading but lie at different corners of the core; the flat side spans them.
            var (quarter, step) = Math.DivRem(column % ring, steps + 1);
            // The equator comes twice, as rows steps and steps + 1, both with sin 0. The upright
            // sides stretch between them.
            var upper = row > steps ? 1 : 0;
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * (row - upper - steps) / steps);
            var normal = Geometry.Heading(MathF.PI / 2 * (quarter + (float)step / steps)) * cos + Vector3.UnitY * sin;
            var position =
                core * new Vector3(quarter < 2 ? 1 : -1, 2 * upper - 1, quarter is 0 or 3 ? 1 : -1) + normal * bevel;
            // Runs from 1 at the bottom to taper at the top: with a taper of 0.5, the middle is
            // 0.75 as wide.
            var width = float.Lerp(1, taper, position.Y / size.Y + 0.5f);
            return new Corner(position * new Vector3(width, 1, width), normal);
        }
    }

    public static void Sphere(this MeshBuilder mesh, float radius, int? sides = null)
    {
        var columns = sides ?? mesh.SidesFor(radius, 360);
        var rows = Math.Max(2, (columns + 1) / 2);
        mesh.Grid(
            columns,
            rows,
            (column, row) =>
            {
                // Half turns give a sine of exactly 0 at both poles, so those rows shrink to a
                // point.
                var (sin, cos) = float.SinCosPi((float)row / rows);
                var normal = Geometry.Heading(MathF.Tau * (column % columns) / columns) * sin + Vector3.UnitY * cos;
                return new Corner(normal * radius, normal);
            }
        );
    }

    /// <summary>A cylinder, or with a smaller top a cone.</summary>
    public static void Cylinder(
        this MeshBuilder mesh,
        float radius,
        float top,
        float height,
        float bevel = 0,
        int? sides = null
    )
    {
        var y = height / 2;
        Vector2[] foot = [new(0, -y), new(radius - bevel, -y), new(radius, bevel - y)];
        // A top no wider than the bevel has no room for a rim, so the section runs straight to the
        // tip at (0, y). Without a bevel some points coincide, and Lathe's Tidy drops them.
        Vector2[] head = top > bevel ? [new(top, y - bevel), new(top - bevel, y)] : [];
        mesh.Lathe([.. foot, .. head, new(0, y)], sides);
    }

    /// <summary>A level ring whose round section has the radius <paramref name="thickness"/>.</summary>
    public static void Torus(
        this MeshBuilder mesh,
        float radius,
        float thickness,
        int? sides = null,
        float degrees = 360
    )
    {
        var (columns, rows) = (sides ?? mesh.SidesFor(radius, degrees), mesh.SidesFor(thickness, 360));
        mesh.Grid(
            columns,
            rows,
            (column, row) =>
            {
                // Centres the arc on heading 0: 90 degrees run from -45 to 45.
                var outward = Geometry.Heading(float.DegreesToRadians(degrees) * ((float)column / columns - 0.5f));
                var (sin, cos) = MathF.SinCos(MathF.Tau * (row % rows) / rows);
                var normal = outward * cos + Vector3.UnitY * sin;
                return new Corner(outward * radius + normal * thickness, normal);
            }
        );
    }

    /// <summary>A flat ring or disc facing up, or a sector of one centred on the forward axis.</summary>
    public static void Disc(
        this MeshBuilder mesh,
        float radius,
        float inner = 0,
        int? sides = null,
        float degrees = 360
    )
    {
        // One column per 6 degrees whatever the radius: 60 for a full disc, 15 for a quarter.
        var columns = sides ?? (int)MathF.Ceiling(degrees / 6);
        mesh.Grid(
            columns,
            1,
            (column, row) =>
            {
                var outward = Geometry.Heading(float.DegreesToRadians(degrees) * ((float)column / columns - 0.5f));
                return new Corner(outward * (row == 0 ? inner : radius), Vector3.UnitY);
            }
        );
    }
}
