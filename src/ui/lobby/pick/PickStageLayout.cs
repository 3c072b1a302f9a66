/*
 * Builds the 3D stage of the hero pick and the flat sky picture behind it. Build makes the "World"
 * node, and Pillar hangs one pillar on it per call and returns the PickSlot that controls it. The
 * order of the slots array matters: SelectHeroUI fills the slots by seat index, so entry i has to
 * be the pillar for seat i. The finished slots go to a SelectHeroModels component, which plays and
 * rewinds the ready move attached here.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="SelectHeroModels"/>: the player in front, flanked by the team, the opponents far off.</summary>
internal static class PickStageLayout
{
    /// <summary>
    /// The blend is 55% Theme.Red and 45% Theme.Text.
    /// </summary>
    private static readonly Color Foe = Color.Lerp(Theme.Red, Theme.Text, 0.45f);

    public static SelectHeroModels Build()
    {
        var world = new SceneObject("World", HeroFigure.Prop("Room/Embers"));
        PickSlot[] slots =
        [
            Pillar(world, "Room/PillarOwn", Theme.Green, new(0.6f, -0.05f, 0.2f), yaw: 190, nameSize: 0.3f),
            Pillar(world, "Room/PillarMate", Theme.Diamond, new(-2.9f, -0.1f, 8.5f), yaw: 165, nameSize: 0.4f),
            Pillar(world, "Room/PillarMate", Theme.Diamond, new(4f, -0.1f, 8.5f), yaw: 185, nameSize: 0.4f),
            // Side by side and far enough off that all three fit beside the team, none hiding another or a mate. The
            // middle one stands lower, so that a long name over it passes beneath those of its neighbours.
            Pillar(world, "Room/PillarFoe", Foe, new(12.25f, 1.5f, 29), yaw: 215, nameSize: 0.56f),
            Pillar(world, "Room/PillarFoe", Foe, new(15.65f, -0.3f, 29), yaw: 220, nameSize: 0.56f),
            Pillar(world, "Room/PillarFoe", Foe, new(19.05f, 1.5f, 29), yaw: 225, nameSize: 0.56f),
        ];
        // Comes after the slots array, because Pillar adds its nodes to the world as it runs.
        world.SetLayer(LayerType.LobbyUI);
        // Shifts all pillars together by 0.3 in x and 0.9 in z. SelectHeroModels.OnEnabled rewinds
        // it by its id, so the next pick starts from zero again.
        world.With(
            new TweenAnimation(Motion.Move(Vector3.Zero, new Vector3(-0.3f, 0, -0.9f)), 1.2f)
            {
                Id = SelectHeroUI.ReadyTweens,
                Ease = Ease.OutCubic,
            }
        );
        // The sky is a sibling of the world, not its child, so the ready move leaves it in place,
        // while switching off their common parent hides both.
        var sky = Kit.Canvas(
            "PickSky",
            CanvasOrder.Backdrop + 1,
            Kit.Picture(out _, "Room/PickLights", ImageScaling.Cover).Height(1440)
        );
        new SceneObject("SelectHeroModels", sky, world).With(new SelectHeroModels { Slots = slots }, out var models);
        return models;
    }

    /// <summary>
    /// The yaw turns only the stand that carries the hero. The name, the question mark and
    /// PickSlot.MarkPosition, which is reckoned from the stand's parent, keep the pillar's own
    /// axes, and the pop in scale when a hero arrives does not touch them either.
    /// </summary>
    private static PickSlot Pillar(SceneObject world, string model, Color color, Vector3 at, float yaw, float nameSize)
    {
        var name = new SceneObject("Name").With(new WorldText { Size = nameSize, Color = color }, out var nameText);
        var undecided = new SceneObject("Undecided")
            .With(
                new WorldText
                {
                    Text = "?",
                    Size = 1.5f,
                    Color = color,
                }
            )
            .Looping(Motion.Move(new Vector3(0, 1.4f, 0), new Vector3(0, 1.7f, 0)), 0.9f);
        var stand = new SceneObject("Stand").Placed(0, 0, 0, yaw);
        // The burst must wait for PickSlot.LoadHero to play it. Playing on enable would set it off
        // without a hero arriving.
        var arrival = HeroFigure.Prop("Room/Arrival").Set<ParticleSystem>(effect => effect.PlaysOnEnable = false);
        world.With(
            new SceneObject(
                "Pillar",
                HeroFigure.Prop(model),
                stand,
                name.Placed(0, 4.05f, 0),
                undecided,
                arrival
            ).Placed(at.X, at.Y, at.Z)
        );
        return new PickSlot
        {
            HeroPosition = stand,
            PlayerName = nameText,
            Undecided = undecided,
            Arrival = arrival.Require<ParticleSystem>(),
        };
    }
}
