/*
 * Carries the state held by GlobalScene over to the panels. OnCreated subscribes to its events and
 * then reads the state once, and each event later makes the matching panel catch up. Loading
 * panels, the audio listener and the dialog are set from current values, while toasts and the GM
 * tool act on the event's argument.
 */
namespace Varnhold.Foundation;

/// <summary>The interface root that lives as long as the client, and shows what <see cref="GlobalScene"/> asks for.</summary>
internal sealed class GlobalSceneUI : Component
{
    private const string GMToolPath = AssetPathDefine.TEST + "GMToolUI";

    /// <summary>
    /// Stays null until the tool is first asked for, then holds the one copy that is shown and
    /// hidden.
    /// </summary>
    private SceneObject? _gmTool;

    public required LoadingPanel LoadingPanel { get; init; }
    public required SceneObject SmallLoadingPanel { get; init; }
    public required SystemMessagePanel MessagePanel { get; init; }
    public required InstantMessagePanel InstantMessagePanel { get; init; }
    public required SceneObject Console { get; init; }
    public required AudioListener AudioListener { get; init; }

    private static GlobalScene State => GlobalScene.GetInstance();

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossLoads();
        Console.SetActive(ConfigManager.TestConfig.EnableDebugLog);
        State.Changed += ShowPanels;
        State.SystemMsgHandler.Changed += ShowMessage;
        State.InstantMessageShown += InstantMessagePanel.PopMessage;
        State.GMToolRequested += ShowGMTool;
        // Events raised before the subscription were missed, so the present state is applied by
        // hand.
        ShowPanels();
        ShowMessage();
    }

    protected override void OnDestroyed()
    {
        // Mirrors OnCreated, or the state would go on calling into destroyed panels.
        State.Changed -= ShowPanels;
        State.SystemMsgHandler.Changed -= ShowMessage;
        State.InstantMessageShown -= InstantMessagePanel.PopMessage;
        State.GMToolRequested -= ShowGMTool;
    }

    private void ShowPanels()
    {
        LoadingPanel.SetOpen(State.IsLoadingPanelOpen);
        SmallLoadingPanel.SetActive(State.IsSmallLoadingPanelOpen);
        AudioListener.Enabled = State.IsAudioListenerOn;
    }

    private void ShowMessage() => MessagePanel.SetMessageObject(State.SystemMsgHandler.Current);

    private void ShowGMTool(bool visible)
    {
        // Players never open it, so it is not built until someone does. It goes beneath the dialogs that it raises.
        if (visible)
            _gmTool ??= AssetLoader.Copy(GMToolPath, SceneObject);
        // A request to hide the tool before it was ever shown finds null here and does nothing.
        _gmTool?.SiblingIndex = 0;
        _gmTool?.SetActive(visible);
    }
}
