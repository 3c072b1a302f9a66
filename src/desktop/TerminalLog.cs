namespace Varnhold.Desktop;

/// <summary>
/// What of the log the terminal that started the game shows: the errors that someone must act on. Warnings come with
/// normal play, a hero that finds no path or a server that answers late, and stay in the log file.
/// </summary>
public sealed class TerminalLog(TextWriter terminal)
{
    private string? _last;

    /// <summary>One that comes in every frame is shown once.</summary>
    public void Print(LogNotice notice)
    {
        if (!notice.IsError || Interlocked.Exchange(ref _last, notice.Message) == notice.Message)
            return;
        // A terminal obeys the control characters in what it is given, and messages quote servers and players.
        var text =
            notice.Severity == LogSeverity.Exception
                ? LogText.Escape(notice.StackTrace, keepsLines: true)
                : LogText.Escape(notice.Message);
        terminal.WriteLine($"{notice.Severity}: {text}");
    }
}
