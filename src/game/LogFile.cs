using Varnhold.Engine;
using Varnhold.Foundation;

namespace Varnhold.Game;

/// <summary>Keeps the log of this run, and of the one before it, among the player's files.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly bool _printsInfo = ConfigManager.TestConfig.EnableDebugLog;
    private readonly KeptLog _file;

    public LogFile(string folder, Log log)
    {
        _file = new KeptLog(Path.Combine(folder, "varnhold.log"));
        // Only errors reach the terminal, and without the file nothing else tells of this.
        if (_file.Trouble is { } trouble)
            log.Write(LogSeverity.Error, $"This run keeps no log: {trouble}");
        log.Written += Write;
    }

    public void Dispose() => _file.Dispose();

    private void Write(LogNotice notice)
    {
        // Messages carry names, chat and servers' replies, and each must stay on its one line.
        var message = LogText.Escape(notice.Message);
        if (_printsInfo && notice.Severity == LogSeverity.Info)
            Console.WriteLine(message);
        var trace = LogText.Escape(notice.StackTrace, keepsLines: true);
        _file.Write(
            FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {notice.Severity}: {message}\n{trace}").TrimEnd()
        );
    }
}
