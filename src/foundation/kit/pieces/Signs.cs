namespace Varnhold.UI;

/// <summary>The kit's texts and pictures. A label fits its text until it is given a size.</summary>
public static class Signs
{
    extension(Kit)
    {
        public static SceneObject Label(Wording text, TextFormat style) => Kit.Label(out _, style, text);

        public static SceneObject Label(out Label label, TextFormat style, Wording text = default)
        {
            var node = Kit.Box("Label").With(new Label(style) { Text = text.Text }, out label);
            (node.Rect.FitWidth, node.Rect.FitHeight) = (true, true);
            return text.StringId is { } id ? node.With(new LocalizationText { StringID = id }) : node;
        }

        public static SceneObject Icon(string path, float size) => Kit.Icon(out _, size, path);

        public static SceneObject Icon(out Image icon, float size, string? path = null) =>
            Kit.Picture(out icon, path).Named("Icon").Size(size);

        /// <summary>An image that covers its parent until it is given a size.</summary>
        public static SceneObject Picture(
            out Image image,
            string? path = null,
            ImageScaling scaling = ImageScaling.Contain
        )
        {
            var node = Kit.Box("Picture").With(new Image { Scaling = scaling }, out image).Fill();
            if (path is not null)
                image.Load(path);
            return node;
        }

        /// <summary>A window onto 3D that covers its parent until it is given a size.</summary>
        public static SceneObject CameraView(out CameraView view, Camera? camera = null) =>
            Kit.Box("CameraView").With(new CameraView { Camera = camera }, out view).Fill();

        /// <summary>A hero's head, or any icon, on a coloured tile.</summary>
        public static SceneObject Portrait(out Image head, out Shape tile, float size) =>
            Kit.Card(out tile, Theme.Blue, Kit.Picture(out head).Fill(size * 0.06f)).Named("Portrait").Size(size);

        /// <summary>A pill with an icon over its left end and a number, as for a currency.</summary>
        public static SceneObject Counter(string name, string icon, out Label amount) =>
            Kit.Pill(Kit.Icon(icon, 72).At(Anchor.Left, -6), Kit.Label(out amount, TextStyle.Strong).FillWidth())
                .Padding(new Insets(72, 0, Space.Medium, 0))
                .Width(216)
                .Named(name);

        /// <summary>A red count on the top-right corner of its parent.</summary>
        public static SceneObject Badge(out Label count) =>
            Kit.Disc(out _, Theme.Red, 44, Kit.Label(out count, TextStyle.Small))
                .Named("Badge")
                .Width(0)
                .AsRow(padding: new Insets(12, 0))
                .AtLeast(44)
                .At(Anchor.TopRight, -14, -14);

        /// <summary>A short word on a coloured capsule, such as a rarity.</summary>
        public static SceneObject Tag(out Label label, Color color, Wording text = default) =>
            Kit.Disc(out _, color, 44, Kit.Label(out label, TextStyle.Small, text))
                .Named("Tag")
                .Width(0)
                .AsRow(padding: new Insets(Space.Small, 0));

        /// <summary>The key that works a control.</summary>
        public static SceneObject KeyCap(Wording key) =>
            Kit.Box("KeyCap", Kit.Label(key, TextStyle.Small.Inked()))
                .With(
                    new Shape
                    {
                        Color = Theme.Text,
                        Radius = 10,
                        OutlineWidth = 3,
                        OutlineColor = Theme.Ink,
                        Lip = 4,
                    }
                )
                .Height(40)
                .AsRow(padding: new Insets(12, 0))
                .AtLeast(42);

        /// <summary>A bar whose length is its fill's <see cref="FillableGraphic.FillAmount"/>.</summary>
        public static SceneObject ProgressBar(out Shape fill, Color color) =>
            Kit.Box("ProgressBar")
                .With(new Shape { Color = Theme.Ink, Radius = Shape.Round })
                .With(Kit.BarFill(out fill, color))
                .Size(320, 36);

        /// <summary>A bar whose value is also written, at its right end.</summary>
        public static SceneObject ProgressBar(out Shape fill, out Label label, Color color) =>
            Kit.ValueBar(out label, TextStyle.Small, Kit.BarFill(out fill, color)).Size(320, 36);

        /// <summary>
        /// A bar that carries its value as text. The text stands in the bar's right end, and the fills and overlays run
        /// in the track to its left, so that at no value does the end of one cross a digit or sit beside one where it
        /// would read as a bracket.
        /// </summary>
        /// <param name="fills">Drawn in this order, each the length of its <see cref="FillableGraphic.FillAmount"/>.</param>
        /// <remarks>
        /// The track is a groove lighter than the bar, so that its end shows: a full bar reads as full, not as a fill
        /// that stops short of the digits.
        /// </remarks>
        public static SceneObject ValueBar(out Label value, TextFormat style, params SceneObject[] fills) =>
            Kit.Box("ValueBar")
                .With(new Shape { Color = Theme.Ink, Radius = Shape.Round })
                .AsRow(style.Size * 0.75f, new Insets(0, 0, style.Size * 0.6f, 0))
                .With(
                    Kit.Box("Track", [Groove(), .. fills]).FillWidth().FillHeight(),
                    Kit.Label(out value, style.Wrapping(false)).Named("Value")
                );

        private static SceneObject Groove() =>
            Kit.Layer("Groove").Fill(2).With(new Shape { Color = Theme.PanelBottom, Radius = Shape.Round });

        /// <summary>
        /// Keeps a bar's value as wide as the widest text it is to show, so that its track keeps its length while the
        /// value counts.
        /// </summary>
        public static void KeepRoomFor(Label value, string widest)
        {
            var shown = value.Text;
            value.Text = widest;
            value.SceneObject.Rect.MinSize = new System.Numerics.Vector2(value.PreferredWidth(), 0);
            value.Text = shown;
        }

        /// <summary>
        /// Writes a bar's value over its maximum, as "14 / 40", keeping room for the wider of the two so that the
        /// track keeps its length as the value grows past its maximum or gains a digit.
        /// </summary>
        public static void ShowValue(Label value, int current, int maximum)
        {
            Kit.KeepRoomFor(value, ValueText(Math.Max(current, maximum), maximum));
            value.Text = ValueText(current, maximum);
        }

        /// <summary>Writes a text that stands for a bar's value, as "--- / ---" for one that grows no more.</summary>
        public static void ShowValue(Label value, string text)
        {
            Kit.KeepRoomFor(value, text);
            value.Text = text;
        }

        /// <summary>One fill of a <see cref="ValueBar"/>.</summary>
        public static SceneObject BarFill(out Shape fill, Color color, float shading = 0.15f) =>
            Kit.Layer("Fill")
                .Fill(4)
                .With(
                    new Shape
                    {
                        Color = color,
                        Shading = shading,
                        Radius = Shape.Round,
                    },
                    out fill
                );

        public static SceneObject Spinner(float size) =>
            Kit.Icon(Icons.Spinner, size).Looping(Motion.Spin(0, -360), 0.9f, Ease.Linear, yoyo: false);
    }

    private static string ValueText(int current, int maximum) => FormattableString.Invariant($"{current} / {maximum}");
}
