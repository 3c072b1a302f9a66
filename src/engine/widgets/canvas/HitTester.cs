/*
 * Walks a canvas's tree to find the object a pointer would land on. The point is carried into the
 * local space of each rectangle on the way down; children are tried from last to first, the
 * reverse of the order in which TreePainter draws them, and the node itself only after them.
 */
namespace Varnhold.Engine;

/// <summary>Finds what lies under a pointer, front to back.</summary>
internal static class HitTester
{
    public static SceneObject? Find(Canvas canvas, Vector2 screenPoint) =>
        Find(canvas.SceneObject, canvas.Rect, canvas.Rect.ToLocal(screenPoint));

    private static SceneObject? Find(SceneObject node, AnchoredRect space, Vector2 point)
    {
        var bounds = space.Bounds;
        // Dividing by the size turns the ellipse into a circle of radius 0.5, hence 0.25 squared.
        // In a box of 100 by 50, a point 40 right and 20 up from the centre gives 0.16 + 0.16 =
        // 0.32 and misses.
        var inside = space.IsRound
            ? ((point - bounds.Center) / bounds.Size).LengthSquared() <= 0.25f
            : bounds.Contains(point);
        if (node.Get<WidgetGroup>() is { IsRunning: true, BlocksPointer: false })
            return null;
        if (!inside && node.Get<Mask>() is { IsRunning: true })
            return null;

        // Children are searched even when the point is outside this node, since they may reach
        // beyond it; only a running Mask rules that out.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (FindInChild(node.Children[i], space, point) is { } hit)
                return hit;
        }
        return inside && StopsPointer(node) ? node : null;
    }

    private static SceneObject? FindInChild(SceneObject child, AnchoredRect space, Vector2 point)
    {
        if (!child.IsActive || child.Get<Canvas>() is not null)
            return null;
        if (child.Get<AnchoredRect>() is not { } rect)
            return Find(child, space, point);
        // A matrix without an inverse, as at a scale of zero, leaves nothing to hit.
        return Matrix3x2.Invert(rect.ToParent(space.Bounds), out var toChild)
            ? Find(child, rect, Vector2.Transform(point, toChild))
            : null;
    }

    private static bool StopsPointer(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and (IPointerHandler or Graphic { BlocksPointer: true }))
                return true;
        }
        return false;
    }
}
