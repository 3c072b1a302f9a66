namespace Varnhold.UI;

/// <summary>The kit's buttons. The name is what a test aims at.</summary>
public static class Buttons
{
    private const float Sink = 5;

    extension(Kit)
    {
        /// <summary>88 units high and as wide as its caption needs, until it is given a size.</summary>
        public static SceneObject Button(
            string name,
            out Button button,
            ButtonStyle style,
            Wording text = default,
            string? icon = null,
            TextFormat? textStyle = null
        ) =>
            Face(name, out button, style, 20)
                .With(icon is null ? [] : [Kit.Icon(icon, 52)])
                .With(Kit.Label(text, textStyle ?? TextStyle.Strong))
                .Height(88)
                .AsRow(12, new Insets(Space.Medium, 4))
                .AtLeast(240);

        public static SceneObject IconButton(
            string name,
            out Button button,
            string icon,
            ButtonStyle? style = null,
            float size = 80
        ) =>
            Face(name, out button, style ?? ButtonStyle.Quiet, 20)
                .With(Kit.Picture(out _, icon).Fill(size * 0.17f))
                .Size(size);

        public static SceneObject RoundButton(
            string name,
            out Button button,
            string? icon,
            ButtonStyle? style = null,
            float size = 96
        ) =>
            Face(name, out button, style ?? ButtonStyle.Quiet, Shape.Round)
                .With(Kit.Picture(out _, icon).Fill(size * 0.2f))
                .Size(size)
                .Set<AnchoredRect>(rect => rect.IsRound = true);

        /// <summary>An emblem over a caption, as in the lobby's menu.</summary>
        public static SceneObject TileButton(string name, out Button button, string icon, Wording text) =>
            Face(name, out button, ButtonStyle.Quiet, Theme.Radius)
                .With(Kit.Icon(icon, 84), Kit.Label(text, TextStyle.Small.Sized(30)))
                .Size(176, 140)
                .AsColumn(0, new Insets(10, 4));

        /// <summary>The red cross, which Escape also presses.</summary>
        public static SceneObject CloseButton(out Button button) =>
            Kit.IconButton("Close", out button, Icons.Close, ButtonStyle.Danger, 72).OnKey(Key.Escape);

        /// <summary>The arrow that leaves a page, which Escape also presses.</summary>
        public static SceneObject BackButton(out Button button) =>
            Kit.IconButton("Back", out button, Icons.Left, ButtonStyle.Secondary, 88).Width(112).OnKey(Key.Escape);
    }

    extension(SceneObject node)
    {
        /// <summary>Makes a button of any card, portrait or box.</summary>
        public SceneObject Clickable(string name, out Button button) =>
            node.Named(name).With(Clicking(new Button { PressDepth = Sink }), out button);

        /// <inheritdoc cref="Engine.Button.Shortcuts"/>
        public SceneObject OnKey(params Key[] keys) => node.Set<Button>(button => button.Shortcuts = keys);
    }

    /// <summary>Gives a control the click that all controls share.</summary>
    internal static T Clicking<T>(T control)
        where T : Control
    {
        control.Used += static () =>
        {
            var audio = AudioManager.Instance;
            audio.PlaySingle(Resources.Instance.Load<AudioClip>("Audio/Click"), audio.Volume, is3dSound: false);
        };
        return control;
    }

    private static SceneObject Face(string name, out Button button, ButtonStyle style, float radius) =>
        Kit.Box(name).With(Surfaces.Slab(style, radius)).Clickable(name, out button);
}
