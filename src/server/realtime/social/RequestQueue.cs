namespace Varnhold.Server;

/// <summary>
/// Holds the social requests, whose answers read and write the database, until the turns have gone out. Then each
/// connection that is waiting has one served, in turn, for as long as the budget lasts, so that nobody's flood keeps
/// the turns or anybody else's requests waiting. A connection that asks faster than any screen of the game does is
/// refused at once.
/// </summary>
internal sealed class RequestQueue(RealtimeLoop loop)
{
    /// <summary>How many requests a connection may make at once, as a client does when its lobby opens.</summary>
    public const int Burst = 20;

    /// <summary>How many a second it may go on making.</summary>
    public const int PerSecond = 10;

    /// <summary>How long serving may take at each look at the clock. What is left waits for the next.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(5);

    private static readonly Refusal TooFast = new(ResponseCode.ServerBusy);

    private readonly Dictionary<Connection, Line> _lines = [];

    // The connections that have a request waiting, each once, in the order in which they are served.
    private readonly Queue<Connection> _turns = [];

    /// <summary>
    /// Puts the request in its connection's line, or refuses it when the connection asks too fast. A line holds no
    /// more than a burst, so that requests cannot pile up while the database is held elsewhere.
    /// </summary>
    public void Add(Connection connection, Request request)
    {
        if (!_lines.TryGetValue(connection, out var line))
            _lines[connection] = line = new Line(loop.Now);
        // Answered without a throw, whose time and garbage add up in a flood of them.
        if (line.Waiting.Count >= Burst || !line.TryTake(loop.Now))
        {
            connection.Refuse(request, TooFast);
            return;
        }
        line.Waiting.Enqueue(request);
        if (line.Waiting.Count == 1)
            _turns.Enqueue(connection);
    }

    /// <summary>Serves one request of each waiting connection, until the budget is spent.</summary>
    /// <remarks>A client with two answers thus knows that the server has looked at its clock in between.</remarks>
    public void Serve(Action<Connection, Request> handle)
    {
        var ends = loop.Now + Budget;
        for (var count = _turns.Count; count > 0 && loop.Now < ends; count--)
        {
            var connection = _turns.Dequeue();
            if (!_lines.TryGetValue(connection, out var line))
                continue;
            var request = line.Waiting.Dequeue();
            if (line.Waiting.Count > 0)
                _turns.Enqueue(connection);
            if (!connection.IsClosed)
                loop.Guard(() => connection.Serve(request, handle));
        }
        if (_turns.Count > 0)
            loop.WakeAt(loop.Now);
    }

    /// <summary>Drops what the connection still has waiting.</summary>
    public void Forget(Connection connection) => _lines.Remove(connection);

    /// <summary>One connection's requests, and what it may still ask: a burst, which fills up at the rate.</summary>
    private sealed class Line(TimeSpan now)
    {
        private double _allowance = Burst;
        private TimeSpan _checked = now;

        public Queue<Request> Waiting { get; } = [];

        public bool TryTake(TimeSpan now)
        {
            _allowance = Math.Min(Burst, _allowance + (now - _checked).TotalSeconds * PerSecond);
            _checked = now;
            if (_allowance < 1)
                return false;
            _allowance--;
            return true;
        }
    }
}
