namespace Varnhold.Engine;

/// <summary>The content files under one folder on disk. No name can reach outside it. Safe on any thread.</summary>
public sealed class ContentFolder(string root) : IContentSource
{
    public string Root => root;

    /// <summary>The game's own content: beside the program when published, above it in a checkout.</summary>
    public static ContentFolder Shipped()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Font")))
                return new ContentFolder(content);
        }
        throw new DirectoryNotFoundException($"No content folder lies at or above {AppContext.BaseDirectory}.");
    }

    /// <summary>Whether a name stays inside the folder that it is joined to, on every operating system.</summary>
    public static bool IsContained(string name) =>
        !name.Any(c => c is '\\' or ':' || char.IsControl(c)) && name.Split('/').All(s => s.Trim('.', ' ').Length > 0);

    public byte[]? Read(string file)
    {
        var path = Path.Combine(root, file);
        return IsContained(file) && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    public IEnumerable<string> List(string folder)
    {
        var path = Path.Combine(root, folder);
        if ((folder != "" && !IsContained(folder)) || !Directory.Exists(path))
            return [];
        return Directory
            .EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
