namespace Varnhold.Foundation;

/// <summary>A pool, whatever it holds.</summary>
public abstract class Pool
{
    /// <summary>Destroys what is idle now, and what is out once it is given back.</summary>
    public abstract void Clear();
}

/// <summary>Idle contents, reused in the order in which they were given back.</summary>
public sealed class PoolGeneric<T>(IFactory<T> factory) : Pool
    where T : class
{
    private readonly Queue<PooledObjectGeneric<T>> _idle = new();
    private int _timesCleared;

    public PooledObjectGeneric<T> Create()
    {
        if (!_idle.TryDequeue(out var handle) || !IsAlive(handle.Content))
            handle = Make();
        factory.ApplyCreatedMethod(handle.Content);
        return handle;
    }

    public override void Clear()
    {
        _timesCleared++;
        while (_idle.TryDequeue(out var handle))
            ObjectOf(handle.Content)?.Destroy();
    }

    private static SceneObject? ObjectOf(T content) => content as SceneObject ?? (content as Component)?.SceneObject;

    private static bool IsAlive(T content) => ObjectOf(content) is not { IsDestroyed: true };

    private PooledObjectGeneric<T> Make()
    {
        var handle = new PooledObjectGeneric<T>(factory.Create());
        var clearsBefore = _timesCleared;
        handle.OnDestroyEvent += _ =>
        {
            if (clearsBefore == _timesCleared)
                TakeBack(handle);
            else
                ObjectOf(handle.Content)?.Destroy();
        };
        return handle;
    }

    private void TakeBack(PooledObjectGeneric<T> handle)
    {
        // A handle queued twice would later be lent to two owners at once.
        if (!IsAlive(handle.Content) || _idle.Contains(handle))
            return;

        _idle.Enqueue(handle);
        factory.ApplyDestroyedMethod(handle.Content);
    }
}
