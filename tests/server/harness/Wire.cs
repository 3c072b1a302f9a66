using System.Text;
using LiteNetLib;
using Varnhold.Common;

namespace Varnhold.Server.Tests;

/// <summary>A raw connection to a real-time port, which keeps all that arrives until it is asked for.</summary>
internal sealed class Wire : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly object _gate = new();
    private readonly List<JsonNode> _inbox = [];
    private readonly List<MessageBase> _lockstep = [];
    private readonly List<long> _arrivals = [];
    private readonly Dictionary<string, int> _lockstepBefore = [];
    private readonly TimeProvider _clock;
    private int _unkeptAnswers;
    private int _unkeptLockstep;
    private readonly NetManager _manager;
    private readonly NetPeer _peer;
    private DisconnectReason? _disconnect;

    /// <param name="from">The loopback address that the connection comes from.</param>
    /// <param name="clock">Stamps the arrival of each lockstep message.</param>
    /// <param name="keepsLockstep">
    /// False for a flooder's, which drops the lockstep messages unread, so that their garbage in this process is mostly
    /// the server's own.
    /// </param>
    public Wire(int port, string key, IPAddress? from = null, TimeProvider? clock = null, bool keepsLockstep = true)
    {
        _clock = clock ?? TimeProvider.System;
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveEvent += (_, reader, _, _) =>
        {
            // A flooder's lockstep messages are only counted, without a copy, so that the garbage is the server's.
            if (!keepsLockstep && !IsJson(reader))
                Update(() => _unkeptLockstep++);
            else
                Update(() => Keep(reader.GetRemainingBytes()));
        };
        listener.PeerDisconnectedEvent += (_, info) => Update(() => _disconnect = info.Reason);
        _manager = new NetManager(listener)
        {
            UnsyncedEvents = true,
            // What arrives is copied at once, and the library's packets go back to its pool.
            AutoRecycle = true,
            IPv6Enabled = false,
            DisconnectTimeout = 60_000,
            MaxConnectAttempts = 100,
        };
        _manager.Start(from ?? IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        _peer = _manager.Connect(new IPEndPoint(IPAddress.Loopback, port), key);
    }

    public static byte[] Frame(string json) =>
        [.. BitConverter.GetBytes(Encoding.UTF8.GetByteCount(json)), .. Encoding.UTF8.GetBytes(json)];

    public ResponseCode GiveToken(string token)
    {
        Expect("want_token");
        return Ask("give_token", new { token }).Code;
    }

    public void Send(byte[] datagram)
    {
        _peer.Send(datagram, DeliveryMethod.ReliableOrdered);
        _manager.TriggerUpdate();
    }

    public void Send(int claimedId, CommandCode code, long x = 0, long z = 0) =>
        Send(
            MessageSerializer.Serialize(
                new CommandMessage(
                    new Command
                    {
                        Id = claimedId,
                        Code = code,
                        Move = new() { RawX = x, RawZ = z },
                    }
                )
            )
        );

    /// <summary>A request as it goes on the line, under a code of its own.</summary>
    public static byte[] Request(string method, object? data = null, string? code = null) =>
        Frame(
            Json.Write(
                new
                {
                    method,
                    data = data ?? new { },
                    code = code ?? Guid.NewGuid().ToString(),
                    type = "request",
                }
            )
        );

    /// <summary>Sends a request and gives its code.</summary>
    public string Tell(string method, object? data = null)
    {
        var code = Guid.NewGuid().ToString();
        Send(Request(method, data, code));
        return code;
    }

    public JsonNode Ask(string method, object? data = null) => AnswerTo(Tell(method, data));

    /// <summary>Asks, demands success and gives the answer's data.</summary>
    public JsonNode Do(string method, object? data = null)
    {
        var answer = Ask(method, data);
        Assert.Equal(ResponseCode.Success, answer.Code);
        return answer["data"]!;
    }

    /// <summary>
    /// Sends the requests, made with <see cref="Request"/>, as fast as the line takes them and returns once each is
    /// answered. The answers are counted, not read or kept, so that the flood's garbage in this process is mostly the
    /// server's own.
    /// </summary>
    public void Flood(IReadOnlyList<byte[]> requests)
    {
        Update(() => _unkeptAnswers = requests.Count);
        foreach (var request in requests)
            Send(request);
        Await("the answers to the flood", () => _unkeptAnswers == 0 ? this : null);
    }

    /// <summary>How many lockstep messages had come before the answer to the request, once it has come.</summary>
    public int LockstepBefore(string code)
    {
        AnswerTo(code);
        lock (_gate)
            return _lockstepBefore[code];
    }

    public JsonNode AnswerTo(string code) => Take($"the answer to {code}", message => message.Text("code") == code);

    /// <summary>Waits for a push and gives its data.</summary>
    public JsonNode Expect(string method, Func<JsonNode, bool>? matches = null) =>
        Take(method, message => (string?)message["method"] == method && (matches?.Invoke(message["data"]!) ?? true))[
            "data"
        ]!;

    /// <summary>Returns once the server has handled all that was sent and has since looked at its clock.</summary>
    public void Sync()
    {
        Ask("nothing");
        Ask("nothing");
    }

    public bool HasReceived(Func<JsonNode, bool> matches)
    {
        Sync();
        lock (_gate)
            return _inbox.Exists(message => matches(message));
    }

    public bool HasReceived(string method) => HasReceived(message => (string?)message["method"] == method);

    /// <summary>The lockstep messages so far, once there are at least that many.</summary>
    public List<MessageBase> Lockstep(int count) =>
        Await($"{count} lockstep messages", () => _lockstep.Count >= count ? _lockstep.ToList() : null);

    /// <summary>When each lockstep message so far arrived, as a timestamp of the clock, once there are that many.</summary>
    public List<long> Arrivals(int count) =>
        Await($"{count} lockstep messages", () => _arrivals.Count >= count ? _arrivals.ToList() : null);

    /// <summary>Returns once so many lockstep messages have come, on a wire that drops them unread.</summary>
    public void AwaitLockstep(int count) =>
        Await($"{count} lockstep messages", () => _unkeptLockstep >= count ? this : null);

    public DisconnectReason AwaitDisconnect() => (DisconnectReason)Await<object>("a disconnect", () => _disconnect);

    public void HangUp() => _peer.Disconnect();

    /// <summary>Goes silent, as a game whose line is cut: nothing more is acknowledged, and no goodbye is said.</summary>
    public void GoQuiet() => _manager.Stop(sendDisconnectMessages: false);

    public void Dispose() => _manager.Stop();

    private void Keep(byte[] payload)
    {
        if (BitConverter.ToInt32(payload) != payload.Length - sizeof(int))
        {
            _lockstep.Add(MessageSerializer.Deserialize(payload)!);
            _arrivals.Add(_clock.GetTimestamp());
            return;
        }
        // The server writes the type last.
        if (_unkeptAnswers > 0 && payload.AsSpan().EndsWith("\"type\":\"response\"}"u8))
        {
            _unkeptAnswers--;
            return;
        }
        var message = JsonNode.Parse(payload.AsSpan(sizeof(int)))!;
        if (message.Text("type") == "response")
            _lockstepBefore[message.Text("code")] = _lockstep.Count;
        _inbox.Add(message);
    }

    // A JSON frame counts the bytes after its count, a lockstep message counts them all.
    private static bool IsJson(NetPacketReader reader) =>
        reader.AvailableBytes >= sizeof(int)
        && BitConverter.ToInt32(reader.RawData, reader.Position) == reader.AvailableBytes - sizeof(int);

    private JsonNode Take(string what, Predicate<JsonNode> matches) =>
        Await(what, () => _inbox.Find(matches) is { } message && _inbox.Remove(message) ? message : null);

    private void Update(Action change)
    {
        lock (_gate)
        {
            change();
            Monitor.PulseAll(_gate);
        }
    }

    private T Await<T>(string what, Func<T?> find)
        where T : class
    {
        lock (_gate)
        {
            while (true)
            {
                if (find() is { } found)
                    return found;
                if (_disconnect is not null || !Monitor.Wait(_gate, Patience))
                    Assert.Fail($"Waited in vain for {what}. Disconnect: {_disconnect}. Unread: {Json.Write(_inbox)}");
            }
        }
    }
}
