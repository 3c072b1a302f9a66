namespace Varnhold.Server;

/// <summary>
/// Ends a server that a game started for itself once nobody would miss it: no game asking after it, no real-time
/// connection, no match and no party for the whole idle time. Once it has decided to stop it takes up no game, so that
/// a game that comes just then starts a server of its own rather than one that is going.
/// </summary>
internal sealed class IdleWatch : IDisposable
{
    // Often enough that the server goes soon after the idle time, seldom enough to cost nothing.
    private static readonly TimeSpan LongestBetweenLooks = TimeSpan.FromSeconds(5);

    private readonly TimeProvider _time;
    private readonly TimeSpan _idleTime;
    private readonly Func<Task<bool>> _isInUse;
    private readonly Action _onIdle;
    private readonly Lock _looking = new();
    private readonly Lock _deciding = new();
    private readonly ITimer _timer;
    private long _lastUse;
    private bool _isStopping;
    private Task _look = Task.CompletedTask;

    /// <param name="onIdle">Hears, on any thread and perhaps more than once, that the idle time has passed.</param>
    public IdleWatch(TimeProvider time, TimeSpan idleTime, Func<Task<bool>> isInUse, Action onIdle)
    {
        (_time, _idleTime, _isInUse, _onIdle) = (time, idleTime, isInUse, onIdle);
        _lastUse = time.GetTimestamp();
        var between = idleTime / 4 < LongestBetweenLooks ? idleTime / 4 : LongestBetweenLooks;
        _timer = time.CreateTimer(_ => Look(), null, between, between);
    }

    /// <summary>The last look at whether the server is in use, for whoever steps the clock.</summary>
    internal Task Looked => Volatile.Read(ref _look);

    /// <summary>Whether the server has decided to stop, from any thread.</summary>
    public bool IsStopping
    {
        get
        {
            lock (_deciding)
                return _isStopping;
        }
    }

    /// <summary>Counts as a use unless the server has decided to stop, from any thread.</summary>
    /// <returns>Whether it counted, so that the server does not stop for a while.</returns>
    public bool TryTakeUp()
    {
        lock (_deciding)
        {
            if (!_isStopping)
                _lastUse = _time.GetTimestamp();
            return !_isStopping;
        }
    }

    /// <summary>Decides to stop unless the server was used within the span, from any thread.</summary>
    /// <returns>Whether the server is stopping now.</returns>
    public bool TryStop(TimeSpan unusedFor)
    {
        lock (_deciding)
        {
            if (!_isStopping && _time.GetElapsedTime(_lastUse) >= unusedFor)
                _isStopping = true;
            return _isStopping;
        }
    }

    public void Dispose() => _timer.Dispose();

    // A look that has not finished when the next is due makes that one needless.
    private void Look()
    {
        lock (_looking)
        {
            if (_look.IsCompleted)
                _look = LookAsync();
        }
    }

    private async Task LookAsync()
    {
        try
        {
            if (await _isInUse().ConfigureAwait(false))
                TryTakeUp();
            else if (TryStop(_idleTime))
                _onIdle();
        }
        catch (ObjectDisposedException)
        {
            // The server is stopping anyway.
        }
    }
}
