namespace Varnhold.Foundation;

/// <summary>The queue of dialogs, which are put to the player one at a time.</summary>
public sealed class SystemMessageHandler
{
    private readonly Queue<SystemMessageObject> _queue = new();

    /// <summary>Another dialog, or none, is now <see cref="Current"/>.</summary>
    internal event Action? Changed;

    public SystemMessageObject? Current => _queue.TryPeek(out var message) ? message : null;

    public void Confirm() => Close(Current?.OkCallback);

    public void Cancel() => Close(Current?.CancelCallback);

    internal void Show(SystemMessageObject message)
    {
        _queue.Enqueue(message);
        if (_queue.Count == 1)
            Changed?.Invoke();
    }

    private void Close(Action? answer)
    {
        try
        {
            answer?.Invoke();
        }
        finally
        {
            // An answer that fails must not leave the player behind a dialog that never closes.
            if (_queue.TryDequeue(out _))
                Changed?.Invoke();
        }
    }
}
