/*
 * Works out paths only and creates no folder. Current tries the environment override first, then
 * the Windows and macOS layouts, and treats any other system as XDG-style. All but that last case
 * start from Under, which puts three subfolders in one home.
 */
using static System.Environment;

namespace Varnhold.Engine;

/// <summary>Where the player's files are kept. The folders may not exist yet.</summary>
public sealed record UserFolders(string Config, string Data, string Cache)
{
    private const string Game = "Varnhold";

    /// <summary>Under <c>VARNHOLD_HOME</c> when that is set, otherwise in the system's usual places.</summary>
    public static UserFolders Current()
    {
        if (GetEnvironmentVariable("VARNHOLD_HOME") is { Length: > 0 } home)
            return Under(Path.GetFullPath(home));
        var (roaming, local) = (Folder(SpecialFolder.ApplicationData), Folder(SpecialFolder.LocalApplicationData));
        var user = Folder(SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Under(Path.Combine(local, Game)) with { Config = Path.Combine(roaming, Game) };
        if (OperatingSystem.IsMacOS())
            return Under(Path.Combine(local, Game)) with { Cache = Path.Combine(user, "Library", "Caches", Game) };
        // SpecialFolder has no entry for the XDG cache, so the variable is read here; a relative
        // value counts as unset.
        var caches = GetEnvironmentVariable("XDG_CACHE_HOME") is ['/', ..] chosen
            ? chosen
            : Path.Combine(user, ".cache");
        var name = Game.ToLowerInvariant();
        return new UserFolders(Path.Combine(roaming, name), Path.Combine(local, name), Path.Combine(caches, name));
    }

    public static UserFolders Under(string home) =>
        new(Path.Combine(home, "config"), Path.Combine(home, "data"), Path.Combine(home, "cache"));

    /// <summary>
    /// DoNotVerify gives the path even when the folder is missing; the default would give an empty
    /// string and leave the combined path relative.
    /// </summary>
    private static string Folder(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
