namespace Varnhold.Server;

/// <summary>
/// Sends the players who come back to a match what they missed, a slice at a time, in turn with one another and within
/// the budget at each look at the clock. However old the match, and however often its players come back, every match's
/// turns go out on time; whoever keeps coming back only waits the longer themself.
/// </summary>
internal sealed class CatchUps(RealtimeLoop loop)
{
    /// <summary>How many messages one go sends: ten seconds of play.</summary>
    public const int Slice = 100;

    private readonly Rota<CatchUp> _rota = new(loop);

    /// <summary>
    /// Starts sending the connection what has been recorded so far, and what is recorded after, until it has it all.
    /// </summary>
    public CatchUp Begin(Connection connection, IReadOnlyList<byte[]> history)
    {
        var catchUp = new CatchUp(connection, history);
        if (!catchUp.IsLevel)
            _rota.Enlist(catchUp);
        return catchUp;
    }

    public void Update() => _rota.Serve(catchUp => catchUp.SendSlice(loop));
}

/// <summary>One connection's way through a match's history.</summary>
internal sealed class CatchUp
{
    private readonly Connection _connection;
    private readonly IReadOnlyList<byte[]> _history;
    private int _sent;
    private bool _isDropped;

    public CatchUp(Connection connection, IReadOnlyList<byte[]> history)
    {
        (_connection, _history) = (connection, history);
        IsLevel = history.Count == 0;
    }

    /// <summary>
    /// Whether the connection has had all that was recorded. From then on it is sent each message as it is recorded,
    /// and before then never, so that nothing comes out of order.
    /// </summary>
    public bool IsLevel { get; private set; }

    /// <summary>Stops the sending, for a connection that has left its seat. The history may then grow elsewhere.</summary>
    public void Drop() => _isDropped = true;

    /// <returns>Whether more is left to send.</returns>
    public bool SendSlice(RealtimeLoop loop)
    {
        if (_isDropped || _connection.IsClosed)
            return false;
        var end = Math.Min(_history.Count, _sent + CatchUps.Slice);
        loop.Guard(() =>
        {
            try
            {
                for (; _sent < end; _sent++)
                    _connection.Send(_history[_sent]);
            }
            catch
            {
                // It would leave a gap that nothing fills, so the client is let go to come back again.
                _connection.Close();
                throw;
            }
        });
        IsLevel = _sent == _history.Count;
        return !IsLevel && !_connection.IsClosed;
    }
}
