using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Heaps a dune up from rows of mounds, each with a winding crest between its sunny back and its steep face.</summary>
internal static class DuneMesh
{
    private const int Slices = 14;
    private const int Steps = 3;
    private const float HemWidth = 0.08f;
    private static readonly Vector2 Pitch = new(4.2f, 2.1f);

    public static void AddDune(this MeshBuilder mesh, IEnumerable<Rect> pieces, ArenaMood mood)
    {
        foreach (var area in pieces.SelectMany(MoundsOf))
        {
            var dice = new Dice(area.Center);
            var height = Math.Min(1.5f, 0.5f * Math.Min(area.Width, area.Height)) * dice.Between(0.85f, 1.05f);
            mesh.AddMound(new Mound(area, height, dice.Between(-0.3f, 0.3f), dice.Between(-0.7f, 0.7f)), mood);
        }
    }

    // Laid like bricks, and each reaching well into its neighbours.
    private static IEnumerable<Rect> MoundsOf(Rect piece)
    {
        var counts = Vector2.Max(Vector2.One, Vector2.Round(piece.Size / Pitch));
        for (var row = 0; row < counts.Y; row++)
        {
            var plot = piece.Size / (counts + new Vector2(piece.Width >= 4 ? (row + 1) % 2 : 0, 0));
            for (var x = plot.X / 2; x < piece.Width; x += plot.X)
            {
                var center = piece.Min + new Vector2(x, (row + 0.5f) * plot.Y);
                center += new Dice(center).Offset(0.35f);
                yield return new Rect(center - plot * 0.85f, plot * 1.7f).Intersect(piece.Grow(0.3f));
            }
        }
    }

    private static void AddMound(this MeshBuilder mesh, Mound mound, ArenaMood mood)
    {
        mesh.Placement = Matrix4x4.Identity;
        foreach (var side in (int[])[-1, 1])
        {
            mesh.Grid(Slices, Steps, (slice, step) => Slope(2f * slice / Slices - 1, (float)step / Steps, side));
            mesh.Grid(Slices, 1, (slice, step) => Hem(mound.At(2f * slice / Slices - 1, 1, side), step * HemWidth));
        }

        var dice = new Dice(mound.Area.Center, 1);
        foreach (var along in (float[])[-0.5f, 0, 0.5f])
            mesh.Strew(
                mood,
                PropPlace.Dune,
                mound.At(along + dice.Between(-0.15f, 0.15f), dice.Between(0.4f, 0.9f), -1)
            );

        // A dark line around the foot shows where the cover ends, even while the dune is see-through.
        Corner Hem(Vector3 foot, float outward) =>
            new(
                foot + Vector2.Normalize(foot.Flat() - mound.Area.Center).AtHeight(0) * outward,
                Vector3.UnitY,
                Color.Lerp(mood.Dune.Dark, Lighting.Ink, 0.42f)
            );

        // The two sides are told apart by their colours, which a low sun would leave too alike.
        Corner Slope(float along, float down, int side)
        {
            var point = mound.At(along, down, side);
            var darkness = side > 0 ? 0.35f * (1 - point.Y / mound.Height) : 0.95f - 0.5f * down;
            var outward = (point.Flat() - mound.Area.Center) / mound.Area.Size;
            return new Corner(point, Vector3.Normalize(outward.AtHeight(0.9f)), mood.Dune.At(darkness));
        }
    }

    /// <param name="Lean">How far its peak is off its middle.</param>
    /// <param name="Wind">Where along it the crest turns.</param>
    private readonly record struct Mound(Rect Area, float Height, float Lean, float Wind)
    {
        /// <param name="along">From -1 at the left tip of the crest to 1 at the right one.</param>
        /// <param name="down">From 0 on the crest to 1 at the foot.</param>
        /// <param name="side">-1 for the face, which is toward the camera, and 1 for the back.</param>
        public Vector3 At(float along, float down, int side)
        {
            var turn = Geometry.Heading(along * float.Pi / 2);
            var (x, girth) = (turn.X, turn.Z);
            var crest = girth * (0.3f * Geometry.Heading(3.2f * x + Wind).X - 0.25f);

            // Fuller than an ellipse, so that the mounds reach into the corners of the dune.
            var z = float.Lerp(crest, side * girth * (1.45f - 0.45f * girth), down);
            var slope = (1 - down) * (1 + (side > 0 ? 0.8f : -0.15f) * down);
            var rise = girth * (0.3f + 0.7f * girth * girth) * (1 + Lean * x) * slope;
            return (Area.Center + new Vector2(x, z) * Area.Size / 2).AtHeight(Height * rise + 0.02f);
        }
    }
}
