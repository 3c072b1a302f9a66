namespace Varnhold.Server;

/// <summary>
/// Holds what the real-time thread sends while it is inside a database turn, until the turn's writes are committed,
/// so that nobody is told of a change that is then rolled back. Only that thread uses it.
/// </summary>
/// <remarks>
/// What is held goes out in the order in which it was sent, before anything that is sent after the turn. A turn keeps
/// within the budgets of its pieces of work, and so does what it holds.
/// </remarks>
internal sealed class Outbox
{
    private static readonly Refusal Busy = new(ResponseCode.ServerBusy);

    private readonly List<(Connection Connection, byte[] Datagram, Request? Answering)> _held = [];
    private bool _isHolding;

    /// <summary>From now on, holds what is sent, until <see cref="Release"/>.</summary>
    public void Hold() => _isHolding = true;

    /// <returns>Whether the datagram is held, rather than to be sent now.</returns>
    public bool TryHold(Connection connection, byte[] datagram, Request? answering)
    {
        if (_isHolding)
            _held.Add((connection, datagram, answering));
        return _isHolding;
    }

    /// <summary>
    /// Sends what was held, or, when the turn's writes were rolled back, answers each request of the turn as a busy
    /// server's, so that the player may try again, and drops the rest. A connection closed meanwhile gets nothing.
    /// </summary>
    public void Release(bool isCommitted)
    {
        _isHolding = false;
        try
        {
            foreach (var (connection, datagram, answering) in _held)
            {
                if (isCommitted)
                    connection.Send(datagram);
                else if (answering is not null)
                    connection.Refuse(answering, Busy);
            }
        }
        finally
        {
            _held.Clear();
        }
    }
}
