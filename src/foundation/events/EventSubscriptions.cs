namespace Varnhold.Foundation;

/// <summary>Everything one owner listens to, so that it can stop listening with one call and forget nothing.</summary>
public sealed class EventSubscriptions
{
    private Action? _unsubscribe;

    public EventSubscriptions On<THandler>(EventChannelBase<THandler> channel, THandler handler)
        where THandler : Delegate
    {
        channel.AddListener(handler);
        _unsubscribe += () => channel.RemoveListener(handler);
        return this;
    }

    public void Clear()
    {
        _unsubscribe?.Invoke();
        _unsubscribe = null;
    }
}
