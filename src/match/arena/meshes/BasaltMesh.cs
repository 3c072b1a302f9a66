/*
 * Turns each column's outline into a closed ring of flanks, a bevelled edge and a flat-shaded top.
 * AddColumns sets the finish and the order, and AddColumn builds one column from its outline,
 * which must be convex and run counterclockwise as seen with z upward. Tilt and shade are drawn
 * from dice seeded by the column's centre, so a rebuild gives the same rock.
 */
using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Raises columns of basalt: dark flanks, a pale worn edge and a tilted top.</summary>
internal static class BasaltMesh
{
    private const float Bevel = 0.16f;

    public static void AddColumns(this MeshBuilder mesh, IEnumerable<Column> columns, ArenaMood mood)
    {
        mesh.Finish = new Finish(mood.Rock.Light, Faceted: true);

        // Nearest first, so that the flanks which they hide are never shaded.
        foreach (var column in columns.OrderBy(column => column.Center.Y))
            mesh.AddColumn(column, mood);
    }

    private static void AddColumn(this MeshBuilder mesh, Column column, ArenaMood mood)
    {
        // The draws share one sequence, so adding or moving one changes those after it.
        var dice = new Dice(column.Center, 1);
        var tilt = dice.Offset(0.11f);
        var top = mood.Rock.At(dice.Between(0, 0.3f) + (column.Height < 0.5f ? 0.35f : 0));
        var edge = Color.Lerp(top, Color.White, 0.1f);
        var flank = Color.Lerp(top, mood.Rock.Dark, 0.45f);
        var foot = column.Foot < 0 ? Color.Lerp(mood.Rock.Dark, mood.Magma.Light, 0.7f) : mood.Rock.Dark;
        var heat = dice.Next() < mood.Heat ? 1f : 0;

        var outline = column.Outline;
        for (var i = 0; i < outline.Count; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Count]);
            // The edge turned by a quarter: from (0, 0) to (1, 0) it gives (0, 0, -1), away from a
            // centre at positive z.
            var outward = new Vector3(b.Y - a.Y, 0, a.X - b.X);
            mesh.Quad(Foot(a), Foot(b), Shoulder(b, flank), Shoulder(a, flank));
            mesh.Quad(Shoulder(a, edge), Shoulder(b, edge), Top(b, edge), Top(a, edge));
            // A fan from corner 0 covers the top: six corners give four triangles.
            if (i > 0 && i < outline.Count - 1)
                mesh.Triangle(Top(outline[0], top), Top(a, top), Top(b, top));

            Corner Foot(Vector2 at) => new(at.AtHeight(column.Foot), outward, foot, heat);
            Corner Shoulder(Vector2 at, Color color) => new(Inset(at, 0.03f, Bevel), outward, color, heat);
        }

        Corner Top(Vector2 at, Color color) => new(Inset(at, Bevel, 0), Vector3.UnitY, color, heat);

        Vector3 Inset(Vector2 at, float inward, float down)
        {
            var spoke = at - column.Center;
            // At least half the spoke stays, so a narrow column cannot turn inside out: an inset
            // of 0.16 leaves 0.64 of 0.8, but 0.1 of 0.2.
            spoke *= Math.Max(0.5f, 1 - inward / spoke.Length());
            return (column.Center + spoke).AtHeight(column.Height - down + Vector2.Dot(spoke, tilt));
        }
    }
}
