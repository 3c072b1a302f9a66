using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Varnhold.Server;

/// <summary>
/// Lets the doorway admit each connection as it is accepted, one after another, rather than once the web server has
/// handed it to a thread: that way the connection counted as the oldest is the one that came first.
/// </summary>
internal sealed class DoorwayListener(IConnectionListenerFactory sockets, WebDoorway doorway)
    : IConnectionListenerFactory
{
    public async ValueTask<IConnectionListener> BindAsync(
        EndPoint endpoint,
        CancellationToken cancellationToken = default
    ) => new Listener(await sockets.BindAsync(endpoint, cancellationToken), doorway);

    private sealed class Listener(IConnectionListener inner, WebDoorway doorway) : IConnectionListener
    {
        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            var connection = await inner.AcceptAsync(cancellationToken);
            if (connection is not null)
                doorway.Enter(connection);
            return connection;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default) =>
            inner.UnbindAsync(cancellationToken);

        public ValueTask DisposeAsync() => inner.DisposeAsync();
    }
}
