/*
 * Writes the contents to a draft beside the target, flushes it to disk and only then moves it over
 * the target.
 */
namespace Varnhold.Engine;

/// <summary>Writes files that a crash leaves either wholly old or wholly new.</summary>
public static class AtomicFile
{
    public static void Replace(string path, ReadOnlySpan<byte> contents, bool onlyForUser = false)
    {
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (onlyForUser && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var stream = new FileStream(draft, options);
        try
        {
            using (stream)
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            // After a successful move the draft's name is gone and this does nothing; after a
            // failure it clears the draft away.
            File.Delete(draft);
        }
    }
}
