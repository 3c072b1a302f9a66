/*
 * Builds the controls with which a player picks one of several things. Tab and the public Toggling
 * share one path: two looks are added to the box, then a Toggle that holds both and may join a
 * group. Dropdown instead gets a caption, an options list and OptionList as its BuildList
 * callback, which makes the entries from the options as they are when it is called. Toggles and
 * drop-downs pass through Buttons.Clicking, so they sound like the buttons.
 */
namespace Varnhold.UI;

/// <summary>The kit's toggles, tabs and drop-down.</summary>
public static class Choices
{
    /// <summary>
    /// Used both for each row and for the panel's height, so the two stay in step.
    /// </summary>
    private const float OptionHeight = 68;
    /// <summary>
    /// Longer lists show half a row more, a hint that there is something to scroll to.
    /// </summary>
    private const int OptionsInView = 6;

    extension(Kit)
    {
        /// <summary>One choice of a group, lit in ember while it is the chosen one.</summary>
        public static SceneObject Tab(
            string name,
            out Toggle toggle,
            ToggleGroup? group,
            Wording text,
            string? icon = null
        ) =>
            Kit.Box(name)
                .Toggling(
                    out toggle,
                    group,
                    on: Kit.Layer("On").With(Surfaces.Slab(ButtonStyle.Ember, Theme.SmallRadius, lip: 6)),
                    off: Kit.Layer("Off").With(Surfaces.Slab(ButtonStyle.Quiet, Theme.SmallRadius, lip: 6))
                )
                .With(icon is null ? [] : [Kit.Icon(icon, 52)])
                .With(Kit.Label(text, TextStyle.Strong.Sized(32)))
                .Height(76)
                .AsRow(12, new Insets(Space.Medium, 4))
                .AtLeast(176);

        /// <summary>A row of tabs of which the first is on.</summary>
        public static SceneObject Tabs(out Toggle[] toggles, params (string Name, Wording Text)[] tabs)
        {
            // One new group per call keeps separate tab rows independent of each other.
            var (row, group) = (Kit.Row(12).Named("Tabs"), new ToggleGroup());
            toggles = new Toggle[tabs.Length];
            for (var i = 0; i < tabs.Length; i++)
                row.With(Kit.Tab(tabs[i].Name, out toggles[i], group, tabs[i].Text));
            // Done after every tab has joined the group, and silently, so a caller that wants the
            // first page shown must show it itself. Without tabs there is nothing to switch on and
            // the array is empty.
            toggles.FirstOrDefault()?.SetSilently(true);
            return row;
        }

        /// <summary>Its open entries are named "Option0", "Option1" and so on.</summary>
        public static SceneObject Dropdown(string name, out Dropdown dropdown, params IEnumerable<string> options)
        {
            var node = Kit.Box(
                    name,
                    Kit.Label(out var caption, TextStyle.Strong.Sized(32)).FillWidth().Align(Anchor.Left),
                    Kit.Icon(Icons.Down, 36)
                )
                .With(Surfaces.Slab(ButtonStyle.Secondary, Theme.SmallRadius, lip: 6))
                .With(
                    Buttons.Clicking(
                        new Dropdown
                        {
                            Caption = caption,
                            BuildList = OptionList,
                            PressDepth = 4,
                        }
                    ),
                    out dropdown
                );
            // OptionList reads this same list later, so options added after this call also appear
            // when the entries are next built.
            dropdown.Options.AddRange(options);
            return node.Size(400, 76).AsRow(Space.Small, new Insets(Space.Medium, 4));
        }
    }

    /// <summary>Makes a toggle of any box, with a look for each state.</summary>
    public static SceneObject Toggling(
        this SceneObject node,
        out Toggle toggle,
        ToggleGroup? group,
        SceneObject on,
        SceneObject? off = null
    ) =>
        node.With(off is null ? [on] : [off, on])
            .With(
                Buttons.Clicking(
                    new Toggle
                    {
                        OnLook = on,
                        OffLook = off,
                        Group = group,
                        PressDepth = 3,
                    }
                ),
                out toggle
            );

    private static SceneObject OptionList(Dropdown dropdown)
    {
        var list = Kit.ScrollList("OptionList", out var view, gap: 0);
        view.Content.SceneObject.With(dropdown.Options.Select((text, index) => Option(dropdown, text, index)));
        // Three options give 3 * 68 = 204 units of rows, while ten are capped at 6.5 * 68 = 442;
        // the spacing and outline at both ends come on top. The outline's share makes up for the
        // inset of the list in its panel below.
        var height =
            Math.Min(dropdown.Options.Count, OptionsInView + 0.5f) * OptionHeight + 2 * (Space.Small + Theme.Outline);
        return Kit.Panel(list.Fill(Theme.Outline)).Height(height).OnShow(Motion.Fade(0, 1), 0.1f);
    }

    private static SceneObject Option(Dropdown dropdown, string text, int index)
    {
        // The chosen entry is coloured once, while the list is being built, from the drop-down's
        // value at that time.
        var option = Kit.Patch(out _, index == dropdown.Value ? Theme.Ember : Theme.PanelBottom.WithAlpha(0.6f), 12)
            .With(Kit.Label(text, TextStyle.Strong.Sized(32)).Fill(new Insets(Space.Small, 0)).Align(Anchor.Left))
            .Clickable(FormattableString.Invariant($"Option{index}"), out var button);
        // The index is this call's own parameter, so each entry chooses its own option.
        button.Clicked += () => dropdown.Choose(index);
        // The gap between entries is an inset inside the row, not a gap of the list, so each row
        // still takes exactly OptionHeight, as the panel's height assumes.
        return Kit.Box("Row", option.Fill(new Insets(0, 2))).Height(OptionHeight).FillWidth();
    }
}
