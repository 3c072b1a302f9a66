/*
 * Builds a throwaway copy of the shipped folder tree in the constructor, overwrites at most one
 * design table in it, and deletes it all on disposal, so the shipped files stay untouched.
 */
namespace Varnhold.Tests.Support;

/// <summary>The shipped content in a folder of its own, with one design table changed if one is given.</summary>
public sealed class ContentCopy : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-content-");

    public ContentCopy(string? table = null, string text = "")
    {
        var shipped = Engine.ContentFolder.Shipped().Root;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = System.IO.Path.Join(Path, System.IO.Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        // Comes after the loop, since File.Copy throws when its target already exists.
        if (table is not null)
            File.WriteAllText(Table(table), text);
    }

    /// <summary>
    /// Hides System.IO.Path within this class, hence the full names elsewhere.
    /// </summary>
    public string Path => _folder.FullName;

    public string Table(string name) => System.IO.Path.Join(Path, "Design", "AssetData", name);

    public void Dispose() => _folder.Delete(recursive: true);
}
