namespace Varnhold.Server;

/// <summary>
/// Holds the requests of one port, whose answers read and write the database, until the turns have gone out. Then each
/// connection that is waiting has one served, in turn, for as long as the budget lasts, so that nobody's flood keeps
/// the turns or anybody else's requests waiting. A connection that has a burst of requests waiting, or that asks
/// faster than any screen of the game does on a paced port, is refused at once.
/// </summary>
/// <param name="isPaced">Whether a connection may go on asking only at the rate, after a burst.</param>
internal sealed class RequestQueue(RealtimeLoop loop, bool isPaced)
{
    /// <summary>How many requests a connection may have waiting, and on a paced port make at once, as a lobby does.</summary>
    public const int Burst = 20;

    /// <summary>How many a second it may go on making on a paced port.</summary>
    public const int PerSecond = 10;

    private static readonly Refusal TooFast = new(ResponseCode.ServerBusy);

    private readonly Dictionary<Connection, Line> _lines = [];
    private readonly Rota<Connection> _turns = new(loop);

    /// <summary>
    /// Puts the request in its connection's line, or refuses it when the line is full or the connection asks too fast.
    /// A line holds no more than a burst, so that requests cannot pile up while the database is held elsewhere.
    /// </summary>
    public void Add(Connection connection, Request request)
    {
        if (!_lines.TryGetValue(connection, out var line))
            _lines[connection] = line = new Line(loop.Now);
        // Answered without a throw, whose time and garbage add up in a flood of them.
        if (line.Waiting.Count >= Burst || (isPaced && !line.TryTake(loop.Now)))
        {
            connection.Refuse(request, TooFast);
            return;
        }
        line.Waiting.Enqueue(request);
        if (line.Waiting.Count == 1)
            _turns.Enlist(connection);
    }

    /// <summary>Serves one request of each waiting connection, until the budget is spent.</summary>
    /// <remarks>A client with two answers thus knows that the server has looked at its clock in between.</remarks>
    public void Serve(Action<Connection, Request> handle) =>
        _turns.Serve(connection =>
        {
            if (!_lines.TryGetValue(connection, out var line))
                return false;
            var request = line.Waiting.Dequeue();
            if (!connection.IsClosed)
                loop.Guard(() => connection.Serve(request, handle));
            return line.Waiting.Count > 0;
        });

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
