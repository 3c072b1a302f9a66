using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>
/// Counts the HTTP port's connections, in all and from each address. When either count is full, a connection that has
/// not sent a whole request is closed to make room, from that address or from any: first the oldest whose request is
/// still arriving, then the oldest that has sent nothing. When there is none, the newcomer is closed at once. So however
/// many idle sockets or slow bodies a program holds open, a game that asks gets in.
/// </summary>
internal sealed class WebDoorway(WebLimits limits)
{
    private static readonly object Key = new();

    private readonly Lock _gate = new();
    private readonly Dictionary<IPAddress, int> _openAt = [];
    private readonly WaitingLine _arriving = new();
    private readonly WaitingLine _silent = new();
    private int _open;

    /// <summary>Admits or refuses a connection as it is accepted, so that the oldest is always the first accepted.</summary>
    public void Enter(ConnectionContext connection)
    {
        if (connection.RemoteEndPoint is not IPEndPoint { Address: var address })
            return;
        var entry = new OpenConnection(connection, address);
        connection.Items[Key] = entry;
        OpenConnection? makingRoom;
        lock (_gate)
        {
            makingRoom =
                _openAt.GetValueOrDefault(address) >= limits.MostPerAddress
                    ? _arriving.FirstAt(address) ?? _silent.FirstAt(address)
                : _open >= limits.MostConnections ? _arriving.First ?? _silent.First
                : entry;
            if (makingRoom is null)
            {
                entry.IsGone = true;
                return;
            }
            if (makingRoom != entry)
                Leave(makingRoom);
            _open++;
            _openAt[address] = _openAt.GetValueOrDefault(address) + 1;
            _silent.Add(entry);
        }
        if (makingRoom != entry)
            makingRoom.Connection.Abort();
    }

    /// <summary>Closes a connection that was refused as it came, and counts one admitted out as it ends.</summary>
    public ConnectionDelegate Admit(ConnectionDelegate next) =>
        async connection =>
        {
            if (!connection.Items.TryGetValue(Key, out var found) || found is not OpenConnection entry)
            {
                await next(connection);
                return;
            }
            if (entry.IsGone)
            {
                connection.Abort();
                return;
            }
            try
            {
                await next(connection);
            }
            finally
            {
                lock (_gate)
                    Leave(entry);
            }
        };

    /// <summary>A request's head has come, and its body is on its way: the connection may make room again.</summary>
    public void Arriving(HttpContext context) => Move(context, _arriving);

    /// <summary>The connection's request has come whole, and it no longer makes room for others.</summary>
    public void Asked(HttpContext context) => Move(context, null);

    private void Move(HttpContext context, WaitingLine? line)
    {
        if (context.Features.Get<IConnectionItemsFeature>()?.Items.TryGetValue(Key, out var found) != true)
            return;
        var entry = (OpenConnection)found!;
        lock (_gate)
        {
            if (entry.IsGone)
                return;
            entry.Line?.Remove(entry);
            line?.Add(entry);
        }
    }

    // Once only: a connection closed to make room leaves again as it ends.
    private void Leave(OpenConnection entry)
    {
        if (entry.IsGone)
            return;
        entry.IsGone = true;
        entry.Line?.Remove(entry);
        _open--;
        if (--_openAt[entry.Address] == 0)
            _openAt.Remove(entry.Address);
    }
}
