using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>
/// Counts the HTTP port's connections, in all and from each address. When either count is full, the oldest connection
/// that has not yet sent a request, from that address or from any, is closed to make room; when there is none, the
/// newcomer is closed at once. So however many idle sockets a program holds open, a game that asks gets in.
/// </summary>
internal sealed class WebDoorway(WebLimits limits)
{
    private static readonly object Key = new();

    private readonly Lock _gate = new();
    private readonly Dictionary<IPAddress, int> _openAt = [];
    private readonly Dictionary<IPAddress, LinkedList<Entry>> _strangersAt = [];
    private readonly LinkedList<Entry> _strangers = [];
    private int _open;

    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            if (connection.RemoteEndPoint is not IPEndPoint { Address: var address })
            {
                await next(connection);
                return;
            }
            var entry = new Entry(connection, address);
            if (!TryAdmit(entry))
            {
                connection.Abort();
                return;
            }
            connection.Items[Key] = entry;
            try
            {
                await next(connection);
            }
            finally
            {
                lock (_gate)
                    Remove(entry);
            }
        };

    /// <summary>The connection has sent a request, and no longer makes room for others.</summary>
    public void Asked(HttpContext context)
    {
        if (context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(Key, out var found) == true)
        {
            var entry = (Entry)found!;
            lock (_gate)
                Know(entry);
        }
    }

    private bool TryAdmit(Entry entry)
    {
        Entry? makingRoom = null;
        lock (_gate)
        {
            if (_openAt.GetValueOrDefault(entry.Address) >= limits.MostPerAddress)
                makingRoom = _strangersAt.GetValueOrDefault(entry.Address)?.First?.Value;
            else if (_open >= limits.MostConnections)
                makingRoom = _strangers.First?.Value;
            else
                makingRoom = entry;
            if (makingRoom is null)
                return false;
            if (makingRoom != entry)
                Remove(makingRoom);

            _open++;
            _openAt[entry.Address] = _openAt.GetValueOrDefault(entry.Address) + 1;
            entry.InAll = _strangers.AddLast(entry);
            if (!_strangersAt.TryGetValue(entry.Address, out var atAddress))
                _strangersAt[entry.Address] = atAddress = [];
            entry.AtAddress = atAddress.AddLast(entry);
        }
        if (makingRoom != entry)
            makingRoom.Connection.Abort();
        return true;
    }

    private void Know(Entry entry)
    {
        if (entry.InAll is { } inAll)
            _strangers.Remove(inAll);
        if (entry.AtAddress is { List: { } atAddress } node)
        {
            atAddress.Remove(node);
            if (atAddress.Count == 0)
                _strangersAt.Remove(entry.Address);
        }
        (entry.InAll, entry.AtAddress) = (null, null);
    }

    // Once only: a connection closed to make room leaves again as it ends.
    private void Remove(Entry entry)
    {
        if (entry.IsGone)
            return;
        entry.IsGone = true;
        Know(entry);
        _open--;
        if (--_openAt[entry.Address] == 0)
            _openAt.Remove(entry.Address);
    }

    private sealed class Entry(ConnectionContext connection, IPAddress address)
    {
        public ConnectionContext Connection => connection;
        public IPAddress Address => address;
        public LinkedListNode<Entry>? InAll { get; set; }
        public LinkedListNode<Entry>? AtAddress { get; set; }
        public bool IsGone { get; set; }
    }
}
