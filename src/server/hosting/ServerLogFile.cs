using Varnhold.Engine;

namespace Varnhold.Server;

/// <summary>
/// The log of a server that a game started, beside the game's own, with the one of the run before. Such a server has
/// no console that anyone reads, and a closed terminal must not fail it.
/// </summary>
internal sealed class ServerLogFile : IDisposable
{
    public const string FileName = "server.log";

    // A fault that repeats on every turn must not fill the disk.
    private const long MostCharacters = 8 << 20;

    private readonly Lock _writing = new();
    private StreamWriter? _file;
    private long _written;

    public ServerLogFile(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, "previous.log"), overwrite: true);
            _file = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The server serves as well without its log.
            _file = null;
        }
    }

    /// <summary>The log of the server whose data is in this folder goes beside that folder.</summary>
    public static string FolderFor(string dataFolder) =>
        Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder))) ?? dataFolder;

    // What strangers send is shrugged off, and would only fill the file.
    public void Write(ServerLogLevel level, string text)
    {
        if (level != ServerLogLevel.Debug)
            Append($"{level}: {LogText.Escape(text)}");
    }

    // An exception's message may quote a client, so it is escaped too; its trace keeps its lines.
    public void Fault(Exception fault) => Append($"Fault: {LogText.Escape(fault.ToString(), keepsLines: true)}");

    public void Dispose()
    {
        lock (_writing)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Append(string entry)
    {
        var line = FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {entry}");
        lock (_writing)
        {
            try
            {
                if ((_written += line.Length) <= MostCharacters)
                    _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the server.
                _file = null;
            }
        }
    }
}
