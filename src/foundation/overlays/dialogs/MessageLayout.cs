/*
 * Builds the two message views and wires their labels and buttons into the panel component that
 * each method hands out. The layouts fix only looks, keys and entrance; SystemMessagePanel and
 * InstantMessagePanel fill in the text and decide when to show.
 */
using Varnhold.UI;

namespace Varnhold.Foundation;

/// <summary>The dialog and the toast.</summary>
internal static class MessageLayout
{
    /// <summary>
    /// Two buttons take 592 of the dialog's 920, and no message type shows more than two.
    /// </summary>
    private const float ButtonWidth = 296;

    /// <summary>
    /// Yes and OK share the Enter key, which works because SetMessageType never shows both. The
    /// sound effect is set to Enable, and the panel is hidden before each message, so every dialog
    /// enables it anew.
    /// </summary>
    public static SceneObject Dialog(out SystemMessagePanel panel) =>
        Kit.Dialog(
                "SystemMessage",
                out var title,
                width: 920,
                Kit.Label(out var content, TextStyle.Body.Sized(36))
                    .Named("Message")
                    .FillWidth()
                    .AtLeast(height: 152)
                    .AtMost(height: 640),
                Kit.Row(
                    Space.Large,
                    Kit.Button("No", out var no, ButtonStyle.Secondary).Width(ButtonWidth).OnKey(Key.Escape),
                    Kit.Button("Yes", out var yes, ButtonStyle.Primary).Width(ButtonWidth).OnKey(Key.Enter),
                    Kit.Button("OK", out var ok, ButtonStyle.Primary).Width(ButtonWidth).OnKey(Key.Enter)
                )
            )
            .With(
                new SoundEffect
                {
                    AudioClip = Resources.Instance.Load<AudioClip>("Audio/Open"),
                    Mode = SoundEffect.PlayMode.Enable,
                }
            )
            .With(
                new SystemMessagePanel
                {
                    TitleText = title,
                    ContentText = content,
                    YesButton = yes,
                    NoButton = no,
                    OkButton = ok,
                },
                out panel
            );

    /// <summary>
    /// The top anchor is only a starting place, since ToastPlacement moves the toast before it is
    /// first drawn. Its WidgetGroup lets the pointer through to what lies beneath, and is also what
    /// InstantMessagePanel fades out at the end.
    /// </summary>
    public static SceneObject Toast(out InstantMessagePanel panel) =>
        Kit.Panel(Kit.Label(out var text, TextStyle.Body.Sized(34)).AtMost(width: 1200))
            .Named("Toast")
            .AsRow(padding: new Insets(Space.Huge, Space.Medium))
            .At(Anchor.Top, 0, Space.Large)
            .With(new WidgetGroup { BlocksPointer = false })
            .With(Kit.Highlight(Theme.Ember, Theme.Radius - 8).Fill(4).Set<Shape>(rim => rim.OutlineWidth = 3))
            .OnShow(Motion.Enter(0, 48), Theme.EaseIn, Ease.OutBack)
            .OnShow(Motion.Fade(0, 1), Theme.EaseIn)
            .With(new InstantMessagePanel { MessageText = text }, out panel);
}
