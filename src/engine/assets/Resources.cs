namespace Varnhold.Engine;

/// <summary>A client's assets by path: templates built in code, and content files, each read once and kept.</summary>
public sealed class Resources
{
    private readonly List<AssetReader> _readers = [.. AssetReader.BuiltIn];
    private readonly Dictionary<string, object> _registered = [];
    private readonly Dictionary<(string Path, Type Type), object> _read = [];
    private IContentSource? _source;

    public static Resources Instance => ClientScope.Current.Get<Resources>();

    /// <summary>Where files come from. Changing it forgets what was read from the old source.</summary>
    public IContentSource Source
    {
        get => _source ??= ContentFolder.Shipped();
        set
        {
            _source = value;
            _read.Clear();
        }
    }

    public IReadOnlyList<AssetReader> Readers => _readers;

    public void AddReader(AssetReader reader) => _readers.Add(reader);

    /// <summary>Puts an asset that is made in code under a path, ahead of any file.</summary>
    public void Register(string path, object asset) => _registered[path] = asset;

    public void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, new Template(build));

    /// <summary>The asset of that type at the path, or null when there is none.</summary>
    /// <exception cref="ContentException">The file is there but malformed.</exception>
    public T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public object? Load(string path, Type type)
    {
        if (_registered.TryGetValue(path, out var asset) && type.IsInstanceOfType(asset))
            return asset;
        foreach (var reader in _readers)
        {
            if (!reader.AssetType.IsAssignableTo(type))
                continue;
            if (_read.TryGetValue((path, reader.AssetType), out asset))
                return asset;
            if (Source.Read(path + reader.Extension) is { } bytes)
                return _read[(path, reader.AssetType)] = reader.Read(new AssetFile(path, reader.Extension, bytes));
        }
        return null;
    }

    /// <summary>The paths of the assets that lie directly in a folder, in ordinal order.</summary>
    public IEnumerable<string> PathsIn(string folder) =>
        Source
            .List(folder)
            .Select(file => Path.ChangeExtension(file, null))
            .Concat(_registered.Keys)
            .Where(path => path.LastIndexOf('/') == folder.Length && path.StartsWith(folder, StringComparison.Ordinal))
            .Distinct()
            .Order(StringComparer.Ordinal);
}
