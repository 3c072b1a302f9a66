using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// Carries datagrams between clients and a server's ports as a poor connection would: late, out of order, and not all
/// of them. It runs by the wall clock, because the transport that has to repair the damage does.
/// </summary>
internal sealed class BadLine : IDisposable
{
    private const int DelayMilliseconds = 100;
    private const int JitterMilliseconds = 30;
    private const double LossRate = 0.05;

    private readonly Dictionary<Socket, IPEndPoint> _serverBehind = [];
    private readonly Dictionary<Socket, (Socket Door, EndPoint Client)> _clientBehind = [];
    private readonly Dictionary<(Socket Door, EndPoint Client), Socket> _standIns = [];
    private readonly PriorityQueue<Parcel, TimeSpan> _onTheWay = new();
    private readonly Dictionary<(Socket, EndPoint), long> _newestDelivered = [];
    private readonly byte[] _buffer = new byte[ushort.MaxValue];
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Random _random;
    private readonly Task _carrying;
    private volatile bool _isClosed;

    /// <summary>Stands beside the <see cref="WebRelay"/>, on the three ports that follow the web's.</summary>
    public BadLine(TestServer server, int seed = 1)
    {
        _random = new Random(seed);
        foreach (var port in Enumerable.Range(server.Address.Port + 1, 3))
            _serverBehind[Open(new(WebRelay.Address, port))] = new(IPAddress.Loopback, port);
        _carrying = Task.Factory.StartNew(Carry, TaskCreationOptions.LongRunning);
    }

    public long Received { get; private set; }
    public long Lost { get; private set; }

    /// <summary>How many datagrams arrived after one that was sent later.</summary>
    public long Overtaken { get; private set; }

    private List<Socket> Sockets => [.. _serverBehind.Keys, .. _clientBehind.Keys];

    public void Dispose()
    {
        _isClosed = true;
        _carrying.Wait();
        Sockets.ForEach(socket => socket.Dispose());
    }

    private static Socket Open(IPEndPoint endPoint)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(endPoint);
        return socket;
    }

    private void Carry()
    {
        while (!_isClosed)
        {
            var ready = Sockets;
            Socket.Select(ready, null, null, TimeSpan.FromMilliseconds(2));
            ready.ForEach(Receive);
            while (_onTheWay.TryPeek(out _, out var due) && due <= _clock.Elapsed)
                Deliver(_onTheWay.Dequeue());
        }
    }

    private void Receive(Socket socket)
    {
        EndPoint sender = new IPEndPoint(IPAddress.Any, 0);
        int length;
        try
        {
            length = socket.ReceiveFrom(_buffer, ref sender);
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            // Windows reports here that an earlier datagram found nobody listening.
            return;
        }

        Received++;
        if (_random.NextDouble() < LossRate)
        {
            Lost++;
            return;
        }
        var (via, to) = _clientBehind.TryGetValue(socket, out var back)
            ? back
            : (StandInFor(socket, sender), _serverBehind[socket]);
        var delay = DelayMilliseconds + _random.Next(-JitterMilliseconds, JitterMilliseconds + 1);
        _onTheWay.Enqueue(new(via, to, _buffer[..length], Received), _clock.Elapsed + TimeSpan.FromMilliseconds(delay));
    }

    // The server tells its clients apart by their addresses, so each gets a socket of its own.
    private Socket StandInFor(Socket door, EndPoint client)
    {
        if (_standIns.TryGetValue((door, client), out var standIn))
            return standIn;
        standIn = _standIns[(door, client)] = Open(new(IPAddress.Loopback, 0));
        _clientBehind[standIn] = (door, client);
        return standIn;
    }

    private void Deliver(Parcel parcel)
    {
        if (parcel.Number < _newestDelivered.GetValueOrDefault((parcel.Via, parcel.To)))
            Overtaken++;
        else
            _newestDelivered[(parcel.Via, parcel.To)] = parcel.Number;
        parcel.Via.SendTo(parcel.Bytes, parcel.To);
    }

    private sealed record Parcel(Socket Via, EndPoint To, byte[] Bytes, long Number);
}
