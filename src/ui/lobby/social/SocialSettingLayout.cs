/*
 * Builds the popup with the two on/off choices and attaches the SocialSettingUI that reads them.
 * Choice makes one row with its pair of toggles, and the finished widget goes back through the out
 * parameter so that the page can show and hide it.
 */
namespace Varnhold.UI;

/// <summary>The look of <see cref="SocialSettingUI"/>.</summary>
internal static class SocialSettingLayout
{
    public static SceneObject Build(out SocialSettingUI settings) =>
        Kit.Popup(
                "SocialSettingPanel",
                SocialStrings.Settings,
                out var close,
                1120,
                Choice("Busy", "UI/Emblem/Lock", StringDefine.SOCIAL_BUSY, out var busyOn, out var busyOff),
                Kit.Label(SocialStrings.BusyHint, TextStyle.Body.In(Theme.Muted)).FillWidth(),
                Choice("Receive", "UI/Emblem/Social", SocialStrings.ReceiveRandomInvites, out var on, out var off)
            )
            .With(
                new SocialSettingUI
                {
                    CloseButton = close,
                    BusyOnToggle = busyOn,
                    BusyOffToggle = busyOff,
                    ReceiveInviteOnToggle = on,
                    ReceiveInviteOffToogle = off,
                },
                out settings
            );

    /// <summary>
    /// Makes one labelled row with an On and an Off tab. The tabs are named from the row, so "Busy"
    /// gives "BusyOn" and "BusyOff".
    /// </summary>
    private static SceneObject Choice(string name, string icon, int text, out Toggle on, out Toggle off)
    {
        // A group for each row keeps the pairs apart, so choosing On for one does not clear the
        // other.
        var group = new ToggleGroup();
        return Kit.Well(
                Kit.Icon(icon, 80),
                Kit.Label(text, TextStyle.Strong.Wrapping()).FillWidth().Align(Anchor.Left),
                Kit.Tab($"{name}On", out on, group, SettingStrings.On),
                Kit.Tab($"{name}Off", out off, group, SettingStrings.Off)
            )
            .Height(136)
            .FillWidth()
            .AsRow(Space.Small, new Insets(Space.Medium, 0));
    }
}
