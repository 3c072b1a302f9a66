/*
 * Holds connections in one list by order of joining and in a second list per address, storing both
 * nodes on the connection so that removal needs no search. Nothing here locks: WebDoorway calls in
 * while holding its gate.
 */
using System.Net;

namespace Varnhold.Server;

/// <summary>Connections of one kind that may be closed to make room, oldest first, in all and at each address.</summary>
internal sealed class WaitingLine
{
    private readonly LinkedList<OpenConnection> _all = [];
    private readonly Dictionary<IPAddress, LinkedList<OpenConnection>> _at = [];

    public OpenConnection? First => _all.First?.Value;

    public OpenConnection? FirstAt(IPAddress address) => _at.GetValueOrDefault(address)?.First?.Value;

    public void Add(OpenConnection connection)
    {
        if (!_at.TryGetValue(connection.Address, out var atAddress))
            _at[connection.Address] = atAddress = [];
        connection.InAll = _all.AddLast(connection);
        connection.AtAddress = atAddress.AddLast(connection);
        connection.Line = this;
    }

    public void Remove(OpenConnection connection)
    {
        // The nodes of a connection in another line, or in none, belong to other lists or are
        // null.
        if (connection.Line != this)
            return;
        _all.Remove(connection.InAll!);
        // Read before the removal, which clears the node's List.
        var atAddress = connection.AtAddress!.List!;
        atAddress.Remove(connection.AtAddress);
        if (atAddress.Count == 0)
            _at.Remove(connection.Address);
        (connection.InAll, connection.AtAddress, connection.Line) = (null, null, null);
    }
}
