namespace Varnhold.Foundation;

/// <summary>Makes a pool's contents, and prepares each one as it is handed out or given back.</summary>
public interface IFactory<T>
{
    event Action<T>? OnCreatedMethod;
    event Action<T>? OnDestroyedMethod;

    string? Key { get; }

    T Create();

    void ApplyCreatedMethod(T content);

    void ApplyDestroyedMethod(T content);
}

public abstract class AbstractFactory<T> : IFactory<T>
{
    /// <summary>Raised every time a content is handed out, new or reused.</summary>
    public event Action<T>? OnCreatedMethod;

    /// <summary>Raised every time a content is given back.</summary>
    public event Action<T>? OnDestroyedMethod;

    public virtual string? Key => null;

    public abstract T Create();

    public void ApplyCreatedMethod(T content) => OnCreatedMethod?.Invoke(content);

    public void ApplyDestroyedMethod(T content) => OnDestroyedMethod?.Invoke(content);
}
