/*
 * Assembles the match controls and wires them to the pointer layer. The joystick and the skill bar
 * are built first, because ArenaPointer needs the finished JoystickUI and the button of slot 0,
 * which a mouse press on the arena holds.
 */
namespace Varnhold.UI;

/// <summary>Everything that the player works during a match.</summary>
internal static class ControlsLayout
{
    private const float JoystickSize = 232;

    public static SceneObject Build(out JoystickUI joystick, out SkillUI skills)
    {
        var stick = BuildJoystick(out joystick);
        var bar = SkillLayout.Build(out skills);
        return Kit.Layer(
            "Controls",
            Kit.Layer("Arena").With(new ArenaPointer { Joystick = joystick, Attack = skills.SkillButtons[0] }),
            stick.At(Anchor.BottomLeft, 88, 80).OnShow(Motion.Enter(-360, 0), 0.3f, Ease.OutBack),
            bar.At(Anchor.BottomRight).OnShow(Motion.Enter(520, 0), 0.3f, Ease.OutBack)
        );
    }

    /// <summary>
    /// Only the ring moves under the finger, taking the stick and the arrow along, while the key
    /// cap stays where it is. The alphas 0.2 and 0.25 are also the ones that JoystickUI restores on
    /// release, so change them in both places.
    /// </summary>
    private static SceneObject BuildJoystick(out JoystickUI joystick) =>
        Kit.Box(
                "Joystick",
                Kit.Disc(out var ring, Color.White.WithAlpha(0.2f), JoystickSize)
                    .With(
                        Arrows.Build(48).Out(out var arrow),
                        Kit.Disc(out var stick, Color.White.WithAlpha(0.25f), 104)
                    ),
                Kit.KeyCap("W A S D").At(Anchor.Bottom, 0, -52)
            )
            .Size(JoystickSize)
            .Set<AnchoredRect>(rect => rect.IsRound = true)
            .With(
                new JoystickUI
                {
                    MainObject = ring.Rect,
                    BaseImage = ring,
                    StickImage = stick,
                    LightNotice = arrow,
                },
                out joystick
            );
}
