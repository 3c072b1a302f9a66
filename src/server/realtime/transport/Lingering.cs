using System.Net;

namespace Varnhold.Server;

/// <summary>
/// What a port's closed connections may still hold in the networking library, counted for their account, their address
/// and the port. The library keeps a closed connection, and all that was queued for it and not yet acknowledged, for
/// the disconnect timeout, whichever way it was closed, and cannot be told to let go sooner; so whoever closes
/// connections fast would grow the server by it, were their next connections sent as much again meanwhile.
/// </summary>
/// <remarks>Only the real-time thread uses it.</remarks>
internal sealed class Lingering(PortLimits limits, TimeSpan timeout)
{
    // In the order in which they were closed, which is the order in which the library lets go of them.
    private readonly Queue<(TimeSpan Until, int? Account, IPAddress Address, long Bytes)> _closed = [];
    private readonly Dictionary<int, long> _ofAccount = [];
    private readonly Dictionary<IPAddress, long> _ofAddress = [];
    private long _ofPort;

    /// <summary>Counts what the closed connection had unacknowledged, until the library may have let it go.</summary>
    public void Add(Connection connection, TimeSpan now)
    {
        long bytes = connection.Unacknowledged;
        if (bytes <= 0)
            return;
        var account = connection.Ticket?.AccountId;
        var address = connection.Peer.Address;
        _closed.Enqueue((now + timeout, account, address, bytes));
        if (account is { } id)
            Change(_ofAccount, id, bytes);
        Change(_ofAddress, address, bytes);
        _ofPort += bytes;
    }

    public void Update(TimeSpan now)
    {
        while (_closed.TryPeek(out var closed) && closed.Until <= now)
        {
            _closed.Dequeue();
            if (closed.Account is { } id)
                Change(_ofAccount, id, -closed.Bytes);
            Change(_ofAddress, closed.Address, -closed.Bytes);
            _ofPort -= closed.Bytes;
        }
    }

    /// <summary>
    /// Whether the connection's account, its address or the port has so much lingering that the connection is to be
    /// sent nothing large until some of it has gone.
    /// </summary>
    public bool HoldsBack(Connection connection) =>
        _ofPort >= limits.MostLingeringBytesPerPort
        || _ofAddress.GetValueOrDefault(connection.Peer.Address) >= limits.MostLingeringBytesPerAddress
        || connection.Ticket is { AccountId: var id }
            && _ofAccount.GetValueOrDefault(id) >= limits.MostLingeringBytesPerAccount;

    private static void Change<TKey>(Dictionary<TKey, long> totals, TKey key, long bytes)
        where TKey : notnull
    {
        var total = totals.GetValueOrDefault(key) + bytes;
        if (total > 0)
            totals[key] = total;
        else
            totals.Remove(key);
    }
}
