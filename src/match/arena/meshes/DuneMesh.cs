using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Heaps a dune up from overlapping mounds, each with a winding crest between its lit and its shaded side.</summary>
internal static class DuneMesh
{
    private const float Pitch = 2.5f;
    private const int Slices = 10;
    private const int Steps = 4;

    public static void AddDune(this MeshBuilder mesh, IEnumerable<Rect> pieces, ArenaMood mood)
    {
        foreach (var piece in pieces)
        {
            var counts = Vector2.Max(Vector2.One, Vector2.Round(piece.Size / Pitch));
            var plot = piece.Size / counts;
            for (var row = 0; row < counts.Y; row++)
            for (var i = 0; i < counts.X; i++)
            {
                var center = piece.Min + plot * new Vector2(i + 0.5f, row + 0.5f);
                var dice = new Dice(center);
                var area = new Rect(center + dice.Offset(0.4f) - plot * 0.8f, plot * 1.6f).Intersect(piece.Grow(0.3f));
                var height = Math.Min(1.5f, 0.42f * Math.Min(area.Width, area.Height)) * dice.Between(0.8f, 1.05f);
                mesh.AddMound(new Mound(area, height, dice.Between(0.25f, 0.5f)), mood);
            }
        }
    }

    private static void AddMound(this MeshBuilder mesh, Mound mound, ArenaMood mood)
    {
        mesh.Placement = Matrix4x4.Identity;
        foreach (var side in (int[])[-1, 1])
            mesh.Grid(Slices, Steps, (slice, step) => Slope(2f * slice / Slices - 1, (float)step / Steps, side));

        var dice = new Dice(mound.Area.Center, 1);
        for (var i = 0; i < 4; i++)
            mesh.Strew(
                mood,
                PropPlace.Dune,
                mound.At(dice.Between(-0.8f, 0.4f), dice.Between(0.3f, 0.8f), i % 2 * 2 - 1)
            );

        Corner Slope(float along, float down, int side)
        {
            var point = mound.At(along, down, side);
            var inner = Math.Clamp(along, -0.9f, 0.9f);
            var normal = Vector3.Cross(
                mound.At(inner + 0.02f, down, side) - mound.At(inner - 0.02f, down, side),
                mound.At(inner, down + 0.02f, side) - mound.At(inner, down, side)
            );
            var darkness = 0.75f * (1 - point.Y / mound.Height) + (side > 0 ? 0.25f : 0);
            return new Corner(point, normal * side, mood.Dune.At(darkness));
        }
    }

    private readonly record struct Mound(Rect Area, float Height, float Bend)
    {
        /// <param name="along">From -1 at the near tip of the crest to 1 at the far one.</param>
        /// <param name="down">From 0 on the crest to 1 at the foot.</param>
        public Vector3 At(float along, float down, int side)
        {
            var turn = Geometry.Heading(along * float.Pi / 2);
            var (z, girth) = (turn.X, turn.Z);
            var crest = girth * (0.15f + Bend * Geometry.Heading(z * 2.6f + 0.6f).X);

            // Fuller than an ellipse, so that the mounds reach into the corners of the dune.
            var x = float.Lerp(crest, side * girth * (1.35f - 0.35f * girth), down);
            var rise = girth * (0.45f + 0.55f * girth) * (1 - down) * (1 + 0.55f * down);
            return (Area.Center + new Vector2(x, z) * Area.Size / 2).AtHeight(Height * rise - 0.02f);
        }
    }
}
