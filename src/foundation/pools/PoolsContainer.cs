namespace Varnhold.Foundation;

/// <summary>Pools by key.</summary>
public sealed class PoolsContainer
{
    private readonly Dictionary<string, Pool> _pools = [];

    /// <summary>The key's pool. A key that is known already keeps the pool and the factory it has.</summary>
    public PoolGeneric<T> Initialize<T>(string key, IFactory<T> factory)
        where T : class
    {
        if (!_pools.TryGetValue(key, out var pool))
            _pools[key] = pool = new PoolGeneric<T>(factory);
        return (PoolGeneric<T>)pool;
    }

    public PoolGeneric<T>? GetPool<T>(string key)
        where T : class
    {
        if (!_pools.TryGetValue(key, out var pool))
            Log.Info($"{key} is not found on PoolsContainer");
        return pool as PoolGeneric<T>;
    }

    public void Clear()
    {
        foreach (var pool in _pools.Values)
            pool.Clear();
        _pools.Clear();
    }
}
