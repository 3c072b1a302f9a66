namespace Varnhold.Engine;

/// <summary>
/// A log file that keeps the one of the run before it beside it. A log must never end the program that writes it: it
/// stops at a size, and a folder that cannot be written or a full disk only end the log. Names, chat and servers'
/// replies are in it, so it is its user's alone to read.
/// </summary>
public sealed class KeptLog : IDisposable
{
    // A fault that repeats in every frame or on every turn must not fill the disk.
    internal const long MostCharacters = 8 << 20;

    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly Lock _writing = new();
    private StreamWriter? _file;
    private long _written;

    /// <param name="path">The log; the one before it is kept with the extension ".previous.log".</param>
    public KeptLog(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var previous = Path.ChangeExtension(path, "previous.log");
            if (File.Exists(path))
                File.Move(path, previous, overwrite: true);
            // A mode is given only to a file being made, and the files of an earlier run may have looser ones.
            if (!OperatingSystem.IsWindows() && File.Exists(previous))
                File.SetUnixFileMode(previous, Private);
            var options = new FileStreamOptions
            {
                Mode = FileMode.Create,
                Access = FileAccess.Write,
                Share = FileShare.Read,
            };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = Private;
            var stream = new FileStream(path, options);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(stream.SafeFileHandle, Private);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Trouble = e.Message;
        }
    }

    /// <summary>Why there is no file to write to, or null when there is one.</summary>
    public string? Trouble { get; }

    /// <summary>Adds a line, from any thread.</summary>
    public void Write(string entry)
    {
        lock (_writing)
        {
            try
            {
                if ((_written += entry.Length) <= MostCharacters)
                    _file?.WriteLine(entry);
            }
            catch (IOException)
            {
                _file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_writing)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
