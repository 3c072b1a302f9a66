namespace Varnhold.Foundation;

/// <summary>The client's pools of scene objects, by template path. Idle objects outlive changes of scene.</summary>
public sealed class SceneObjectPool
{
    private readonly SceneObject _root = Scenes.Instance.Persistent.Add(new SceneObject("SceneObjectPoolsContainer"));
    private readonly PoolsContainer _container = new();

    public static SceneObjectPool Instance => ClientScope.Current.Get<SceneObjectPool>();

    /// <inheritdoc cref="Initialize(string, IFactory{SceneObject}, bool)"/>
    public PoolGeneric<SceneObject> Initialize(IFactory<SceneObject> factory, bool silent = true) =>
        Initialize(
            factory.Key ?? throw new ArgumentException("The factory has no key.", nameof(factory)),
            factory,
            silent
        );

    /// <param name="silent">Makes one idle object now, so that its first use in a fight costs no frame.</param>
    public PoolGeneric<SceneObject> Initialize(string key, IFactory<SceneObject> factory, bool silent = true)
    {
        factory.OnCreatedMethod += content => Scenes.Instance.Active.Add(content);
        factory.OnDestroyedMethod += content => content.SetParent(_root, keepWorldPose: true);
        var pool = _container.Initialize(key, factory);
        if (silent)
            pool.Create().Destroy();
        return pool;
    }

    public PoolGeneric<SceneObject>? GetPool(string key) => _container.GetPool<SceneObject>(key);

    public void Clear() => _container.Clear();
}
