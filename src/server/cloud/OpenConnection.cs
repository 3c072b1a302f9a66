using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Varnhold.Server;

/// <summary>A connection that the HTTP port counts, and the line in which it waits to make room, if any.</summary>
internal sealed class OpenConnection(ConnectionContext connection, IPAddress address)
{
    public ConnectionContext Connection => connection;
    public IPAddress Address => address;

    /// <summary>Null once it has asked, as long as it has not begun another request.</summary>
    public WaitingLine? Line { get; set; }

    public LinkedListNode<OpenConnection>? InAll { get; set; }
    public LinkedListNode<OpenConnection>? AtAddress { get; set; }

    /// <summary>Refused, closed to make room, or ended.</summary>
    public bool IsGone { get; set; }
}
