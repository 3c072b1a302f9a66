/*
 * Picks spots on ground cells and rock columns and puts prop models there. Both walks choose only
 * a spot and a kind of place; Strew, which the dune mesh calls too, then draws whether a prop
 * lands. Strew leaves the mesh's Placement changed, so geometry added afterwards must set its own.
 */
using System.Numerics;

namespace Varnhold.Arenas;

/// <summary>Strews a mood's props over the ground and the rocks.</summary>
internal static class Strewing
{
    public static void StrewOnSand(this MeshBuilder mesh, Surroundings near, ArenaMood mood)
    {
        foreach (var cell in near.Area.Cut(1))
        {
            var point = cell.Center + new Dice(cell.Center).Offset(0.4f);
            var toRock = near.ToRock(point);
            if (toRock > 0.1f && near.ToDune(point) > 0.6f && !near.IsPaved(point))
                mesh.Strew(mood, toRock < 0.8f ? PropPlace.Foot : PropPlace.Sand, point.AtHeight(0));
        }
    }

    public static void StrewOnRocks(this MeshBuilder mesh, IEnumerable<Column> columns, ArenaPlan plan, ArenaMood mood)
    {
        foreach (var column in columns)
        {
            // Columns on the lower-Y side need more than 8 of distance from the floor, the others
            // more than 2: at 5, the first get Wall props and the second Beyond.
            var hidesNobody = plan.Floor.DistanceTo(column.Center) > (column.Center.Y < plan.Floor.Y ? 8 : 2);
            mesh.Strew(mood, hidesNobody ? PropPlace.Beyond : PropPlace.Wall, column.Center.AtHeight(column.Height));
        }
    }

    /// <summary>Puts one of the props of that place at the spot, or more often none.</summary>
    public static void Strew(this MeshBuilder mesh, ArenaMood mood, PropPlace place, Vector3 spot)
    {
        var dice = new Dice(spot.Flat(), 2);
        var draw = dice.Next();
        foreach (var prop in mood.Props)
        {
            // Props of other places leave the draw alone. With chances 0.1 and 0.2, a draw of 0.25
            // falls to 0.15, then to -0.05, which takes the second.
            if (prop.Place != place || (draw -= prop.Chance) >= 0)
                continue;
            mesh.Placement =
                Matrix4x4.CreateScale(dice.Between(0.75f, 1.2f))
                * Matrix4x4.CreateRotationY(dice.Between(0, float.Tau))
                * Matrix4x4.CreateTranslation(spot);
            mesh.Add(prop.Model.MeshFor(fine: false));
            return;
        }
    }
}
