/*
 * Sizes and places rectangles in one walk from parent to child. Run numbers the pass and starts
 * Arrange, which lets a group write its members' slots, fits the children that no group places,
 * and then goes into each child. WantedWidth and WantedHeight answer both Fit and the groups, and
 * keep a fitted result on the rectangle for the length of the pass.
 */
namespace Varnhold.Engine;

/// <summary>Something that gives a rectangle its natural size. Widths are settled before heights.</summary>
internal interface IMeasurable
{
    float PreferredWidth();

    float PreferredHeight(float width);
}

/// <summary>What one pass has already found out about a rectangle.</summary>
internal struct Measurement
{
    /// <summary>
    /// Starts at 0, while Run raises the pass number before measuring, so a fresh rectangle does
    /// not pass for measured.
    /// </summary>
    public int WidthPass;
    public int HeightPass;
    public float Width;
    public float Height;
    public float HeightAtWidth;
}

/// <summary>Sizes and places a tree of rectangles, from the top down. Hidden objects take no room.</summary>
internal sealed class LayoutPass
{
    private int _pass;

    public static LayoutPass Instance => ClientScope.Current.Get<LayoutPass>();

    public void Run(AnchoredRect root)
    {
        _pass++;
        root.SceneObject.Get<Canvas>()?.CoverScreen();
        Arrange(root.SceneObject, root);
    }

    /// <summary>The width it asks for when nothing stretches or squeezes it.</summary>
    public float WantedWidth(AnchoredRect rect)
    {
        if (!rect.FitWidth)
            return rect.Stretches(Axis.Horizontal) ? rect.MinSize.X : rect.SizeDelta.X;
        if (rect.Measured.WidthPass != _pass)
        {
            rect.Measured.Width = Bound(rect, Axis.Horizontal, rect.Content?.PreferredWidth() ?? 0);
            rect.Measured.WidthPass = _pass;
        }
        return rect.Measured.Width;
    }

    public float WantedHeight(AnchoredRect rect, float width)
    {
        if (!rect.FitHeight)
            return rect.Stretches(Axis.Vertical) ? rect.MinSize.Y : rect.SizeDelta.Y;
        // A height holds only for the width it was measured at, so another width in the same pass
        // measures again.
        if (rect.Measured.HeightPass != _pass || rect.Measured.HeightAtWidth != width)
        {
            rect.Measured.Height = Bound(rect, Axis.Vertical, rect.Content?.PreferredHeight(width) ?? 0);
            (rect.Measured.HeightPass, rect.Measured.HeightAtWidth) = (_pass, width);
        }
        return rect.Measured.Height;
    }

    private static float Bound(AnchoredRect rect, Axis axis, float length) =>
        Math.Max(rect.MinSize[(int)axis], Math.Min(length, rect.MaxSize[(int)axis]));

    private void Arrange(SceneObject node, AnchoredRect? rect)
    {
        var group = rect?.Content as LayoutGroup;
        group?.PlaceChildren(rect!.Size);
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.IsActive || child.Get<Canvas>() is not null)
                continue;
            var childRect = child.Get<AnchoredRect>();
            if (childRect is not null && (group is null || childRect.Floats))
                Fit(childRect);
            // A child without a rectangle is still entered, with no group, so rectangles below it
            // are fitted on their own.
            Arrange(child, childRect);
        }
        if (rect is null)
            return;
        // Comes after the children, so widgets and Resized handlers find the subtree already
        // placed.
        for (var i = 0; i < node.Components.Count; i++)
            (node.Components[i] as Widget)?.OnArranged();
        rect.ReportSize();
    }

    private void Fit(AnchoredRect rect)
    {
        // Size prefers a slot, so one left by an earlier group would override the anchors.
        rect.Slot = null;
        if (rect.FitWidth)
            rect.Fitted = rect.Fitted with { X = WantedWidth(rect) };
        // Length reads the width fitted just above, so the width has to come first.
        if (rect.FitHeight)
            rect.Fitted = rect.Fitted with { Y = WantedHeight(rect, rect.Length(Axis.Horizontal)) };
    }
}
