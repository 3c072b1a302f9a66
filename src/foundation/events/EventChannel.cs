namespace Varnhold.Foundation;

/// <summary>
/// The typed face of one event: the only place where its arguments are packed and unpacked. A channel holds no
/// listeners itself; they are on the current client's bus.
/// </summary>
public abstract class EventChannelBase<THandler>(GameEventType type)
    where THandler : Delegate
{
    public GameEventType Type => type;

    /// <summary>A handler that already listens is not added again.</summary>
    public void AddListener(THandler handler) => GameEventManager.Instance.Add(type, handler, e => Deliver(handler, e));

    public void RemoveListener(THandler handler) => GameEventManager.Instance.Remove(type, handler);

    private protected abstract void Deliver(THandler handler, GameEvent e);

    private protected void Send(object?[] arguments) => GameEventManager.Instance.Dispatch(type, arguments);
}

public sealed class EventChannel(GameEventType type) : EventChannelBase<Action>(type)
{
    public void Dispatch() => Send([]);

    private protected override void Deliver(Action handler, GameEvent e) => handler();
}

public sealed class EventChannel<T>(GameEventType type) : EventChannelBase<Action<T>>(type)
{
    public void Dispatch(T argument) => Send([argument]);

    private protected override void Deliver(Action<T> handler, GameEvent e) => handler(e.At<T>(0));
}

public sealed class EventChannel<T1, T2>(GameEventType type) : EventChannelBase<Action<T1, T2>>(type)
{
    public void Dispatch(T1 first, T2 second) => Send([first, second]);

    private protected override void Deliver(Action<T1, T2> handler, GameEvent e) => handler(e.At<T1>(0), e.At<T2>(1));
}

public sealed class EventChannel<T1, T2, T3>(GameEventType type) : EventChannelBase<Action<T1, T2, T3>>(type)
{
    public void Dispatch(T1 first, T2 second, T3 third) => Send([first, second, third]);

    private protected override void Deliver(Action<T1, T2, T3> handler, GameEvent e) =>
        handler(e.At<T1>(0), e.At<T2>(1), e.At<T3>(2));
}
