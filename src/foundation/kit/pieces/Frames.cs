namespace Varnhold.UI;

/// <summary>The frames of whole screens. Each covers its canvas, blocks what is behind it and eases in when shown.</summary>
public static class Frames
{
    private const float TitleBand = 104;
    private const float PageHeader = 144;

    extension(Kit)
    {
        /// <summary>A titled window over a dimmed screen, as tall as the column of its children.</summary>
        public static SceneObject Popup(
            string name,
            Wording title,
            out Button close,
            float width,
            params IEnumerable<SceneObject> children
        ) => Window(name, Kit.Label(title, TextStyle.Title.Sized(52)), Kit.CloseButton(out close), width, children);

        /// <summary>A popup whose title the screen sets.</summary>
        public static SceneObject Popup(
            string name,
            out Label title,
            out Button close,
            float width,
            params IEnumerable<SceneObject> children
        ) => Window(name, Kit.Label(out title, TextStyle.Title.Sized(52)), Kit.CloseButton(out close), width, children);

        /// <summary>A popup that only its own buttons can close.</summary>
        public static SceneObject Dialog(
            string name,
            Wording title,
            float width,
            params IEnumerable<SceneObject> children
        ) => Window(name, Kit.Label(title, TextStyle.Title.Sized(52)), null, width, children);

        /// <summary>A dialog whose title the screen sets.</summary>
        public static SceneObject Dialog(
            string name,
            out Label title,
            float width,
            params IEnumerable<SceneObject> children
        ) => Window(name, Kit.Label(out title, TextStyle.Title.Sized(52)), null, width, children);

        /// <summary>A full screen with a back button and a title. Its children are anchored in the area below those.</summary>
        public static SceneObject Page(
            string name,
            Wording title,
            out Button back,
            params IEnumerable<SceneObject> children
        ) =>
            Kit.Layer(
                name,
                Kit.Backdrop(),
                Kit.Row(
                        Space.Large,
                        Kit.BackButton(out back),
                        Kit.Label(title, TextStyle.Heading).Named("Title").AtMost(720)
                    )
                    .At(Anchor.TopLeft, Space.Large, Space.Medium),
                Kit.Layer("Body", children)
                    .Fill(new Insets(Space.Large, PageHeader, Space.Large, Space.Large))
                    .OnShow(Motion.Enter(0, -32), Theme.EaseIn, Ease.OutCubic)
                    .OnShow(Motion.Fade(0, 1), Theme.EaseIn)
            );
    }

    private static SceneObject Window(
        string name,
        SceneObject title,
        SceneObject? close,
        float width,
        IEnumerable<SceneObject> children
    )
    {
        var band = Kit.Box("TitleBand", title.Named("Title").Fill(new Insets(TitleBand, 0)))
            .With(Surfaces.Slab(ButtonStyle.Secondary, Theme.Radius, lip: 4))
            .With(close is null ? [] : [close.At(Anchor.Right, Space.Small, 3)]);
        var body = Kit.Box("Body", children).AsColumn(Space.Large, new Insets(40, Space.Large, 40, 40));
        var frame = Kit.Panel(band.Height(TitleBand).FillWidth(), body.FillWidth())
            .Named("Frame")
            .Width(width)
            .AsColumn()
            .OnShow(Motion.Scale(0.85f, 1), Theme.EaseIn, Ease.OutBack);
        return Kit.Layer(name, Kit.Dim(), frame).OnShow(Motion.Fade(0, 1), Theme.EaseIn * 0.6f);
    }
}
