/*
 * Turns a skill action's design row into a flat shape: the range type picks circle, rectangle or
 * sector, and the row's distance and parameters give its size. Circles and rectangles are one
 * stretched template; a sector is an empty object that holds a fan of wedges.
 */
using System.Numerics;
using static Varnhold.Utility.Design.DesignSkillActionData;

namespace Varnhold.EcsComponent;

/// <summary>Builds the shape on the ground that shows where a skill will land.</summary>
internal static class SkillRangeFactory
{
    private const int WedgeDegrees = 10;

    /// <returns>Null for a range that has no area.</returns>
    public static SceneObject? CreateSkillRangeObject(int skillActionId)
    {
        var action = DesignManager.Instance.Row<DesignSkillActionData>(skillActionId);
        var distance = (float)action.Distance;
        return action.Range switch
        {
            RangeType.ForwardRectangleCastFromSelf => CreateRectangleObject(distance + Parameter(0), Parameter(1)),
            RangeType.ForwardSectorCastFromSelf => CreateSectorObject(distance + Parameter(0), Parameter(4)),
            RangeType.CircleFromSelf or RangeType.CircleAlongWithSelf => CreateCircleObject(distance),
            RangeType.ForwardSectorFromSelf => CreateSectorObject(distance, Parameter(0)),
            RangeType.ForwardRectangleFromSelf or RangeType.ForwardRectangleAlongWithSelf => CreateRectangleObject(
                distance,
                Parameter(0)
            ),
            _ => null,
        };

        // Called only by the case that is chosen, so a row needs no more parameters than its range
        // type uses. With distance 6, a ForwardRectangleCastFromSelf with parameters 2 and 3 is 8
        // long and 3 wide.
        float Parameter(int index) => (float)action.RangeParameters[index];
    }

    private static SceneObject? CreateCircleObject(float radius) => Flat("Stage/Range_circle", 2 * radius, 2 * radius);

    private static SceneObject? CreateRectangleObject(float length, float width) =>
        Flat("Stage/Range_rectangle", width, length);

    private static SceneObject CreateSectorObject(float length, float angle)
    {
        var sector = Scenes.Instance.Active.Add(new SceneObject("Range_sector"));
        var count = (int)angle / WedgeDegrees;
        // The fan is centred on straight ahead: an angle of 60 gives six wedges, turned by -25,
        // -15, -5, 5, 15 and 25 degrees.
        for (var i = 0; i < count; i++)
            Flat("Stage/Region_triangle", length, length, sector)?.Transform.LocalAngles = new Vector3(
                0,
                (i - (count - 1) / 2f) * WedgeDegrees,
                0
            );
        return sector;
    }

    private static SceneObject? Flat(string path, float width, float length, SceneObject? parent = null)
    {
        var shape = AssetLoader.Copy(path, parent);
        shape?.Transform.LocalScale = new Vector3(width, 1, length);
        return shape;
    }
}
