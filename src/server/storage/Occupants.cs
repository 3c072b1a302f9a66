using Microsoft.Data.Sqlite;

namespace Varnhold.Server;

/// <summary>
/// Who is using the database: one thread at a time, which may enter again while it is inside. Once it is closing,
/// whoever leaves it last closes the connection, so that nobody's work is cut off in the middle.
/// </summary>
internal sealed class Occupants(SqliteConnection connection)
{
    private readonly Lock _gate = new();

    private volatile bool _isClosing;
    private bool _isClosed;
    private int _depth;

    public bool IsClosing => _isClosing;

    public bool IsHeldByCurrentThread => _gate.IsHeldByCurrentThread;

    /// <summary>Comes in if nobody else is inside, and says whether it did.</summary>
    public bool TryEnter()
    {
        if (!_gate.TryEnter())
            return false;
        _depth++;
        return true;
    }

    /// <summary>Comes in once whoever is inside has left; refused once the connection is closed.</summary>
    public void Enter()
    {
        _gate.Enter();
        if (_isClosed)
        {
            _gate.Exit();
            throw new ObjectDisposedException(nameof(Database), "The server has stopped.");
        }
        _depth++;
    }

    public void Leave()
    {
        if (--_depth == 0 && _isClosing && !_isClosed)
        {
            _isClosed = true;
            connection.Dispose();
        }
        _gate.Exit();
    }

    /// <summary>Nothing more is begun or committed from now on.</summary>
    public void BeginClosing() => _isClosing = true;

    /// <summary>Closes the connection now, if nobody is inside; otherwise whoever is will, on leaving.</summary>
    public void CloseIfEmpty()
    {
        if (TryEnter())
            Leave();
    }
}
