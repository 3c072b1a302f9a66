using Varnhold.Engine;
using Varnhold.Foundation;

namespace Varnhold.Game;

/// <summary>Keeps the log of this run, and of the one before it, among the player's files.</summary>
internal sealed class LogFile : IDisposable
{
    // A fault that repeats in every frame must not fill the disk.
    private const long MostCharacters = 8 << 20;

    private readonly Lock _writing = new();
    private readonly bool _printsInfo = ConfigManager.TestConfig.EnableDebugLog;
    private StreamWriter? _file;
    private long _written;

    public LogFile(string folder, Log log)
    {
        var path = Path.Combine(folder, "varnhold.log");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
            _file = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogSeverity.Warning, $"This run keeps no log: {e.Message}");
        }
        log.Written += Write;
    }

    public void Dispose()
    {
        lock (_writing)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(LogNotice notice)
    {
        // Messages carry names, chat and servers' replies, and each must stay on its one line.
        var message = LogText.Escape(notice.Message);
        if (_printsInfo && notice.Severity == LogSeverity.Info)
            Console.WriteLine(message);
        var trace = LogText.Escape(notice.StackTrace, keepsLines: true);
        var entry = FormattableString
            .Invariant($"{DateTime.Now:HH:mm:ss.fff} {notice.Severity}: {message}\n{trace}")
            .TrimEnd();
        lock (_writing)
        {
            try
            {
                if ((_written += entry.Length) <= MostCharacters)
                    _file?.WriteLine(entry);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                _file = null;
            }
        }
    }
}
