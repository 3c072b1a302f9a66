/*
 * Assembles the console from a scrolling label, a panel around it and a button, then hands the
 * parts to ConsoleScrollView and Console. The log panel starts hidden while its button shows, so
 * the first click opens it.
 */
using Varnhold.UI;

namespace Varnhold.Foundation;

/// <summary>A tab on the top edge of the screen, and the log that it drops down.</summary>
internal static class ConsoleLayout
{
    public static SceneObject Build()
    {
        var list = Kit.ScrollList("Lines", out var view);
        // One label holds the whole log. It is anchored at the top left and grows downward inside
        // the scrolled content.
        view.Content.SceneObject.AddChild(
            Kit.Label(out var text, TextStyle.Body.Sized(24)).FillWidth().Align(Anchor.TopLeft)
        );
        // Without this the colour tags from Console would show as plain text.
        text.Markup = true;

        return Kit.Layer(
                "Console",
                Kit.Panel(Kit.Well(list).Fill(Space.Small))
                    .Named("LogView")
                    .FillWidth(Space.Huge, Space.Huge)
                    .Height(680)
                    .At(Anchor.Top, 0, 80)
                    .With(new ConsoleScrollView { ConsoleText = text, ScrollRect = view }, out var log)
                    .Hidden(),
                Kit.Button("Log", out var toggle, ButtonStyle.Secondary, "LOG", textStyle: TextStyle.Small)
                    .Size(144, 52)
                    .At(Anchor.Top, -320, Space.Tiny)
            )
            .With(
                new Console
                {
                    LogButton = toggle,
                    ScrollView = log,
                    ThreadedLogs = true,
                }
            );
    }
}
