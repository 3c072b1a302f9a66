using System.Numerics;
using static Varnhold.Arenas.Overhead;

namespace Varnhold.Arenas;

/// <summary>Lays the ground, with the shadows of walls and dunes and the golems' trodden tracks baked into it.</summary>
internal static class SandMesh
{
    // A little toward the camera, whatever the sun says: behind a wall nobody would see it.
    private static readonly Vector2 ShadowFall = new(1.25f, -0.6f);

    public static void AddSand(this MeshBuilder mesh, Surroundings near, ArenaMood mood) =>
        mesh.Grid(
            (int)near.Area.Width,
            (int)near.Area.Height,
            (x, z) => CornerAt(near.Area.Min + new Vector2(x, z), near, mood)
        );

    private static Corner CornerAt(Vector2 point, Surroundings near, ArenaMood mood)
    {
        var (toRock, toDune) = (near.ToRock(point), near.ToDune(point));
        var trodden = Ramp(2.2f, 0.4f, near.ToTrack(point));
        var darkness =
            0.55f * Dice.Noise(point, 7, 2)
            + 0.15f * Dice.Noise(point, 2.5f, 3)
            + 0.3f * Ramp(2.5f, 0, toRock)
            + 0.25f * Ramp(5, 0, near.ToRim(point))
            + 0.15f * trodden;
        var color = Color.Lerp(mood.Sand.At(darkness - 0.15f), mood.Dune.Dark, 0.6f * Ramp(1, 0, toDune));
        color = Color.Lerp(color, mood.Rock.Dark, 0.2f * Ramp(1, 0, toRock));

        var dryness = Math.Max(Dice.Noise(point, 8, 4) + 0.6f * mood.Dryness - 0.5f, 0.62f * trodden);
        dryness *= Ramp(0, 2, toDune);
        return new Corner(point.AtHeight(0), Vector3.UnitY, color, Glow: ShadowAt(point, near), Shine: dryness);
    }

    // The shader draws the shadow's edge where this passes a half, which keeps it smooth between corners.
    private static float ShadowAt(Vector2 point, Surroundings near)
    {
        var fall = ShadowFall * (0.7f + 0.5f * Dice.Noise(point, 1.5f, 5));
        var toShadow = Math.Min(
            Math.Min(near.ToWall(point - fall), near.ToRock(point - fall / 2)),
            Math.Min(near.ToRock(point), near.ToDune(point - fall / 4) + 0.05f)
        );

        // Deep under a dune there is none, or it would darken the dune whenever that turns see-through.
        return Ramp(1.6f, -1.4f, Math.Max(toShadow, -0.6f - near.ToDune(point)));
    }
}
