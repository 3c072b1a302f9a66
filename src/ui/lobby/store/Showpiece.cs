namespace Varnhold.UI;

/// <summary>The picture of something for sale, floating in rays of light on the colour of its shelf.</summary>
internal sealed class Showpiece : Widget
{
    public required Shape Ground { get; init; }
    public required Image ItemIcon { get; init; }

    public static SceneObject Build(out Showpiece showpiece) =>
        Kit.Card(
                out var ground,
                Theme.Raised,
                Kit.Layer(
                        "Window",
                        Sunburst.Build(Theme.Text.WithAlpha(0.45f), 0).Fill(-24),
                        Kit.Picture(out var icon)
                            .Fill(Space.Small)
                            .Looping(Motion.Move(new(0, -5, 0), new(0, 5, 0)), 1.8f)
                    )
                    .Fill(Theme.Outline)
                    .With(new Mask())
            )
            .Named("Showpiece")
            .Set<Shape>(face => (face.Lip, face.Shading) = (0, 0.55f))
            .With(new Showpiece { Ground = ground, ItemIcon = icon }, out showpiece);

    public void Show(DesignStoreData row)
    {
        Ground.Color = row.Tint;
        // A portrait has room to spare around its hero; a drawing reaches its edges.
        ItemIcon.SceneObject.Fill(row.Type is StoreItemType.Hero or StoreItemType.Skin ? -Space.Tiny : Space.Small);
        ItemIcon.Load(row.PicturePath);
    }
}
