namespace Varnhold.Foundation;

/// <summary>The handle by which a borrowed thing is given back.</summary>
public abstract class PooledObject
{
    /// <summary>A pool listens here. So can the owner of an unpooled object, to have both freed by the same call.</summary>
    public event Action<PooledObject>? OnDestroyEvent;

    public void Destroy() => OnDestroyEvent?.Invoke(this);
}

public sealed class PooledObjectGeneric<T>(T content) : PooledObject
{
    public T Content { get; } = content;
}
