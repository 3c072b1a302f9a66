using System.Text.Json;

namespace Varnhold.Utility.Design;

/// <summary>A full set of design tables. Once loaded it may be read from any thread.</summary>
public sealed class DesignManager
{
    private readonly Dictionary<Type, IDesignTable> _designTables = [];
    private readonly Dictionary<Type, IDesignTable> _byRowType = [];
    private bool _isLoadStarted;

    /// <summary>This client's tables. A build that downloads its assets has none until the bundles have arrived.</summary>
    public static DesignManager Instance
    {
        get
        {
            var manager = ClientScope.Current.Get<DesignManager>();
            if (!manager._isLoadStarted && !AssetLoader.IsLoadFromAssetBundle())
                manager.LoadAllTables();
            return manager;
        }
    }

    public int NumTables => _designTables.Count;

    /// <summary>A set that belongs to no client, read through a function from file name to text.</summary>
    public static DesignManager Load(Func<string, string?> readTable)
    {
        // The tables' own checks write to a client's log, and a server has none.
        using var visit = (ClientScope.CurrentOrNull ?? new ClientScope()).Enter();
        var manager = new DesignManager();
        manager.LoadAllTables(readTable);
        return manager;
    }

    public static DesignManager LoadFolder(string contentFolder) =>
        Load(name => File.ReadAllText(Path.Combine(contentFolder, FileOf(name))));

    public void LoadAllTables() => LoadAllTables(AssetLoader.LoadDesign);

    /// <summary>Loads the tables from their bundle, over as many frames as it takes to arrive.</summary>
    /// <param name="onFault">Hears of a table that is missing or malformed.</param>
    public IEnumerable<Wait> LoadAllTablesAsync(Action<ContentException> onFault)
    {
        var bundles = AssetBundleManager.Instance;
        bundles.LoadAssetBundle(AssetBundleName.DESIGN);
        while (bundles.IsDownloading(AssetBundleName.DESIGN))
            yield return Wait.Frame;
        try
        {
            LoadAllTables();
        }
        catch (ContentException fault)
        {
            onFault(fault);
        }
        bundles.UnloadAssetBundle(AssetBundleName.DESIGN, unloadAllLoadedObjects: false);
    }

    /// <summary>Loads one table from its text, in place of the one held so far.</summary>
    /// <exception cref="ContentException">The message names the file, row and column at fault.</exception>
    public void LoadTable(string name, string json)
    {
        var table = (IDesignTable)Activator.CreateInstance(DesignDefine.Names[name])!;
        try
        {
            table.SetData(json);
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            throw new ContentException(FileOf(name), e.Message, e);
        }
        _designTables[table.GetType()] = _byRowType[table.RowType] = table;
    }

    public bool HasTable(Type type) => _designTables.ContainsKey(type);

    public IDesignTable GetTable(Type type) => Registered(_designTables, type);

    public T GetTable<T>()
        where T : IDesignTable => (T)GetTable(typeof(T));

    /// <inheritdoc cref="DesignTableBase{T}.GetData"/>
    public TData? GetData<TTable, TData>(int id)
        where TTable : DesignTableBase<TData>
        where TData : DesignDataBase, new() => GetTable<TTable>().GetData(id);

    /// <inheritdoc cref="DesignTableBase{T}.Row"/>
    public TData Row<TData>(int id)
        where TData : DesignDataBase, new() => TableOf<TData>().Row(id);

    /// <inheritdoc cref="DesignTableBase{T}.Find"/>
    public TData? Find<TData>(int id)
        where TData : DesignDataBase, new() => TableOf<TData>().Find(id);

    private static string FileOf(string name) => $"{AssetPathDefine.DESIGN_ASSET}{name}.json";

    private static IDesignTable Registered(Dictionary<Type, IDesignTable> tables, Type type)
    {
        if (tables.TryGetValue(type, out var table))
            return table;

        var message = $"Table not found. type: {type.FullName}";
        Log.Error(message);
        throw new KeyNotFoundException(message);
    }

    private DesignTableBase<TData> TableOf<TData>()
        where TData : DesignDataBase, new() => (DesignTableBase<TData>)Registered(_byRowType, typeof(TData));

    private void LoadAllTables(Func<string, string?> readTable)
    {
        _isLoadStarted = true;
        _designTables.Clear();
        _byRowType.Clear();
        foreach (var name in DesignDefine.Names.Keys)
            LoadTable(name, readTable(name) ?? throw new ContentException(FileOf(name), "the file is missing."));
    }
}
