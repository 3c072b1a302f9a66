namespace Varnhold.Foundation;

/// <summary>The queue of dialogs, which are put to the player one at a time.</summary>
public sealed class SystemMessageHandler
{
    private readonly List<SystemMessageObject> _msgQueue = [];

    /// <summary>Another dialog, or none, is now <see cref="Current"/>.</summary>
    internal event Action? Changed;

    public SystemMessageObject? Current => _msgQueue.FirstOrDefault();

    public void Confirm() => Close(Current?.OkCallback);

    public void Cancel() => Close(Current?.CancelCallback);

    /// <summary>Takes every dialog away unanswered.</summary>
    public void Clear()
    {
        _msgQueue.Clear();
        Changed?.Invoke();
    }

    internal void Show(SystemMessageObject message)
    {
        _msgQueue.Add(message);
        if (Changed is null)
            Log.Warning("Can't find system message pannel.");
        else if (_msgQueue.Count == 1)
            Changed();
    }

    /// <summary>Takes a dialog away unanswered, whether it is showing or still waiting.</summary>
    internal void Withdraw(SystemMessageObject? message)
    {
        var place = _msgQueue.FindIndex(queued => ReferenceEquals(queued, message));
        if (place >= 0)
            _msgQueue.RemoveAt(place);
        if (place == 0)
            Changed?.Invoke();
    }

    private void Close(Action? answer)
    {
        var answered = Current;
        try
        {
            answer?.Invoke();
        }
        finally
        {
            // An answer that fails must not leave the player behind a dialog that never closes.
            Withdraw(answered);
        }
    }
}
