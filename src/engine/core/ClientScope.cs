namespace Varnhold.Engine;

/// <summary>Everything that one running client owns. A new scope is a fresh client.</summary>
public sealed class ClientScope : IDisposable
{
    [ThreadStatic]
    private static ClientScope? _current;
    private static int _slotCount;

    private readonly List<IDisposable> _owned = [];
    private object?[] _services = new object?[64];

    /// <summary>The scope that the running thread has entered.</summary>
    public static ClientScope Current =>
        _current ?? throw new InvalidOperationException("This thread has not entered a client scope.");

    public static ClientScope? CurrentOrNull => _current;

    /// <summary>Makes this the running thread's scope until the result is disposed.</summary>
    public Visit Enter()
    {
        var visit = new Visit(_current);
        _current = this;
        return visit;
    }

    /// <summary>The scope's one <typeparamref name="T"/>, made on first use and disposed with the scope.</summary>
    public T Get<T>()
        where T : class, new() => Find<T>() ?? Own(new T());

    /// <inheritdoc cref="Get{T}()"/>
    public T Get<T>(Func<T> create)
        where T : class => Find<T>() ?? Own(create());

    public T? Find<T>()
        where T : class => Slot<T>.Index < _services.Length ? (T?)_services[Slot<T>.Index] : null;

    /// <summary>A service that start-up must have supplied.</summary>
    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was supplied.");

    /// <summary>Supplies, replaces or forgets a service. The caller keeps the duty to dispose it.</summary>
    public void Set<T>(T? service)
        where T : class
    {
        var index = Slot<T>.Index;
        if (index >= _services.Length)
            Array.Resize(ref _services, index * 2);
        _services[index] = service;
    }

    /// <summary>Destroys the scene objects while every service still works, then the services, newest first.</summary>
    public void Dispose()
    {
        using var visit = Enter();
        Find<Scenes>()?.DestroyEverything();
        while (_owned.Count > 0)
        {
            var service = _owned[^1];
            _owned.RemoveAt(_owned.Count - 1);
            service.Dispose();
        }
    }

    private T Own<T>(T service)
        where T : class
    {
        Set(service);
        if (service is IDisposable disposable)
            _owned.Add(disposable);
        return service;
    }

    /// <summary>A thread's stay in a scope.</summary>
    public readonly struct Visit(ClientScope? previous) : IDisposable
    {
        public void Dispose() => _current = previous;
    }

    // The simulation looks services up many times a frame, so each type has a fixed place in place of a hash.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}
