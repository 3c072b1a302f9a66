namespace Varnhold.UI;

/// <summary>The kit's backgrounds. Give one a size, or let it fit its children with <c>AsRow</c> or <c>AsColumn</c>.</summary>
public static class Surfaces
{
    extension(Kit)
    {
        /// <summary>The violet slab that most things stand on.</summary>
        public static SceneObject Panel(params IEnumerable<SceneObject> children) =>
            Kit.Box("Panel", children).With(Slab(ButtonStyle.Quiet with { Gloss = 0 }, Theme.Radius));

        /// <summary>A dark hollow in a panel, for lists, slots and numbers.</summary>
        public static SceneObject Well(params IEnumerable<SceneObject> children) =>
            Kit.Box("Well", children).With(Hollow(Theme.SmallRadius));

        /// <summary>A lighter slab for an entry of a list or a grid.</summary>
        public static SceneObject Card(params IEnumerable<SceneObject> children) =>
            Kit.Card(out _, Theme.Raised, children);

        /// <summary>A card in one colour, which the screen may change.</summary>
        public static SceneObject Card(out Shape face, Color color, params IEnumerable<SceneObject> children) =>
            Kit.Box("Card", children).With(Tinted(color, Theme.SmallRadius, lip: 6), out face);

        /// <summary>A capsule that fits a row of children.</summary>
        public static SceneObject Pill(params IEnumerable<SceneObject> children) =>
            Kit.Box("Pill", children)
                .With(Slab(ButtonStyle.Quiet with { Gloss = 0 }, Shape.Round, lip: 6))
                .Height(64)
                .AsRow(Space.Small, new Insets(Space.Medium, 0));

        /// <summary>An outlined circle.</summary>
        public static SceneObject Disc(
            out Shape face,
            Color color,
            float size,
            params IEnumerable<SceneObject> children
        ) => Kit.Box("Disc", children).With(Tinted(color, Shape.Round, lip: 0), out face).Size(size);

        /// <summary>A plain patch of colour, which pointers pass through.</summary>
        public static SceneObject Patch(out Shape shape, Color color, float radius = 0) =>
            Kit.Box("Patch").With(new Shape { Color = color, Radius = radius }, out shape);

        /// <summary>A frame around its parent that marks it as chosen.</summary>
        public static SceneObject Highlight(Color? color = null, float radius = Theme.SmallRadius) =>
            Kit.Layer("Highlight")
                .Fill(-4)
                .With(
                    new Shape
                    {
                        IsHollow = true,
                        Radius = radius + 4,
                        OutlineWidth = 7,
                        OutlineColor = color ?? Theme.Gold,
                    }
                );

        /// <summary>A soft round light, to go behind a reward or a hero.</summary>
        public static SceneObject Glow(Color color, float size) =>
            Kit.Box("Glow")
                .With(
                    new Shape
                    {
                        Color = color,
                        Radius = Shape.Round,
                        Softness = size / 2,
                    }
                )
                .Size(size)
                .Floating();

        public static SceneObject Divider() => Kit.Patch(out _, Theme.Ink.WithAlpha(0.5f), 2).Height(4).FillWidth();

        /// <summary>Darkens everything behind it and keeps pointers from it.</summary>
        public static SceneObject Dim(float alpha = 0.72f) =>
            Kit.Layer("Dim").With(new Shape { Color = Theme.Ink.WithAlpha(alpha), BlocksPointer = true });

        /// <summary>The dusk that fills the screen behind a page.</summary>
        public static SceneObject Backdrop() =>
            Kit.Layer(
                    "Backdrop",
                    Kit.Picture(out _, "UI/PageRidge", ImageScaling.Stretch).FillWidth().Height(280).At(Anchor.Bottom)
                )
                .With(
                    new Shape
                    {
                        Color = Color.Hex(0x241A3E),
                        BottomColor = Color.Hex(0x7A2D5A),
                        BlocksPointer = true,
                    }
                );
    }

    internal static Shape Slab(ButtonStyle style, float radius, float lip = Theme.Lip)
    {
        var shape = Tinted(style.Top, radius, lip);
        (shape.BottomColor, shape.Gloss) = (style.Bottom, style.Gloss);
        return shape;
    }

    internal static Shape Hollow(float radius) =>
        new()
        {
            Color = Theme.Well,
            Radius = radius,
            OutlineWidth = 3,
            OutlineColor = Theme.Ink,
        };

    private static Shape Tinted(Color color, float radius, float lip) =>
        new()
        {
            Color = color,
            Shading = 0.22f,
            Radius = radius,
            Lip = lip,
            OutlineWidth = Theme.Outline,
            OutlineColor = Theme.Ink,
            BlocksPointer = lip > 0,
        };
}
