/*
 * Turns each log notice into a coloured line and passes it to the scroll view. Notices may arrive
 * on any thread, so HandleEngineLog compares thread ids: the main thread adds its line directly,
 * others post theirs to the main thread, or drop it when ThreadedLogs is off. The button only
 * shows or hides the text.
 */
namespace Varnhold.Foundation;

/// <summary>Shows the engine's log inside a test build.</summary>
internal sealed class Console : Component
{
    /// <summary>
    /// Taken when the object is constructed, so that must happen on the main thread.
    /// </summary>
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly MainThread _mainThread = MainThread.Instance;

    public required Button LogButton { get; init; }
    public required ConsoleScrollView ScrollView { get; init; }

    /// <summary>Also shows what other threads write.</summary>
    public bool ThreadedLogs { get; init; }

    protected override void OnCreated()
    {
        Log.Instance.Written += HandleEngineLog;
        LogButton.Clicked += OnLogButtonClick;
    }

    protected override void OnDestroyed() => Log.Instance.Written -= HandleEngineLog;

    private static string LabelOf(LogSeverity severity) =>
        severity switch
        {
            LogSeverity.Info => ColorString("DEBUG   ", 0x28FF5A),
            LogSeverity.Warning => ColorString("WARN     ", 0xF5F05F),
            LogSeverity.Error => ColorString("ERROR   ", 0xF0377D),
            LogSeverity.Assert => ColorString("ASSERT  ", 0xFF0000),
            LogSeverity.Exception => ColorString("EXCEPTION  ", 0xFF3C00),
            _ => ColorString("UNKNOWN  ", 0xF0F0F0),
        };

    /// <summary>
    /// X6 pads to six hex digits, so 0x28FF5A gives #28FF5A. The label needs Markup on to read the
    /// tag.
    /// </summary>
    private static string ColorString(string text, int rgb) => $"<color=#{rgb:X6}>{text}</color>";

    private void HandleEngineLog(LogNotice notice)
    {
        // Only errors carry their stack trace, on the lines below the message.
        var line = LabelOf(notice.Severity) + notice.Message + (notice.IsError ? $"\n{notice.StackTrace}" : "");
        if (Environment.CurrentManagedThreadId == _mainThreadId)
            ScrollView.AddText(line);
        else if (ThreadedLogs)
            _mainThread.Post(() => ScrollView.AddText(line));
    }

    private void OnLogButtonClick() => ScrollView.Visible = !ScrollView.Visible;
}
