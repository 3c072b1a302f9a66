using System.Numerics;
using Varnhold.UI;

namespace Varnhold.Foundation;

/// <summary>
/// Puts the toast along the top edge, or along the bottom one when the top would cover what the player is busy with:
/// the popup or dialog in front, or else whatever lies near the pointer, which is where the news usually comes from.
/// </summary>
internal static class ToastPlacement
{
    private const float Edge = Space.Large;

    // How far around the pointer, in canvas units, the player is taken to be looking.
    private const float Reach = 200;

    public static void KeepClear(SceneObject toast)
    {
        var atTop = PlaceAt(toast, Anchor.Top);
        if (Busy(toast, atTop) is not { } busy || Covered(atTop, busy) == 0)
            return;
        var atBottom = PlaceAt(toast, Anchor.Bottom);
        if (Covered(atBottom, busy) > Covered(atTop, busy))
            PlaceAt(toast, Anchor.Top);
    }

    private static Rect PlaceAt(SceneObject toast, Anchor edge)
    {
        toast.At(edge, 0, Edge);
        Canvases.Instance.UpdateLayout();
        return toast.Rect.ScreenBounds;
    }

    private static Rect? Busy(SceneObject toast, Rect shown)
    {
        var canvases = Canvases.Instance.Shown;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (FrontWindow(canvases[i].SceneObject) is { } window)
                return window.Rect.ScreenBounds;
        }
        var pointer = Input.Instance.MousePosition;
        var reach = Reach * shown.Height / Math.Max(1, toast.Rect.Size.Y);
        var near = new Rect(pointer - new Vector2(reach), new Vector2(2 * reach));
        return Canvases.Instance.HitTest(pointer) is { } under ? under.Rect.ScreenBounds.Intersect(near) : near;
    }

    // The kit's popups and dialogs are a frame before a dim that shuts out the rest; the last one drawn is in front.
    private static SceneObject? FrontWindow(SceneObject root) =>
        root.Tree()
            .LastOrDefault(node =>
                node is { Name: "Frame", IsActiveInScene: true }
                && node.Parent?.Children.Any(other => other is { Name: "Dim", IsActiveInScene: true }) == true
            );

    private static float Covered(Rect toast, Rect busy)
    {
        var overlap = toast.Intersect(busy);
        return overlap.IsEmpty ? 0 : overlap.Width * overlap.Height;
    }
}
