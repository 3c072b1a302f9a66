using System.Net;
using LiteNetLib;
using Varnhold.Common;

namespace Varnhold.Server;

/// <summary>One UDP port: checks the connection key, the token and every datagram before a service sees them.</summary>
internal sealed class Gateway(
    Backend backend,
    RealtimeLoop loop,
    Outbox? outbox,
    int port,
    string key,
    IRealtimeService service
) : IDisposable
{
    /// <summary>How long a connection may stay without a token. The client sends its own at once.</summary>
    public static readonly TimeSpan TokenWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How much a connection may have waiting to be handled, in slots: a datagram takes one for every
    /// <see cref="SlotBytes"/> that it has begun, so that what waits is bounded in bytes as well as in datagrams.
    /// </summary>
    public const int MostBacklog = 2048;

    public const int SlotBytes = 256;

    private readonly HashSet<Connection> _connections = [];
    private readonly Doorway _doorway = new(backend.Options.PortLimits);
    private readonly Lingering _lingering = new(backend.Options.PortLimits, backend.Options.DisconnectTimeout);
    private NetManager? _manager;

    public bool HasConnections => _connections.Count > 0;

    public void Start()
    {
        var listener = new EventBasedNetListener();
        var manager = _manager = new NetManager(listener)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = false,
            UnconnectedMessagesEnabled = true,
            // Each acknowledgement is counted as it comes, so that what a connection holds is known at once.
            UnsyncedDeliveryEvent = true,
            BroadcastReceiveEnabled = true,
            DisconnectTimeout = (int)backend.Options.DisconnectTimeout.TotalMilliseconds,
            MaxFragmentsCount = 32,
            PacketPoolSize = 128,
        };

        // The library calls these on its own threads; all that touches the game is posted to the loop.
        listener.ConnectionRequestEvent += request => _doorway.Answer(request, key);
        listener.PeerConnectedEvent += peer =>
        {
            var connection = new Connection(
                peer,
                outbox,
                manager.TriggerUpdate,
                backend.Options.PortLimits.MostUnacknowledgedBytes,
                _lingering
            );
            peer.Tag = connection;
            _doorway.Arrive(peer);
            loop.Post(() => Greet(connection));
        };
        listener.NetworkReceiveEvent += (peer, reader, _, _) => Queue(peer, reader);
        listener.DeliveryEvent += (peer, bytes) => (peer.Tag as Connection)?.Acknowledge((int)bytes);
        listener.PeerDisconnectedEvent += (peer, info) =>
        {
            if (peer.Tag is Connection connection && info.Reason == DisconnectReason.RemoteConnectionClose)
                connection.HasHungUp = true;
            _doorway.Leave(peer);
            var reason = info.Reason;
            loop.Post(() =>
            {
                if (reason == DisconnectReason.Timeout && peer.Tag is Connection { Ticket: { } ticket })
                    backend.Options.Log(ServerLogLevel.Debug, $"Player {ticket.AccountId} went quiet on port {port}");
                Drop(peer.Tag as Connection);
            });
        };
        listener.NetworkReceiveUnconnectedEvent += (sender, reader, _) =>
        {
            // A client without an address finds us with an empty message. Our own answer is not empty, so that two
            // servers cannot be set answering each other.
            if (reader.AvailableBytes == 0)
                manager.SendUnconnectedMessage([1], sender);
        };

        if (!manager.Start(backend.Options.Listen, IPAddress.IPv6Loopback, port))
            throw new PortsTakenException(port);
    }

    public void Update()
    {
        var now = loop.Now;
        _lingering.Update(now);
        foreach (var connection in _connections.Where(connection => connection.Deadline <= now).ToList())
            Drop(connection);
    }

    public void Dispose() => _manager?.Stop();

    private void Queue(NetPeer peer, NetPacketReader reader)
    {
        if (peer.Tag is not Connection connection)
            return;
        var slots = SlotsOf(reader.AvailableBytes);
        if (reader.AvailableBytes > Datagram.MostBytes || connection.AddToBacklog(slots) > MostBacklog)
        {
            peer.Disconnect();
            return;
        }
        var payload = reader.GetRemainingBytes();
        loop.Post(() =>
        {
            connection.AddToBacklog(-slots);
            if (!connection.IsClosed)
                Receive(connection, payload);
        });
    }

    private static int SlotsOf(int bytes) => 1 + bytes / SlotBytes;

    private void Greet(Connection connection)
    {
        _connections.Add(connection);
        connection.Deadline = loop.Now + TokenWait;
        connection.Push("want_token", new { });
    }

    private void Receive(Connection connection, byte[] payload)
    {
        switch (Datagram.Read(payload), IsAdmitted: connection.Ticket is not null)
        {
            case (Request { Method: "give_token" } request, IsAdmitted: false):
                connection.Serve(request, Admit);
                break;
            case (Request request, IsAdmitted: true):
                connection.Serve(request, service.OnRequest);
                break;
            case (Command command, IsAdmitted: true):
                service.OnCommand(connection, command);
                break;
            case (Datagram.Acknowledgement, _):
                break;
            default:
                Drop(connection);
                break;
        }
    }

    private void Admit(Connection connection, Request request)
    {
        var ticket = backend.Sessions.Admit(request.Data.Text("token")) ?? throw new Refusal(ResponseCode.SessionEnded);
        // It has just made room for a newer connection, and is on its way out.
        if (!_doorway.Admit(connection.Peer))
        {
            Drop(connection);
            return;
        }

        // A player who comes back must not have to wait for their lost connection to time out.
        Drop(_connections.FirstOrDefault(older => older.Ticket?.AccountId == ticket.AccountId));
        connection.Ticket = ticket;
        connection.Deadline = null;
        connection.Answer(request);
        service.OnJoined(connection);
    }

    private void Drop(Connection? connection)
    {
        if (connection is null || !_connections.Remove(connection))
            return;
        connection.Close();
        _lingering.Add(connection, loop.Now);
        _doorway.Leave(connection.Peer);
        if (connection.Ticket is not null)
            service.OnLeft(connection);
    }
}
