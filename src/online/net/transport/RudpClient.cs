using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Varnhold.Utility.Network;

/// <summary>
/// One reliable, ordered connection to one server. Its events are raised only inside <see cref="Poll"/>, so no code
/// above it needs a lock.
/// </summary>
internal sealed class RudpClient
{
    // The library's own queue would lose its remainder when a handler throws, and go on after a handler stops us.
    private readonly Queue<Action> _deliveries = new();
    private readonly EventBasedNetListener _listener = new();
    private NetManager? _manager;
    private NetPeer? _peer;
    private string _key = "";
    private bool _discovering;
    private (Task<IPAddress[]> Addresses, int Port)? _hostLookup;

    public RudpClient()
    {
        _listener.PeerConnectedEvent += peer => _deliveries.Enqueue(() => OnConnected(peer));
        _listener.PeerDisconnectedEvent += (peer, info) => _deliveries.Enqueue(() => OnDisconnected(peer, info.Reason));
        _listener.NetworkErrorEvent += (endPoint, error) => _deliveries.Enqueue(() => OnError(endPoint, (int)error));
        _listener.NetworkReceiveUnconnectedEvent += (sender, _, _) => OnDiscovered(sender);
        _listener.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            var payload = reader.GetRemainingBytes();
            _deliveries.Enqueue(() => ReceivedEvent?.Invoke(payload));
        };
        _listener.ConnectionRequestEvent += request => request.Reject();
    }

    public event Action? ConnectedEvent;

    /// <summary>The connection was lost or could not be made. <see cref="Stop"/> does not raise it.</summary>
    public event Action? DisconnectedEvent;

    /// <summary>Carries the socket's error code.</summary>
    public event Action<int>? ErrorEvent;
    public event Action<ReadOnlyMemory<byte>>? ReceivedEvent;

    /// <summary>The round trip in milliseconds, or -1 when not connected.</summary>
    public int Ping => _peer?.RoundTripTime ?? -1;

    /// <summary>Opens a local port, ending any earlier connection first.</summary>
    public bool Start(string connectionKey)
    {
        Stop();
        var manager = new NetManager(_listener) { AutoRecycle = true };
        _manager = manager.Start() ? manager : null;
        _key = connectionKey;
        return _manager is not null;
    }

    /// <summary>Begins to connect. Without a host, whoever first answers a discovery request on the port is the server.</summary>
    public bool Connect(string? host, int port)
    {
        if (_manager is null)
            return false;
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            FailToConnect(host, port);
        else if (host is null)
            return Discover(_manager, port);
        else if (IPAddress.TryParse(host, out var address))
            _manager.Connect(new IPEndPoint(address, port), _key);
        else
            _hostLookup = (Task.Run(() => Dns.GetHostAddressesAsync(host)), port);
        return true;
    }

    /// <returns>False when there is no connection, and the payload is lost.</returns>
    public bool Send(ReadOnlySpan<byte> payload)
    {
        if (_peer is null)
            return false;
        _peer.Send(payload, DeliveryMethod.ReliableOrdered);
        // Otherwise it would wait for the library's next update, which a player feels.
        _manager!.TriggerUpdate();
        return true;
    }

    public void Poll()
    {
        FinishHostLookup();
        _manager?.PollEvents();
        while (_deliveries.TryDequeue(out var deliver))
            deliver();
    }

    public void Stop()
    {
        if (Forget() is not { } manager)
            return;

        // The goodbye leaves now. Waiting for the library's threads to end would cost several frames.
        manager.DisconnectAll();
        Task.Run(() => manager.Stop());
    }

    /// <summary>Stops without a word, as a game does whose process is killed: the server learns of it only by waiting.</summary>
    public void Abort() => Forget()?.Stop(sendDisconnectMessages: false);

    private NetManager? Forget()
    {
        var manager = _manager;
        (_manager, _peer, _hostLookup, _discovering) = (null, null, null, false);
        _deliveries.Clear();
        return manager;
    }

    private bool Discover(NetManager manager, int port)
    {
        var address = IPAddress.Parse(ConfigManager.ConnectionConfig.DiscoveryAddress);
        _discovering = manager.UnconnectedMessagesEnabled = true;
        return manager.SendUnconnectedMessage(ReadOnlySpan<byte>.Empty, new IPEndPoint(address, port));
    }

    private void OnDiscovered(IPEndPoint server)
    {
        if (_discovering)
            _manager!.Connect(server, _key);
        _discovering = false;
    }

    private void FinishHostLookup()
    {
        if (_hostLookup is not ({ IsCompleted: true } addresses, var port))
            return;
        _hostLookup = null;
        var address = addresses.IsCompletedSuccessfully
            ? addresses.Result.MinBy(found => found.AddressFamily != AddressFamily.InterNetwork)
            : null;
        if (address is null)
            FailToConnect("an unknown host", port);
        else
            _manager!.Connect(new IPEndPoint(address, port), _key);
    }

    private void FailToConnect(string? host, int port) =>
        _deliveries.Enqueue(() =>
        {
            Log.Info($"Cannot connect to {host} on port {port}.");
            DisconnectedEvent?.Invoke();
        });

    private void OnConnected(NetPeer peer)
    {
        _peer = peer;
        Log.Info($"OnConnected ip: {peer.Address} port: {peer.Port}");
        ConnectedEvent?.Invoke();
    }

    private void OnDisconnected(NetPeer peer, DisconnectReason reason)
    {
        _peer = null;
        Log.Info($"OnDisconnected: [{peer.Id}] Reason: {reason} ip: {peer.Address} port: {peer.Port}");
        DisconnectedEvent?.Invoke();
    }

    private void OnError(IPEndPoint? endPoint, int code)
    {
        var where = endPoint is null ? "endPoint is null." : $"{endPoint.Address}:{endPoint.Port}";
        Log.Info($"OnError: {where} ErrorCode: {code}");
        ErrorEvent?.Invoke(code);
    }
}
