using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Floods the land around the map: molten along the shore, dull farther out, so that the eye stays on the fight.</summary>
internal static class MagmaMesh
{
    public const float Level = -1.7f;

    /// <summary>Farther than the widest screen sees from the map's edge.</summary>
    public const float Reach = 48;

    private const float Step = 3;

    public static void AddMagma(this MeshBuilder mesh, Rect area, Rect floor, ArenaMood mood)
    {
        var steps = Vector2.Round(area.Size / Step, MidpointRounding.ToPositiveInfinity);
        mesh.Grid(
            (int)steps.X,
            (int)steps.Y,
            (x, z) =>
            {
                var point = Vector2.Min(area.Min + Step * new Vector2(x, z), area.Max);
                var shore = Overhead.Ramp(8, 3, floor.DistanceTo(point));
                var river = Overhead.Ramp(0.14f, 0, Math.Abs(Dice.Noise(point, 16, 6) - 0.5f));
                var chill = Overhead.Ramp(3, 8, floor.DistanceTo(point)) * (0.88f - 0.3f * river);
                var melt = 0.38f * shore + 0.18f * river;
                return new Corner(point.AtHeight(Level), Vector3.UnitY, mood.Magma.Dark, melt, chill);
            }
        );
    }
}
