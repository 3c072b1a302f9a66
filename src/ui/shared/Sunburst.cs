namespace Varnhold.UI;

/// <summary>Rays of light that turn slowly behind something to be glad of.</summary>
internal static class Sunburst
{
    public static SceneObject Build(Color color, float size) => Build(out _, color, size);

    public static SceneObject Build(out Image rays, Color color, float size) =>
        Kit.Icon(out rays, size, "UI/Effect/Rays")
            .Named("Sunburst")
            .Set<Image>(image => image.Color = color)
            .Floating()
            .Looping(Motion.Spin(0, -360), 40, Ease.Linear, yoyo: false);
}
