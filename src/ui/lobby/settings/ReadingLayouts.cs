/*
 * Builds two popups on one shared frame: Tutorial fills it with a row of numbered step cards,
 * Updates with a column of icon notes. Both hand their content to Reading, which wires the close
 * button and returns the popup hidden. SettingLayout attaches them to the settings page and passes
 * them to SettingUI.
 */
namespace Varnhold.UI;

/// <summary>The tutorial and the update notes: popups that are only read, start hidden and close themselves.</summary>
internal static class ReadingLayouts
{
    /// <summary>
    /// Four steps of 392 take 1568 of the 1720 width, so the gaps and the frame share the remaining
    /// 152. A fifth step would not fit.
    /// </summary>
    public static SceneObject Tutorial() =>
        Reading(
            "TutorialPanel",
            SettingStrings.Tutorial,
            width: 1720,
            Kit.Row(
                Space.Medium,
                Step(1, "UI/Emblem/Heroes", Theme.Blue, SettingStrings.PickTitle, SettingStrings.PickText),
                Step(2, "UI/Emblem/Battle", Theme.Red, SettingStrings.FightTitle, SettingStrings.FightText),
                Step(3, "UI/Chest/Golden", Theme.Green, SettingStrings.EarnTitle, SettingStrings.EarnText),
                Step(4, "UI/Rank/Magma", Theme.Amethyst, SettingStrings.ClimbTitle, SettingStrings.ClimbText)
            )
        );

    public static SceneObject Updates() =>
        Reading(
            "UpdatesPanel",
            SettingStrings.Updates,
            width: 1200,
            Kit.Column(
                    Space.Small,
                    Kit.Label(SettingStrings.FirstRelease, TextStyle.Title.In(Theme.Gold)),
                    Note("UI/Emblem/Heroes", SettingStrings.HeroesNote),
                    Note("UI/Emblem/Battle", SettingStrings.ArenasNote),
                    Note("UI/Emblem/Ranks", SettingStrings.SeasonsNote),
                    Note("UI/Emblem/Social", SettingStrings.FriendsNote)
                )
                .FillWidth()
        );

    private static SceneObject Reading(string name, int title, float width, SceneObject content)
    {
        var popup = Kit.Popup(name, title, out var close, width, content);
        // Closing deactivates the popup and does not destroy it, so the same object can be opened
        // again.
        close.Clicked += () => popup.SetActive(false);
        return popup.Hidden();
    }

    /// <summary>
    /// The number is both the badge on the card and the stagger of the entrance: step 1 waits 0.05
    /// and step 4 waits 0.2. The text takes whatever height the 256 card and the title leave of the
    /// 640.
    /// </summary>
    private static SceneObject Step(int number, string icon, Color color, int title, int text) =>
        Kit.Well(
                Kit.Card(
                        out _,
                        color,
                        Kit.Icon(icon, 192),
                        Kit.Disc(
                                out _,
                                Theme.PanelTop,
                                64,
                                Kit.Label(number.ToString(CultureInfo.InvariantCulture), TextStyle.Strong)
                            )
                            .At(Anchor.TopLeft, 12, 12)
                    )
                    .Height(256)
                    .FillWidth(),
                Kit.Label(title, TextStyle.Title.In(Theme.Gold)).FillWidth(),
                Kit.Label(text, TextStyle.Body).Align(Anchor.Top).FillWidth().FillHeight()
            )
            .Size(392, 640)
            .AsColumn(Space.Small, Space.Medium)
            .OnShow(Motion.Enter(0, -48), 0.3f, Ease.OutBack, 0.05f * number);

    /// <summary>
    /// The fixed height keeps the notes equal whatever the length of their text, and leaves 32 to
    /// spare around the 96 icon.
    /// </summary>
    private static SceneObject Note(string icon, int text) =>
        Kit.Well(Kit.Icon(icon, 96), Kit.Label(text, TextStyle.Body).Align(Anchor.Left).FillWidth())
            .Height(128)
            .FillWidth()
            .AsRow(Space.Medium, new Insets(Space.Medium, 0));
}
