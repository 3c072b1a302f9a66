/*
 * Builds the demo popup around a camera view, with a description and a Replay button below, and
 * hands back the SkillDisplayUI that runs it. It starts hidden because showing it starts the
 * combat, which needs a skill chosen through SetSkill beforehand. The health bars share the camera
 * view's masked layer, so they lie over the picture and are cut off at the window's edge.
 */
namespace Varnhold.UI;

/// <summary>The skill demo's window, hidden until a skill has been set.</summary>
internal static class SkillDisplayLayout
{
    public static SceneObject Build(out SkillDisplayUI demo) =>
        Kit.Popup(
                "SkillDemo",
                out var title,
                out var close,
                width: 1440,
                Kit.Box(
                        "Picture",
                        Kit.Layer("Window", Kit.CameraView(out var view), HpLayout.Build(out var bars))
                            .With(new Mask()),
                        Kit.Highlight(Theme.Ink, radius: 8)
                    )
                    .Size(1360, 680),
                Kit.Row(
                        Space.Large,
                        Kit.Label(out var description, TextStyle.Body).Align(Anchor.Left).Height(96).FillWidth(),
                        Kit.Button("Replay", out var replay, ButtonStyle.Primary, HeroStrings.Replay, Icons.Refresh)
                    )
                    .FillWidth()
            )
            .Hidden()
            .With(
                new SkillDisplayUI
                {
                    ReplayButton = replay,
                    CloseButton = close,
                    Title = title,
                    Description = description,
                    View = view,
                    HpUI = bars,
                },
                out demo
            );
}
