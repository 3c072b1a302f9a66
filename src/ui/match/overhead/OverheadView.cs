namespace Varnhold.UI;

/// <summary>One frame's view of the scene, for widgets that follow things in it.</summary>
internal readonly struct OverheadView(Camera camera, Vector2 layerSize)
{
    private readonly Viewpoint _viewpoint = camera.ViewpointFor(layerSize);

    /// <summary>The point above a body where it is drawn in this frame; a height of 1 is the top of its model.</summary>
    public static Vector3? PointOn(SceneObjectComponent? body, float height) =>
        body?.SceneObject is { IsActiveInScene: true, Transform: var root }
            ? root.DrawnPosition with
            {
                Y = float.Lerp(root.Position.Y, body.TopPosition.Y, height),
            }
            : null;

    /// <summary>A point of the scene as an offset from the layer's centre.</summary>
    public Vector2 WorldToAnchor(Vector3 point) =>
        (_viewpoint.Project(point).AsVector2() - new Vector2(0.5f)) * layerSize;
}
