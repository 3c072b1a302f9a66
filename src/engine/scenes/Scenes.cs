namespace Varnhold.Engine;

/// <summary>A client's scenes, which are loaded on top of one another, one change to a frame.</summary>
public sealed class Scenes
{
    private readonly Dictionary<int, (string Name, Func<IEnumerable<SceneObject>> Build)> _registered = [];
    private readonly List<Scene> _loaded = [];
    private readonly Queue<Action> _changes = new();
    private Scene? _active;

    public static Scenes Instance => ClientScope.Current.Get<Scenes>();

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>Holds the objects that are kept across loads. It does not count as loaded.</summary>
    public Scene Persistent { get; } = new(-1, "Persistent");

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Where new root objects go: the chosen scene, or else the one that has been loaded longest.</summary>
    public Scene Active
    {
        get => _active ?? (_loaded.Count > 0 ? _loaded[0] : Persistent);
        set => _active = value;
    }

    public IEnumerable<SceneObject> Roots => _loaded.Prepend(Persistent).SelectMany(scene => scene.Roots);

    /// <summary>Says how a scene's root objects are built.</summary>
    public void Register(int index, string name, Func<IEnumerable<SceneObject>> build) =>
        _registered[index] = (name, build);

    public bool IsLoaded(int index) => _loaded.Exists(scene => scene.Index == index);

    /// <summary>Loads the scene at the start of a later frame.</summary>
    public void BeginLoad(int index) => _changes.Enqueue(() => Load(index));

    /// <summary>Unloads the scene at the start of a later frame.</summary>
    public void BeginUnload(int index) => _changes.Enqueue(() => Unload(index));

    public Scene Load(int index)
    {
        if (!_registered.TryGetValue(index, out var registered))
            throw new ArgumentOutOfRangeException(nameof(index), index, "No such scene is registered.");
        var scene = new Scene(index, registered.Name);
        var roots = registered.Build().ToList();
        _loaded.Add(scene);

        // All roots are in place before the first wakes, so that they can find one another.
        roots.ForEach(root => root.Link(null, scene));
        roots.ForEach(root => root.Refresh());
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    public void Unload(int index)
    {
        if (_loaded.Find(scene => scene.Index == index) is not { } scene)
            return;
        _loaded.Remove(scene);
        if (_active == scene)
            _active = null;
        scene.DestroyRoots();
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>The first object of that name that is active in any scene.</summary>
    public SceneObject? Find(string name) =>
        Roots.SelectMany(SceneSearch.Tree).FirstOrDefault(found => found.IsActiveInScene && found.Name == name);

    /// <summary>The components of a kind on all objects that are active in a scene.</summary>
    public IEnumerable<T> All<T>()
        where T : Component => Roots.SelectMany(SceneSearch.AllInTree<T>).Where(c => c.SceneObject.IsActiveInScene);

    internal void FinishNextChange()
    {
        if (_changes.TryDequeue(out var change))
            Guard.Run(change);
    }

    internal void DestroyEverything()
    {
        while (_loaded.Count > 0)
            Unload(_loaded[^1].Index);
        Persistent.DestroyRoots();
    }
}
