namespace Varnhold.Engine;

/// <summary>The system's dialog for picking a file. A window puts one in its scope; answers come on the main thread.</summary>
public interface IFileDialog
{
    void Open(FileKind kind, string? startAt, Action<FileChoice> done);

    void Save(FileKind kind, string? startAt, Action<FileChoice> done);
}

/// <summary>The files on offer, such as ("Maps", "json").</summary>
public sealed record FileKind(string Description, string Extension);

/// <param name="Path">Null when the user cancelled, or there is no dialog.</param>
/// <param name="IsUnavailable">The system has no such dialog, so the caller must ask for a path itself.</param>
public sealed record FileChoice(string? Path, bool IsUnavailable = false);
