using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using LiteNetLib;
using Varnhold.Server;
using Varnhold.Utility.Network;

namespace Varnhold.Devkit;

/// <summary>
/// One player of a crowd, on a machine of its own: its lines to the real-time ports share one socket, which a
/// <see cref="CrowdPump"/> keeps going, so that thousands of them need no threads of their own.
/// </summary>
internal sealed class CrowdMember : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    // The server writes the type last.
    private static readonly byte[] AnswerEnd = "\"type\":\"response\"}"u8.ToArray();

    private static readonly byte[][] Awaited =
    [
        .. new[] { "want_token", "room_info", "goto_confirm", "confirm_result", "finalChar" }.Select(method =>
            Encoding.UTF8.GetBytes($"\"method\":\"{method}\"")
        ),
    ];

    private readonly object _gate = new();
    private readonly NetManager _manager;
    private readonly Dictionary<int, NetPeer> _lines = [];
    private readonly List<(int Port, RudpJsonMessage Message)> _inbox = [];
    private readonly Dictionary<int, DisconnectReason> _lost = [];
    private volatile bool _isListening = true;

    public CrowdMember(IPAddress machine, BenchGuest guest)
    {
        Guest = guest;
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (peer, reader, _, _) => Keep(peer.Port, reader);
        listener.PeerDisconnectedEvent += (peer, info) =>
        {
            lock (_gate)
            {
                _lost[peer.Port] = info.Reason;
                Monitor.PulseAll(_gate);
            }
        };
        listener.ConnectionRequestEvent += request => request.Reject();
        _manager = new NetManager(listener)
        {
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = 60_000,
        };
        if (!_manager.StartInManualMode(machine, IPAddress.IPv6Loopback, 0))
            throw new InvalidOperationException($"Could not open a socket at {machine}.");
    }

    public BenchGuest Guest { get; }

    /// <summary>
    /// Whether what arrives is read and kept for <see cref="Expect"/> and <see cref="Ask"/>. A player who only sits
    /// there drops it unread, so that the garbage of this process is mostly the server's own.
    /// </summary>
    public bool IsListening
    {
        set => _isListening = value;
    }

    /// <summary>Takes in what has arrived and sends what is due. Only the pump calls it.</summary>
    public void Service(float elapsedMilliseconds)
    {
        _manager.PollEvents();
        _manager.ManualUpdate(elapsedMilliseconds);
    }

    /// <summary>Connects to the port and shows the ticket.</summary>
    public void Open(int port, string key)
    {
        lock (_gate)
        {
            _lost.Remove(port);
            _lines[port] = _manager.Connect(new IPEndPoint(IPAddress.Loopback, port), key);
        }
        Expect(port, "want_token");
        if (Ask(port, "give_token", new { token = Guest.PlayToken }) != (int)ResponseCode.Success)
            throw new InvalidOperationException($"Port {port} refused the ticket.");
    }

    public void Close(int port)
    {
        NetPeer? line;
        lock (_gate)
            _lines.Remove(port, out line);
        line?.Disconnect();
    }

    public string Tell(int port, string method, object? data = null)
    {
        var request = new RudpJsonRequestMessage(method, Json.ToObject(data ?? new { }));
        NetPeer line;
        lock (_gate)
            line = _lines[port];
        line.Send(JsonFrame.Write(request), DeliveryMethod.ReliableOrdered);
        return request.MessageCode;
    }

    /// <summary>Sends a request and gives the status of its answer.</summary>
    public int Ask(int port, string method, object? data = null)
    {
        var code = Tell(port, method, data);
        return
            Take(
                port,
                $"the answer to {method}",
                message => message is RudpJsonResponseMessage answer && answer.MessageCode == code
            )
                is RudpJsonResponseMessage found
            ? found.ResponseId
            : 0;
    }

    /// <summary>Waits for the server's message and gives its data.</summary>
    public JsonNode? Expect(int port, string method) =>
        (
            (RudpJsonRequestMessage)Take(
                port,
                method,
                message => message is RudpJsonRequestMessage pushed && pushed.Method == method
            )
        ).Data;

    public void Dispose()
    {
        _manager.DisconnectAll();
        _manager.Stop();
    }

    private void Keep(int port, NetPacketReader reader)
    {
        var payload = reader.RawData.AsSpan(reader.Position, reader.AvailableBytes);
        // Turns are not framed as text, and most of what the server tells is not waited for.
        if (
            !_isListening
            || !BinaryPrimitives.TryReadInt32LittleEndian(payload, out var count)
            || count != payload.Length - sizeof(int)
            || !IsAwaited(payload)
            || JsonFrame.Read(payload) is not { } message
        )
            return;
        lock (_gate)
        {
            _inbox.Add((port, message));
            Monitor.PulseAll(_gate);
        }
    }

    private static bool IsAwaited(ReadOnlySpan<byte> payload)
    {
        if (payload.EndsWith(AnswerEnd))
            return true;
        foreach (var method in Awaited)
        {
            if (payload.IndexOf(method) >= 0)
                return true;
        }
        return false;
    }

    private RudpJsonMessage Take(int port, string what, Func<RudpJsonMessage, bool> isIt)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            lock (_gate)
            {
                var index = _inbox.FindIndex(kept => kept.Port == port && isIt(kept.Message));
                if (index >= 0)
                {
                    var found = _inbox[index].Message;
                    _inbox.RemoveAt(index);
                    return found;
                }
                if (_lost.TryGetValue(port, out var reason) || waited.Elapsed > Patience)
                    throw new InvalidOperationException(
                        $"Player {Guest.Id} waited in vain for {what} on port {port}; lost: {(_lost.ContainsKey(port) ? reason : "no")}."
                    );
                // Woken by what arrives; a player waits on no clock but its patience.
                Monitor.Wait(_gate, TimeSpan.FromSeconds(1));
            }
        }
    }
}
