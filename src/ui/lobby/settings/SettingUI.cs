/*
 * Connects the buttons of the settings page to what they open, once, when the page is created.
 * Three hand a path to OpenPage and leave for the browser, two switch on scene objects that were
 * given to the page, and one copies a guide. Choices is stored as the page closes.
 */
namespace Varnhold.UI;

/// <summary>The settings page. Every choice takes effect and is stored the moment it is made.</summary>
internal sealed class SettingUI : LobbyPage
{
    public required SettingChoices Choices { get; init; }
    public required Button PrivacyButton { get; init; }
    public required Button ServiceButton { get; init; }
    public required Button ContactButton { get; init; }
    public required Button TutorialButton { get; init; }
    public required Button UpdateButton { get; init; }
    public required Button GameModeButton { get; init; }
    public required SceneObject TutorialUI { get; init; }
    public required SceneObject UpdatesUI { get; init; }

    public override void Close()
    {
        Choices.Store();
        base.Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        PrivacyButton.Clicked += () => OpenPage("/privacy-policy");
        ServiceButton.Clicked += () => OpenPage("/terms-of-service");
        ContactButton.Clicked += () => OpenPage("/contact");
        TutorialButton.Clicked += () => TutorialUI.SetActive(true);
        UpdateButton.Clicked += () => UpdatesUI.SetActive(true);
        GameModeButton.Clicked += () => AssetLoader.Copy(GameModeGuideUI.Path, SceneObject);
    }

    /// <summary>
    /// Callers pass only a path. The connection configuration resolves it, so the web pages change
    /// with that configuration and not here.
    /// </summary>
    private static void OpenPage(string path) =>
        Platform.Instance.Browser.Open(ConfigManager.ConnectionConfig.Resolve(path));
}
