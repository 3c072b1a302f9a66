namespace Varnhold.UI;

/// <summary>
/// The kit's scrolling containers. Each covers its parent until it is given a size; its entries go under the view's
/// <see cref="ScrollView.Content"/>, and <c>empty</c> says what would fill it.
/// </summary>
public static class Lists
{
    // Room inside the mask for the lips, badges and highlights of the entries.
    private const float Margin = Space.Small;

    extension(Kit)
    {
        public static SceneObject ScrollList(
            string name,
            out ScrollView view,
            Wording empty = default,
            float gap = Space.Small
        ) => Scrolling(name, out view, empty, Kit.Box("Content").AsColumn(gap, Margin, Anchor.Top));

        /// <summary>As many columns as its width holds.</summary>
        public static SceneObject ScrollGrid(
            string name,
            out ScrollView view,
            float cellWidth,
            float cellHeight,
            Wording empty = default,
            float gap = Space.Medium
        ) => Scrolling(name, out view, empty, Kit.Box("Content").AsGrid(new(cellWidth, cellHeight), gap, 0, Margin));
    }

    private static SceneObject Scrolling(string name, out ScrollView view, Wording empty, SceneObject content)
    {
        var notice = Kit.Label(empty, TextStyle.Body.In(Theme.Muted)).Named("Empty").Fill(Space.Large);
        var node = Kit.Box(name, content.FillWidth().At(Anchor.Top), notice)
            .With(new Mask())
            .With(
                new ScrollView
                {
                    Content = content.Rect,

                    EmptyNotice = notice,
                },
                out view
            );

        var handle = Kit.Patch(out _, Theme.Muted.WithAlpha(0.7f), Shape.Round).Fill(4);
        var bar = Kit.Box("Scrollbar", handle).With(new Scrollbar { View = view, Handle = handle.Rect });
        bar.Width(Margin).FillHeight(Space.Tiny, Space.Tiny).At(Anchor.Right);
        return node.With(bar).Fill();
    }
}
