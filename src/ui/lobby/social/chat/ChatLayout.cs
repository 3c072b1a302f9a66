/*
 * Builds the chat panel, a scrolling list above the entry line, and attaches ChatRoomUI to it.
 * Rows are not built with the panel: ChatRoomUI gets the two row methods as templates and copies
 * one for each message. Both kinds of row carry a ChatMessageItem, and only the request row fills
 * in its Request.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="ChatRoomUI"/> and its rows.</summary>
internal static class ChatLayout
{
    // The server refuses anything longer.
    private const int LongestLine = 200;

    /// <summary>
    /// The entry field is limited to LongestLine, so a line that is too long is stopped before it
    /// is sent.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Panel(
                Kit.Well(Kit.ScrollList("Messages", out var view, SocialStrings.NoMessages, gap: 12).Fill(4))
                    .FillWidth()
                    .FillHeight(),
                Kit.Row(
                        Space.Small,
                        Kit.Icon("UI/Emblem/Chat", 68),
                        Kit.Field("ChatLine", out var field, SocialStrings.SaySomething, LongestLine).FillWidth(),
                        Kit.IconButton("SendChat", out var send, Icons.Send, ButtonStyle.Blue, 76).Width(120)
                    )
                    .FillWidth()
            )
            .Named("Chat")
            .AsColumn(Space.Small, Space.Medium)
            .With(
                new ChatRoomUI
                {
                    SendButton = send,
                    ChatInputField = field,
                    ScrollRect = view,
                    ReqTemplate = new(RequestRow),
                    MsgTemplate = new(MessageRow),
                }
            );

    /// <summary>
    /// Request stays null here, and by that ChatMessageItem knows there are no buttons to wire or
    /// to disable.
    /// </summary>
    private static ChatMessageItem MessageRow() =>
        Line(out var text).Named("Message").Add(new ChatMessageItem { MsgText = text });

    /// <summary>
    /// The outcome label must start hidden. ChatMessageItem.UpdateReplied takes a visible one as
    /// the sign that the row has already been settled, and would then leave its buttons working.
    /// </summary>
    private static ChatMessageItem RequestRow() =>
        Kit.Card(
                Kit.Icon("UI/Emblem/Social", 56),
                Line(out var text),
                Kit.Label(out var outcome, TextStyle.Small.In(Theme.Muted)).Named("Outcome").Hidden(),
                Kit.IconButton("AcceptParty", out var accept, Icons.Check, ButtonStyle.Positive, 60).Width(88),
                Kit.IconButton("RejectParty", out var reject, Icons.Close, ButtonStyle.Danger, 60).Width(88)
            )
            .Named("Request")
            .FillWidth()
            .AsRow(Space.Small, new Insets(Space.Small, 10, Space.Small, 16))
            .Add(new ChatMessageItem { MsgText = text, Request = new(accept, reject, outcome) });

    /// <summary>
    /// Filling the width pushes whatever follows in the row, such as the answer buttons, to the far
    /// side.
    /// </summary>
    private static SceneObject Line(out Label text) =>
        Kit.Label(out text, TextStyle.Body.Sized(30)).FillWidth().Align(Anchor.Left);
}
