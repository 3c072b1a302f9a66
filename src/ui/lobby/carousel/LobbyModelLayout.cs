/*
 * Builds the scene that LobbyModel drives: a dais carrying a ring of places, the surroundings, a
 * name plate and a layer that catches drags. The objects HeroScrollView has to move or look at are
 * made first, because it takes their transforms when it is attached to the world. That call hands
 * the scroll view back, and LobbyModel then receives it with the plate and its two labels.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="LobbyModel"/>: the dais and its ring of places, between two fires.</summary>
internal static class LobbyModelLayout
{
    private const float RingRadius = 3.45f;

    public static SceneObject Build()
    {
        // One array serves both the dais and HeroScrollView, so a slot's index means the same
        // place to both.
        var slots = Enumerable.Range(0, HeroScrollView.Places).Select(Slot).ToArray();
        var center = new SceneObject("Center", HeroFigure.Prop("Room/Dais")).With(slots.Select(slot => slot.Place));
        var lookTarget = new SceneObject("LookTarget").Placed(-1.5f, 0, -16);
        var wall = new SceneObject("InvisibleWall").Placed(0, 0, 0.8f);
        var world = new SceneObject("World", center, lookTarget, wall, HeroFigure.Prop("Room/Surroundings"));
        world.Placed(0, -0.65f, 2.9f).SetLayer(LayerType.LobbyUI);

        var plate = Kit.Patch(out _, Theme.Ink.WithAlpha(0.88f), Theme.Radius)
            .With(
                Kit.Label(out var name, TextStyle.Heading).Named("HeroName").AtMost(352),
                Kit.Label(out var title, TextStyle.Small.Sized(30).In(Theme.Gold)).AtMost(352)
            )
            .AsColumn(-4, new Insets(Space.Medium, 4, Space.Medium, Space.Tiny))
            .AtLeast(320);
        var dragArea = Kit.Layer("DragArea").With(new UIDragHandler(), out var drag);
        world.With(
            new HeroScrollView
            {
                DragArea = drag,
                Slots = slots,
                Center = center.Transform,
                LookTarget = lookTarget.Transform,
                InvisibleWall = wall.Transform,
            },
            out var ring
        );
        return Kit.Layer("LobbyModel", world, dragArea, plate.At(Anchor.Bottom, 0, Space.Large))
            .With(
                new LobbyModel
                {
                    HeroScrollView = ring,
                    NamePlate = plate,
                    HeroName = name,
                    HeroTitle = title,
                }
            );
    }

    // Place 1 is nearest to the viewer, with place 2 on its right.
    private static CarouselSlot Slot(int index)
    {
        // Index 1 gives angle 0, so sin 0 and cos 1 put it at (0, 0, -3.45). Index 0 turns one
        // step the other way from index 2.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians((index - 1) * HeroScrollView.StepAngle));
        return new CarouselSlot(new SceneObject("Place").Placed(sin * RingRadius, 0, -cos * RingRadius));
    }
}
