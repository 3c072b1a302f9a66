using Varnhold.Engine;

namespace Varnhold.Server;

/// <summary>
/// The log of a server that a game started, beside the game's own, with the one of the run before. Such a server has
/// no console that anyone reads, and a closed terminal must not fail it.
/// </summary>
internal sealed class ServerLogFile(string folder) : IDisposable
{
    public const string FileName = "server.log";

    private readonly KeptLog _file = new(Path.Combine(folder, FileName));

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

    public void Dispose() => _file.Dispose();

    private void Append(string entry) =>
        _file.Write(FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {entry}"));
}
