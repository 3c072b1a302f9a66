namespace Varnhold.Server;

/// <summary>
/// The key that a game must show to stop a server that a game started. It lies in the server's data folder, where
/// only the player's own programs can read it, and is new for every start.
/// </summary>
internal static class HostKey
{
    public const string Header = "Varnhold-Host-Key";
    private const string FileName = "host.key";

    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, FileName);

    /// <summary>Keeps the key where this user alone can read it.</summary>
    public static void Write(string dataFolder, string key)
    {
        var path = PathIn(dataFolder);
        Directory.CreateDirectory(dataFolder);
        // A file left by an earlier run may have looser rights, and a mode is given only to a file being made.
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var file = new StreamWriter(path, options);
        file.Write(key);
    }

    /// <summary>The key of the server that uses this data folder, or null when there is none to read.</summary>
    public static string? Read(string dataFolder)
    {
        try
        {
            return File.ReadAllText(PathIn(dataFolder)).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
