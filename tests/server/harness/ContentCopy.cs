/*
 * Copies the shipped content to a temporary folder and overwrites one design table, so a test can
 * load altered rules and leave the shipped files alone.
 */
namespace Varnhold.Server.Tests;

/// <summary>The shipped content in a folder of its own, with one design table changed.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-content-");

    public ContentCopy(string table, string text)
    {
        var shipped = Engine.ContentFolder.Shipped().Root;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = System.IO.Path.Join(Path, System.IO.Path.GetRelativePath(shipped, file));
            // File.Copy does not create missing folders.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        // Must follow the copying, since File.Copy throws when the target exists.
        File.WriteAllText(System.IO.Path.Join(Path, "Design", "AssetData", table), text);
    }

    public string Path => _folder.FullName;

    public void Dispose() => _folder.Delete(recursive: true);
}
