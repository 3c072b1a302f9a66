using System.Buffers.Binary;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Varnhold.Engine;
using Varnhold.GameDefine;
using Varnhold.Server;
using Varnhold.Utility.Network;

namespace Varnhold.Devkit;

/// <summary>
/// One connection to a real-time port on the game's own transport. Whoever waits on it hands it what arrived, and
/// <see cref="Watch"/> gives it a thread of its own that does so all the time.
/// </summary>
internal sealed class BenchLine : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // The server writes the type last.
    private static readonly byte[] AnswerEnd = "\"type\":\"response\"}"u8.ToArray();

    private readonly Lock _gate = new();
    private readonly ClientScope _scope;
    private readonly TimeProvider _clock;
    private readonly RudpClient _client = new();
    private readonly List<RudpJsonMessage> _inbox = [];
    private readonly List<long> _turns = [];
    private int _uncountedAnswers;
    private bool _isLost;
    private Thread? _watcher;
    private volatile bool _isDisposed;

    /// <summary>Connects and shows the ticket.</summary>
    /// <param name="scope">Where the transport logs, whichever thread hands it what arrived.</param>
    /// <param name="clock">Stamps the arrival of each turn.</param>
    public BenchLine(ClientScope scope, TimeProvider clock, int port, string key, string token)
    {
        (_scope, _clock) = (scope, clock);
        _client.ReceivedEvent += Keep;
        _client.DisconnectedEvent += () => _isLost = true;
        if (!_client.Start(key) || !_client.Connect("127.0.0.1", port))
            throw new InvalidOperationException($"Could not connect to port {port}.");
        Expect("want_token");
        if (Ask("give_token", new { token }) != (int)ResponseCode.Success)
            throw new InvalidOperationException($"Port {port} refused the ticket.");
    }

    /// <summary>A request as it goes on the line, under a code of its own.</summary>
    public static byte[] Request(string method, object? data = null) =>
        JsonFrame.Write(new RudpJsonRequestMessage(method, Json.ToObject(data ?? new { })));

    /// <summary>Sends a datagram as it is, such as a lockstep command, which nothing answers.</summary>
    public void Send(byte[] datagram) => _client.Send(datagram);

    /// <summary>Sends a request and gives its code.</summary>
    public string Tell(string method, object? data = null)
    {
        var request = new RudpJsonRequestMessage(method, Json.ToObject(data ?? new { }));
        _client.Send(JsonFrame.Write(request));
        return request.MessageCode;
    }

    /// <summary>Sends a request and gives the status of its answer.</summary>
    public int Ask(string method, object? data = null)
    {
        var code = Tell(method, data);
        return Until(
            $"the answer to {method}",
            () => _inbox.OfType<RudpJsonResponseMessage>().FirstOrDefault(answer => answer.MessageCode == code)
        ).ResponseId;
    }

    /// <summary>Waits for the server's message and gives its data.</summary>
    public JsonNode? Expect(string method)
    {
        var message = Until(
            method,
            () => _inbox.OfType<RudpJsonRequestMessage>().FirstOrDefault(pushed => pushed.Method == method)
        );
        lock (_gate)
            _inbox.Remove(message);
        return message.Data;
    }

    /// <summary>
    /// Sends the requests, made with <see cref="Request"/>, as fast as the line takes them and returns once each is
    /// answered. The answers are counted, not read, so that the garbage in this process is mostly the server's own.
    /// </summary>
    public void Flood(IReadOnlyList<byte[]> requests)
    {
        lock (_gate)
            _uncountedAnswers = requests.Count;
        foreach (var request in requests)
            _client.Send(request);
        Until("the answers to the flood", () => _uncountedAnswers == 0 ? this : null);
    }

    /// <summary>When each turn so far arrived, as a timestamp of the clock, once there are that many.</summary>
    public List<long> Turns(int count) => Until($"{count} turns", () => _turns.Count >= count ? _turns.ToList() : null);

    /// <summary>From now on what arrives is taken in, and its time stamped, within a millisecond or so.</summary>
    public void Watch()
    {
        _watcher = new Thread(() =>
        {
            while (!_isDisposed)
            {
                Poll();
                Thread.Sleep(1);
            }
        })
        {
            IsBackground = true,
            Name = "Bench watcher",
        };
        _watcher.Start();
    }

    public void Dispose()
    {
        _isDisposed = true;
        _watcher?.Join();
        _client.Stop();
    }

    private void Poll()
    {
        lock (_gate)
        {
            using var visit = _scope.Enter();
            _client.Poll();
        }
    }

    private void Keep(ReadOnlyMemory<byte> received)
    {
        var payload = received.Span;
        if (!BinaryPrimitives.TryReadInt32LittleEndian(payload, out var count) || count != payload.Length - sizeof(int))
            _turns.Add(_clock.GetTimestamp());
        else if (_uncountedAnswers > 0 && payload.EndsWith(AnswerEnd))
            _uncountedAnswers--;
        else if (JsonFrame.Read(payload) is { } message)
            _inbox.Add(message);
    }

    private T Until<T>(string what, Func<T?> find)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            Poll();
            lock (_gate)
            {
                if (find() is { } found)
                    return found;
                if (_isLost || waited.Elapsed > Patience)
                    throw new InvalidOperationException($"Waited in vain for {what}; lost: {_isLost}.");
            }
            Thread.Sleep(1);
        }
    }
}
