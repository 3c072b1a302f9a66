namespace Varnhold.Server;

/// <summary>
/// Ends a server that a game started for itself once nobody would miss it: no web request, no real-time connection,
/// no match and no party for the whole idle time.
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
    private readonly ITimer _timer;
    private long _lastUse;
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

    /// <summary>Counts as a use, from any thread.</summary>
    public void Touch() => Interlocked.Exchange(ref _lastUse, _time.GetTimestamp());

    /// <summary>Whether the server was used so lately, from any thread.</summary>
    public bool WasUsedWithin(TimeSpan span) => _time.GetElapsedTime(Interlocked.Read(ref _lastUse)) < span;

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
                Touch();
            else if (_time.GetElapsedTime(Interlocked.Read(ref _lastUse)) >= _idleTime)
                _onIdle();
        }
        catch (ObjectDisposedException)
        {
            // The server is stopping anyway.
        }
    }
}
