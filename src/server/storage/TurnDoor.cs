namespace Varnhold.Server;

/// <summary>
/// Where the other threads wait while the real-time thread is owed its turn of the database, so that a crowd of HTTP
/// calls cannot starve it. Once that thread has stopped, the door stays open.
/// </summary>
internal sealed class TurnDoor
{
    private readonly ManualResetEventSlim _door = new(initialState: true);

    // Raised while the real-time thread waits for its turn, and only that thread passes the door then.
    private volatile bool _isHeld;
    private volatile bool _areTurnsOver;
    private int _turnThread;

    /// <summary>The calling thread is the one that takes turns, and never waits here.</summary>
    public void TakeTurnsHere() => _turnThread = Environment.CurrentManagedThreadId;

    /// <summary>Holds everyone else back until the turn thread has had its turn, unless it has stopped.</summary>
    public void Hold()
    {
        if (!_isHeld && !_areTurnsOver)
        {
            _door.Reset();
            _isHeld = true;
        }
    }

    public void Open()
    {
        _isHeld = false;
        _door.Set();
    }

    /// <summary>The turn thread asks for no more turns: nobody is held back for it from now on.</summary>
    public void EndTurns()
    {
        _areTurnsOver = true;
        Open();
    }

    /// <summary>Waits while the door is held, but for the turn thread.</summary>
    public void Pass()
    {
        if (Environment.CurrentManagedThreadId == _turnThread)
            return;
        while (_isHeld)
            _door.Wait();
    }
}
