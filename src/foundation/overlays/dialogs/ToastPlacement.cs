using System.Numerics;
using Varnhold.UI;

namespace Varnhold.Foundation;

/// <summary>
/// Puts the toast where it covers the least of what is shown: along the top edge, just under what stands along the
/// top, along the bottom edge or just above what stands along the bottom. It is drawn over every screen and popup. Words and controls count for more than
/// plain pictures, and the popup or dialog in front, or else whatever lies near the pointer, counts most of all.
/// </summary>
internal static class ToastPlacement
{
    private const float Edge = Space.Large;
    private const float Gap = Space.Small;

    // Nearer the edge than it likes, for a window that leaves less than a toast's height above and below it: the toast
    // then lies on the window's rim rather than on its title.
    private const float Hug = Space.Tiny;

    // How far around the pointer, in canvas units, the player is taken to be looking.
    private const float Reach = 200;

    // A toast is news, not a banner across the screen: it keeps to this share of the height at either edge.
    private const float Band = 0.3f;

    // Grazing the corner of a picture is as good as covering nothing, and leaves the toast where it is liked best.
    private const float Graze = 0.05f;

    private const float Busy = 8;
    private const float Readable = 4;
    private const float Plain = 1;

    // Backdrops, dims and the large panels that hold a screen are what the toast lies over, not what it covers.
    private const float Backdrop = 0.25f;

    private readonly record struct Spot(Anchor Edge, float Offset, Rect Bounds);

    public static void KeepClear(SceneObject toast)
    {
        var atTop = PlaceAt(toast, Anchor.Top, Edge);
        var atBottom = PlaceAt(toast, Anchor.Bottom, Edge);
        var scale = atTop.Height / Math.Max(1, toast.Rect.Size.Y);
        var shown = Shown(toast, scale);

        var best = Candidates(atTop, atBottom, scale, shown)
            .Select(spot => (spot, cost: Cost(spot.Bounds, shown)))
            .Aggregate((best, next) => next.cost < best.cost ? next : best)
            .spot;
        PlaceAt(toast, best.Edge, best.Offset);
    }

    private static Rect PlaceAt(SceneObject toast, Anchor edge, float offset)
    {
        toast.At(edge, 0, offset);
        Canvases.Instance.UpdateLayout();

        // Measured where it comes to rest, not where its entrance has it for now.
        var entering = toast.Transform.LocalPosition;
        toast.Transform.LocalPosition = Vector3.Zero;
        var bounds = toast.Rect.ScreenBounds;
        toast.Transform.LocalPosition = entering;
        return bounds;
    }

    // In order of preference, for a tie: the edges first, then the nearest room clear of what stands along them.
    private static IEnumerable<Spot> Candidates(Rect atTop, Rect atBottom, float scale, List<(Rect, float)> shown)
    {
        var (screen, gap) = (Screen.Instance.Size.Y, Gap * scale);
        yield return new Spot(Anchor.Top, Edge, atTop);
        yield return new Spot(Anchor.Bottom, Edge, atBottom);
        yield return new Spot(Anchor.Top, Hug, Shift(atTop, (Edge - Hug) * scale));
        yield return new Spot(Anchor.Bottom, Hug, Shift(atBottom, -(Edge - Hug) * scale));

        // Screen space runs upward: a rectangle's top is its largest Y.
        var across = shown.Select(item => item.Item1).Where(rect => rect.X < atTop.Max.X && rect.Max.X > atTop.X);
        var downs = across
            .Select(rect => atTop.Max.Y - rect.Min.Y + gap)
            .Where(down => down > 0 && atTop.Min.Y - down >= screen * (1 - Band));
        var ups = across
            .Select(rect => rect.Max.Y - atBottom.Min.Y + gap)
            .Where(up => up > 0 && atBottom.Max.Y + up <= screen * Band);
        foreach (var down in downs.Distinct().Order())
            yield return new Spot(Anchor.Top, Edge + down / scale, Shift(atTop, -down));
        foreach (var up in ups.Distinct().Order())
            yield return new Spot(Anchor.Bottom, Edge + up / scale, Shift(atBottom, up));
    }

    private static Rect Shift(Rect rect, float up) => rect with { Y = rect.Y + up };

    private static float Cost(Rect toast, List<(Rect Bounds, float Weight)> shown)
    {
        var cost = 0f;
        foreach (var (bounds, weight) in shown)
        {
            var overlap = toast.Intersect(bounds);
            if (!overlap.IsEmpty)
                cost += weight * overlap.Width * overlap.Height;
        }
        return cost <= Graze * Plain * toast.Width * toast.Height ? 0 : cost;
    }

    private static List<(Rect, float)> Shown(SceneObject toast, float scale)
    {
        var shown = new List<(Rect, float)>();
        var screen = new Rect(Vector2.Zero, Screen.Instance.Size);
        foreach (var canvas in Canvases.Instance.Shown)
            Gather(canvas.SceneObject, toast, screen, screen, 1, shown);

        if (FrontWindow() is { } front)
        {
            shown.Add((front.Rect.ScreenBounds, Busy));
        }
        else
        {
            var pointer = Input.Instance.MousePosition;
            var reach = Reach * scale;
            var near = new Rect(pointer - new Vector2(reach), new Vector2(2 * reach));
            var under = Canvases.Instance.HitTest(pointer) is { } hit ? hit.Rect.ScreenBounds.Intersect(near) : near;
            shown.Add((under, Busy));
        }
        return shown;
    }

    // Walks what is drawn, as the painter does, keeping each visible thing's rectangle and how much it matters.
    private static void Gather(
        SceneObject node,
        SceneObject toast,
        Rect bounds,
        Rect clip,
        float alpha,
        List<(Rect, float)> shown
    )
    {
        if (node.Get<WidgetGroup>() is { IsRunning: true } group)
            alpha *= group.Alpha;
        if (node == toast || !node.IsActive || alpha <= 0)
            return;
        if (node.Get<AnchoredRect>() is { } rect)
            bounds = rect.ScreenBounds;
        var seen = bounds.Intersect(clip);
        if (node.Get<Mask>() is { IsRunning: true })
            clip = seen;
        var screen = Screen.Instance.Size;

        // A page drawn over the whole screen hides all that was drawn before it.
        if (
            alpha >= 1
            && seen.Width >= screen.X
            && seen.Height >= screen.Y
            && node.Components.Any(component => component is Graphic { IsRunning: true, Color.A: >= 1 })
        )
            shown.Clear();
        if (!seen.IsEmpty && seen.Width * seen.Height <= Backdrop * screen.X * screen.Y)
        {
            var weight = 0f;
            foreach (var component in node.Components)
            {
                weight = Math.Max(
                    weight,
                    component switch
                    {
                        Label { IsRunning: true, Color.A: > 0 } label when label.Text.Length > 0 => Readable,
                        IPointerHandler and Widget { IsRunning: true } => Readable,
                        Graphic { IsRunning: true, Color.A: > 0 } => Plain,
                        _ => 0,
                    }
                );
            }
            if (weight > 0)
                shown.Add((seen, weight));
        }
        foreach (var child in node.Children)
        {
            if (child.Get<Canvas>() is null)
                Gather(child, toast, bounds, clip, alpha, shown);
        }
    }

    /// <summary>The popup or dialog in front of all others, if one is open.</summary>
    public static SceneObject? FrontWindow()
    {
        var canvases = Canvases.Instance.Shown;
        return Enumerable
            .Range(0, canvases.Count)
            .Reverse()
            .Select(i => FrontWindow(canvases[i].SceneObject))
            .FirstOrDefault(window => window is not null);
    }

    // The kit's popups and dialogs are a frame before a dim that shuts out the rest; the last one drawn is in front.
    private static SceneObject? FrontWindow(SceneObject root) =>
        root.Tree()
            .LastOrDefault(node =>
                node is { Name: "Frame", IsActiveInScene: true }
                && node.Parent?.Children.Any(other => other is { Name: "Dim", IsActiveInScene: true }) == true
            );
}
