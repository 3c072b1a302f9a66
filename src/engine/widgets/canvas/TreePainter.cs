/*
 * Draws a canvas by walking its tree with a Brush that is passed on by value, so what a node does
 * to it reaches its descendants but not its siblings. At each node the widgets adjust the brush,
 * then the graphics are drawn, then the children follow in order, which puts later siblings on
 * top.
 */
namespace Varnhold.Engine;

/// <summary>Hands a canvas's graphics to the painter, parents before children.</summary>
internal static class TreePainter
{
    // Outlines and lips reach a little beyond their rectangles.
    private const float Overhang = 32;

    public static void Paint(Canvas canvas, IPainter painter)
    {
        var screen = Screen.Instance;
        // Layout has y upwards and the window downwards, so the last matrix maps y to Height - y:
        // on a screen 1080 high, 100 becomes 980.
        var brush = new Brush
        {
            Painter = painter,
            Bounds = canvas.Rect.Bounds,
            LocalToWindow = canvas.ToScreen * new Matrix3x2(1, 0, 0, -1, 0, screen.Height),
            Clip = new Rect(Vector2.Zero, screen.Size),
            Alpha = 1,
        };
        Paint(canvas.SceneObject, brush, brush.Clip);
    }

    private static void Paint(SceneObject node, Brush brush, Rect window)
    {
        var outerClip = brush.Clip;
        // All adjustments come before any drawing, so a Mask also clips graphics that precede it
        // on the same object.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Widget { IsRunning: true } widget)
                widget.Adjust(ref brush);
        }
        // Skips the whole subtree. The painter's clip has not been touched yet, so there is
        // nothing to restore.
        if (brush.Alpha <= 0 || brush.Clip.IsEmpty)
            return;

        if (brush.Clip != outerClip)
            brush.Painter.Clip(brush.Clip);
        DrawGraphics(node, brush);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.IsActive || child.Get<Canvas>() is not null)
                continue;
            var inner = brush;
            // A child without a rectangle keeps its parent's bounds and matrix.
            if (child.Get<AnchoredRect>() is { } rect)
                (inner.Bounds, inner.LocalToWindow) = (rect.Bounds, rect.ToParent(brush.Bounds) * brush.LocalToWindow);
            Paint(child, inner, window);
        }
        // Siblings painted next would otherwise still be cut by this node's clip; null stands for
        // the whole window.
        if (brush.Clip != outerClip)
            brush.Painter.Clip(outerClip == window ? null : outerClip);
    }

    private static void DrawGraphics(SceneObject node, in Brush brush)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (
                node.Components[i] is Graphic { IsRunning: true, Color.A: > 0 } graphic
                && !brush.WindowBounds.Grow(Overhang).Intersect(brush.Clip).IsEmpty
            )
                graphic.Draw(brush);
        }
    }
}
