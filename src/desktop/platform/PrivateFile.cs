namespace Varnhold.Desktop;

/// <summary>Writes files that only the user can read, and that a crash leaves either wholly old or wholly new.</summary>
internal static class PrivateFile
{
    public static void Replace(string path, ReadOnlySpan<byte> contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Replace(path, contents, onlyForUser: true);
    }

    /// <summary>Null only when the file is certainly not there; one that cannot be read throws.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public static bool IsDiskTrouble(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
