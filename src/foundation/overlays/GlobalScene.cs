namespace Varnhold.Foundation;

/// <summary>
/// What any part of the client can lay over the current screen: loading panels, dialogs and toasts. This keeps their
/// state; the persistent interface root of the start scene draws it.
/// </summary>
public sealed class GlobalScene
{
    private int _smallLoadingCount;

    /// <summary>A panel was opened or closed.</summary>
    internal event Action? Changed;

    public event Action<string>? InstantMessageShown;

    public SystemMessageHandler SystemMsgHandler { get; } = new();
    public bool IsLoadingPanelOpen { get; private set; }
    public bool IsSmallLoadingPanelOpen => _smallLoadingCount > 0;

    /// <summary>The share of the content downloaded so far, while the loading panel is waiting for that.</summary>
    internal float? DownloadProgress { get; set; }
    internal bool IsAudioListenerOn { get; private set; } = true;

    /// <summary>The tool can also close itself, so this is a request and not a state.</summary>
    internal event Action<bool>? GMToolRequested;

    public static GlobalScene GetInstance() => ClientScope.Current.Get<GlobalScene>();

    public void OpenLoadingPanel() => Change(() => IsLoadingPanelOpen = true);

    public void CloseLoadingPanel() => Change(() => IsLoadingPanelOpen = false);

    /// <summary>Opens nest: the indicator stays until each has had its close.</summary>
    public void OpenSmallLoadingPanel() => Change(() => _smallLoadingCount++);

    public void CloseSmallLoadingPanel() => Change(() => _smallLoadingCount = Math.Max(0, _smallLoadingCount - 1));

    /// <summary>For leaving a screen: whoever on it was waiting will never close their count.</summary>
    public void CloseLoadingPanels() => Change(() => (IsLoadingPanelOpen, _smallLoadingCount) = (false, 0));

    /// <summary>Off while the match camera does the hearing.</summary>
    public void SetAudioListener(bool active) => Change(() => IsAudioListenerOn = active);

    public void SetGMToolVisiable(bool visible) => GMToolRequested?.Invoke(visible);

    public void ShowYesNoMessage(string title, string content, Action? yes, Action? no = null) =>
        SystemMsgHandler.Show(new(SystemMessageType.YesNoMessage, title, content, yes, no));

    public void ShowYesNoMessage(int titleID, int contentID, Action? yes, Action? no = null) =>
        ShowYesNoMessage(StringHelper.GetString(titleID), StringHelper.GetString(contentID), yes, no);

    public void ShowOkCancelMessage(string title, string content, Action? ok, Action? cancel = null) =>
        SystemMsgHandler.Show(new(SystemMessageType.OkCancelMessage, title, content, ok, cancel));

    public void ShowOkCancelMessage(int titleID, int contentID, Action? ok, Action? cancel = null) =>
        ShowOkCancelMessage(StringHelper.GetString(titleID), StringHelper.GetString(contentID), ok, cancel);

    public void ShowOkMessage(string title, string content, Action? ok = null) =>
        SystemMsgHandler.Show(new(SystemMessageType.OkMessage, title, content, ok));

    public void ShowOkMessage(int titleID, int contentID, Action? ok = null) =>
        ShowOkMessage(StringHelper.GetString(titleID), StringHelper.GetString(contentID), ok);

    /// <summary>The player has no way to close this one.</summary>
    public void ShowNoButtonMessage(string title, string content) =>
        SystemMsgHandler.Show(new(SystemMessageType.NoButtonMessage, title, content));

    /// <inheritdoc cref="ShowNoButtonMessage(string, string)"/>
    public void ShowNoButtonMessage(int titleID, int contentID) =>
        ShowNoButtonMessage(StringHelper.GetString(titleID), StringHelper.GetString(contentID));

    /// <summary>A dialog for a wait that the player may give up.</summary>
    /// <returns>Takes the dialog away, for when the wait is over.</returns>
    public Action ShowCancelMessage(int titleID, int contentID, Action cancel)
    {
        var (title, content) = (StringHelper.GetString(titleID), StringHelper.GetString(contentID));
        var message = new SystemMessageObject(SystemMessageType.CancelMessage, title, content, CancelCallback: cancel);
        SystemMsgHandler.Show(message);
        return () => SystemMsgHandler.Withdraw(message);
    }

    /// <summary>Shows a toast, in place of any that is still on screen.</summary>
    public void ShowInstantMessage(string msg) => InstantMessageShown?.Invoke(msg);

    /// <inheritdoc cref="ShowInstantMessage(string)"/>
    public void ShowInstantMessage(int stringId) => ShowInstantMessage(StringHelper.GetString(stringId));

    private void Change(Action change)
    {
        change();
        Changed?.Invoke();
    }
}
