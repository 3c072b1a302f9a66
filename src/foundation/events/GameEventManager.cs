namespace Varnhold.Foundation;

/// <summary>
/// The bus through which parts of the client talk without knowing each other. Listeners run at once, in the order
/// they subscribed. <see cref="GameEvents"/> is the typed way in.
/// </summary>
public sealed class GameEventManager
{
    // The arrays are replaced, never changed, so a dispatch calls exactly the listeners it began with.
    private readonly Dictionary<GameEventType, Listener[]> _listenerTable = [];

    public static GameEventManager Instance => ClientScope.Current.Get<GameEventManager>();

    /// <summary>Over all events. A count that grows from match to match is a leak.</summary>
    public int ListenerCount => _listenerTable.Values.Sum(listeners => listeners.Length);

    public void AddListener(GameEventType type, Action<GameEvent> listener, bool checkDuplicate = true) =>
        Add(type, listener, listener, checkDuplicate);

    public bool HasListener(GameEventType type, Action<GameEvent> listener) => IndexOf(type, listener) >= 0;

    public void RemoveListener(GameEventType type, Action<GameEvent> listener) => Remove(type, listener);

    public void Dispatch(GameEventType type, params object?[] arguments) => Dispatch(type, new GameEvent(arguments));

    public void Dispatch(GameEventType type, GameEvent? gameEvent)
    {
        if (gameEvent is null)
            return;

        foreach (var listener in ListenersOf(type))
        {
            gameEvent.EventType = type;
            listener.Deliver(gameEvent);
        }
    }

    internal void Add(GameEventType type, Delegate handler, Action<GameEvent> deliver, bool checkDuplicate = true)
    {
        if (!checkDuplicate || IndexOf(type, handler) < 0)
            _listenerTable[type] = [.. ListenersOf(type), new Listener(handler, deliver)];
    }

    internal void Remove(GameEventType type, Delegate handler)
    {
        var listeners = ListenersOf(type);
        if (IndexOf(type, handler) is >= 0 and var index)
            _listenerTable[type] = [.. listeners[..index], .. listeners[(index + 1)..]];
    }

    private int IndexOf(GameEventType type, Delegate handler) =>
        Array.FindLastIndex(ListenersOf(type), listener => listener.Handler.Equals(handler));

    private Listener[] ListenersOf(GameEventType type) => _listenerTable.GetValueOrDefault(type, []);

    /// <summary>The subscriber's own delegate, by which it is known, and the call that unpacks an event for it.</summary>
    private readonly record struct Listener(Delegate Handler, Action<GameEvent> Deliver);
}
