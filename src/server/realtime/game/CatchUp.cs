namespace Varnhold.Server;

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

    public int AccountId => _connection.AccountId;

    /// <summary>Whether its next slice is to wait for the connection's account or address; never once it has gone.</summary>
    public bool IsHeldBack => !_isDropped && !_connection.IsClosed && _connection.IsHeldBack;

    /// <summary>Stops the sending, for a connection that has left its seat. The history may then grow elsewhere.</summary>
    public void Drop() => _isDropped = true;

    /// <summary>Has the action done, on the networking library's thread, once the slices so far have all arrived.</summary>
    public void OnceSent(Action then) => _connection.OnceSent(then);

    /// <summary>Sends the next slice, unless the connection has not yet acknowledged all it was sent before.</summary>
    /// <returns>Whether more is left to send.</returns>
    public bool SendSlice(RealtimeLoop loop)
    {
        if (_isDropped || _connection.IsClosed)
            return false;
        if (_connection.Unacknowledged > 0)
            return true;
        var end = Math.Min(_history.Count, _sent + CatchUps.Slice);
        loop.Guard(() =>
        {
            try
            {
                for (
                    var bytes = 0;
                    _sent < end && (bytes == 0 || bytes + _history[_sent].Length <= CatchUps.SliceBytes);
                    _sent++
                )
                {
                    bytes += _history[_sent].Length;
                    _connection.Send(_history[_sent]);
                }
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
