/*
 * Builds the mini map's panel with its picture and the frame for the camera's place, which stays
 * hidden until the map is touched. SmallMapUI copies the two mark templates later, the player's
 * being the larger.
 */
namespace Varnhold.UI;

/// <summary>The mini map, whose frame takes the shape of the arena.</summary>
internal static class SmallMapLayout
{
    /// <summary>
    /// The picture's size holds until Init fits the arena into Room: 38 by 28 cells get min(304 /
    /// 38, 248 / 28) = 8 units each, hence 304 by 224.
    /// </summary>
    public static SceneObject Build(out SmallMapUI ui) =>
        Kit.Panel(
                Kit.Picture(out var picture, scaling: ImageScaling.Stretch).Named("MapPicture").Size(304, 224),
                Kit.Highlight(Theme.Text, radius: 4)
                    .Size(112, 72)
                    .At(Anchor.Center)
                    .Set<Shape>(frame => frame.OutlineWidth = 4)
                    .Hidden()
                    .Out(out var screenPos)
            )
            .Named("MiniMap")
            .AsRow(padding: Space.Small)
            .With(
                new SmallMapUI
                {
                    Room = new Vector2(304, 248),
                    Picture = picture,
                    Mark = Mark(42),
                    PlayerMark = Mark(50),
                    ScreenPos = screenPos,
                },
                out ui
            );

    private static Template<HeroBadge> Mark(float size) =>
        new(() => HeroBadge.Build(out _, size).Set<Shape>(disc => disc.OutlineWidth = 3).Require<HeroBadge>());
}
