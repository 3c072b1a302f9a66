/*
 * Builds the whole settings page as one tree and connects it to the components that run it. The
 * helpers return scene objects and pass their controls up through out parameters. Switches
 * attaches SettingChoices and Account attaches AccountBinding, each beside the controls it uses,
 * while Build gives the remaining buttons and the two reading popups to SettingUI. This works in
 * one expression because C# evaluates a call chain from left to right, so the out variables are
 * set before the SettingUI initializer reads them.
 */
namespace Varnhold.UI;

/// <summary>The settings page: the switches on the left, the account and things to read on the right.</summary>
internal static class SettingLayout
{
    // Each language goes by its own name, so that it can be found from any other.
    private static readonly IReadOnlyDictionary<LanguageType, string> Languages = new Dictionary<LanguageType, string>
    {
        [LanguageType.English] = "English",
        [LanguageType.Spanish] = "Español",
        [LanguageType.Portuguese] = "Português",
        [LanguageType.TraditionalChinese] = "繁體中文",
        [LanguageType.SimplifiedChinese] = "简体中文",
        [LanguageType.Japanese] = "日本語",
    };

    /// <summary>
    /// The columns take 1040 and 784 of the width, with one large gap between them. In the right
    /// one the account section has a fixed 328 of the 856 height and the help section fills the
    /// rest, so a change in one means checking the other. The popups are attached to the page
    /// itself, outside this row, and so take no room in it.
    /// </summary>
    public static SceneObject Build() =>
        Kit.Page(
                "SettingPanel",
                SettingStrings.Title,
                out var back,
                Kit.Row(
                        Space.Large,
                        Switches(out var choices).Width(1040).FillHeight(),
                        Kit.Column(
                                Space.Large,
                                Account().Height(328).FillWidth(),
                                Section(
                                        SettingStrings.Help,
                                        Kit.Row(
                                            Space.Small,
                                            Tile(
                                                "Tutorial",
                                                out var tutorial,
                                                "UI/Emblem/Star",
                                                SettingStrings.Tutorial
                                            ),
                                            Tile("GameMode", out var mode, "UI/Emblem/Battle", SettingStrings.GameMode),
                                            Tile("Updates", out var updates, "UI/Emblem/Gift", SettingStrings.Updates)
                                        ),
                                        Kit.Row(
                                            Space.Small,
                                            Link("Privacy", out var privacy, SettingStrings.Privacy),
                                            Link("Terms", out var terms, SettingStrings.Terms),
                                            Link("Contact", out var contact, SettingStrings.Contact)
                                        )
                                    )
                                    .FillHeight()
                            )
                            .Width(784)
                            .FillHeight()
                    )
                    .Height(856)
            )
            .With(ReadingLayouts.Tutorial().Out(out var tutorialPanel), ReadingLayouts.Updates().Out(out var notes))
            .With(
                new SettingUI
                {
                    CloseButton = back,
                    Choices = choices,
                    PrivacyButton = privacy,
                    ServiceButton = terms,
                    ContactButton = contact,
                    TutorialButton = tutorial,
                    UpdateButton = updates,
                    GameModeButton = mode,
                    TutorialUI = tutorialPanel,
                    UpdatesUI = notes,
                }
            );

    /// <summary>
    /// The order of the quality tabs is a contract with SettingChoices, which turns a tab's
    /// position into a level: low, middle, high. The choices component comes out as a parameter
    /// because SettingUI needs it too. The language section's 368 has to hold its title and two
    /// rows of 96; a seventh language would add a third row.
    /// </summary>
    private static SceneObject Switches(out SettingChoices choices) =>
        Kit.Column(
                Space.Large,
                Kit.Panel(
                        Line("UI/Emblem/Sound", SettingStrings.Sound, OnOff("Sound", out var sound)),
                        Kit.Divider(),
                        Line("UI/Emblem/Music", SettingStrings.Music, OnOff("Music", out var music)),
                        Kit.Divider(),
                        Line(
                            "UI/Emblem/Picture",
                            SettingStrings.Quality,
                            Kit.Tabs(
                                out var quality,
                                ("QualityLow", SettingStrings.Low),
                                ("QualityMiddle", SettingStrings.Middle),
                                ("QualityHigh", SettingStrings.High)
                            )
                        )
                    )
                    .FillWidth()
                    .FillHeight()
                    .AsColumn(Space.Medium, Space.Large),
                Section(SettingStrings.Language, LanguageGrid(out var languages)).Height(368)
            )
            .With(
                new SettingChoices
                {
                    SoundEffectOnToggle = sound[0],
                    SoundEffectOffToggle = sound[1],
                    BackgroundMusicOnToggle = music[0],
                    BackgroundMusicOffToggle = music[1],
                    LanguageToggles = languages,
                    QualityToggles = quality,
                },
                out choices
            );

    /// <summary>
    /// Both states of the account are built here, the binding buttons and the bound notice, and
    /// AccountBinding shows one of them at a time by whether the player is a guest. Build gives the
    /// section a fixed height, so the swap does not move the help section below. The two provider
    /// names are literal text, not text ids.
    /// </summary>
    private static SceneObject Account() =>
        Section(
                SettingStrings.Account,
                Kit.Column(
                        Space.Medium,
                        Kit.Label(SettingStrings.BindHint, TextStyle.Note).FillWidth(),
                        Kit.Row(
                            Space.Small,
                            Kit.Button("BindFacebook", out var facebook, ButtonStyle.Blue, "Facebook").Width(352),
                            Kit.Button("BindGoogle", out var google, ButtonStyle.Secondary, "Google").Width(352)
                        )
                    )
                    .FillWidth()
                    .Out(out var strip),
                Kit.Row(
                        Space.Medium,
                        Kit.Icon("UI/Emblem/Shield", 144),
                        Kit.Label(SettingStrings.Bound, TextStyle.Body).Align(Anchor.Left).FillWidth()
                    )
                    .Named("Bound")
                    .FillWidth()
                    .Out(out var bound)
            )
            .With(
                new AccountBinding
                {
                    AccountBindingObject = strip,
                    BoundObject = bound,
                    FacebookButton = facebook,
                    GoogleButton = google,
                }
            );

    /// <summary>
    /// Puts every language tab in one toggle group, so that they act as a single choice.
    /// </summary>
    private static SceneObject LanguageGrid(out Toggle[] toggles)
    {
        // Three cells of 312 make 936, which leaves 104 of the 1040 column for two gaps and the
        // section's insets.
        var (grid, group) = (Kit.Grid(3, 312, 96, Space.Small), new ToggleGroup());
        toggles = new Toggle[Languages.Count];
        // Tabs appear in the order of Languages, but each toggle is stored at its enum value,
        // because SettingChoices casts the position back to a LanguageType. The values must
        // therefore run from 0 to Count - 1: a larger one would be out of range, and a gap would
        // leave a null toggle.
        foreach (var (language, name) in Languages)
            grid.With(Kit.Tab(language.ToString(), out toggles[(int)language], group, name));
        return grid;
    }

    /// <summary>
    /// Puts the title ahead of the children in one column, so callers pass just the content.
    /// </summary>
    private static SceneObject Section(int title, params IEnumerable<SceneObject> children) =>
        Kit.Panel([Kit.Label(title, TextStyle.Title.In(Theme.Sand)), .. children])
            .FillWidth()
            .AsColumn(Space.Medium, new Insets(Space.Large, Space.Small, Space.Large, Space.Medium));

    /// <summary>
    /// The label takes all the spare width, which pushes the control to the right edge and lines
    /// the controls up whatever the length of the text.
    /// </summary>
    private static SceneObject Line(string icon, int text, SceneObject control) =>
        Kit.Row(
                Space.Medium,
                Kit.Icon(icon, 88),
                Kit.Label(text, TextStyle.Title).Align(Anchor.Left).FillWidth(),
                control
            )
            .FillWidth();

    /// <summary>
    /// The first toggle is On and the second Off, and Switches reads them by index; changing the
    /// order here would reverse both settings. The name is a prefix, so "Sound" gives "SoundOn" and
    /// "SoundOff".
    /// </summary>
    private static SceneObject OnOff(string name, out Toggle[] pair) =>
        Kit.Tabs(out pair, (name + "On", SettingStrings.On), (name + "Off", SettingStrings.Off));

    /// <summary>
    /// The card itself becomes the button, so a click on the icon or the text counts too. Three
    /// tiles of 229 take 687 of the 784 column.
    /// </summary>
    private static SceneObject Tile(string name, out Button button, string icon, int text) =>
        Kit.Card(Kit.Icon(icon, 120), Kit.Label(text, TextStyle.Small.Sized(30)))
            .Size(229, 216)
            .AsColumn(Space.Tiny, Space.Tiny)
            .Clickable(name, out button);

    /// <summary>
    /// Has the same 229 width as Tile, so that the three links line up under the three tiles;
    /// change both together.
    /// </summary>
    private static SceneObject Link(string name, out Button button, int text) =>
        Kit.Button(name, out button, ButtonStyle.Quiet, text, textStyle: TextStyle.Small).AtLeast(0).Width(229);
}
