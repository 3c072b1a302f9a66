/*
 * Runs a LiteNetLib server on loopback inside the client's frames. The constructor adds it to the
 * client's Servers, so each frame polls it and its events fire on the polling thread, which is why
 * the queue and the peer need no lock. Messages are JSON behind a four-byte length, and most waits
 * run client frames until the awaited thing has happened.
 */
using System.Net;
using System.Text;
using LiteNetLib;

namespace Varnhold.Online.Tests;

/// <summary>A real-time server on loopback that says only what its test tells it to.</summary>
internal sealed class ScriptedServer : IDisposable
{
    public const string Token = "server-token";

    private readonly Queue<byte[]> _received = new();
    private readonly OnlineClient _client;
    private readonly NetManager _manager;
    private NetPeer? _peer;

    public ScriptedServer(OnlineClient client, string key)
    {
        var listener = new EventBasedNetListener();
        // The timeout is in milliseconds: 120 seconds, longer than the 90 seconds of the client's
        // Patience, so a long wait without frames runs out before a silent peer is dropped.
        _manager = new NetManager(listener) { UnconnectedMessagesEnabled = true, DisconnectTimeout = 120_000 };
        listener.ConnectionRequestEvent += request => request.AcceptIfKey(key);
        listener.PeerConnectedEvent += peer => _peer = peer;
        // A late disconnect of an earlier peer must not clear the one that has since replaced it.
        listener.PeerDisconnectedEvent += (peer, _) => _peer = ReferenceEquals(peer, _peer) ? null : _peer;
        listener.NetworkReceiveEvent += (_, reader, _, _) => _received.Enqueue(reader.GetRemainingBytes());
        listener.NetworkReceiveUnconnectedEvent += (sender, _, _) => _manager.SendUnconnectedMessage([1], sender);
        _manager.IPv6Enabled = false;
        _manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, port: 0);
        _client = client;
        client.Servers.Add(this);
    }

    public ServerInfo Info => new("127.0.0.1", _manager.LocalPort, Token);

    public bool HasClient => _peer is not null;

    /// <summary>
    /// The prefix counts UTF-8 bytes, not characters: "Zoë" adds 4, not 3.
    /// </summary>
    public static byte[] Frame(string json) =>
        [.. BitConverter.GetBytes(Encoding.UTF8.GetByteCount(json)), .. Encoding.UTF8.GetBytes(json)];

    public void Poll() => _manager.PollEvents();

    public void Send(byte[] datagram)
    {
        _client.Until(() => HasClient);
        _peer!.Send(datagram, DeliveryMethod.ReliableOrdered);
        // Wakes the network thread so the datagram leaves now instead of at its next update.
        _manager.TriggerUpdate();
    }

    public void Request(string method, string data = "{}", string code = "c") =>
        Send(Frame($$"""{"type":"request","method":"{{method}}","data":{{data}},"code":"{{code}}"}"""));

    public void Answer(string code, int status = 200, string data = "{}") =>
        Send(Frame($$"""{"type":"response","status":{{status}},"msg":"","data":{{data}},"code":"{{code}}"}"""));

    /// <summary>Waits for a datagram while the client's ticks stand still.</summary>
    public void AwaitWithoutFrames() =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // Polls this server alone, so what arrives was sent without the help of a
                    // client frame.
                    Poll();
                    return _received.Count > 0;
                },
                _client.Patience
            )
        );

    public byte[] ReceiveBytes()
    {
        _client.Until(() => _received.Count > 0);
        return _received.Dequeue();
    }

    public string ReceiveText() => Encoding.UTF8.GetString(ReceiveBytes().AsSpan(sizeof(int)));

    /// <summary>Checks the next datagram against the literal request, and gives its code.</summary>
    public string Expect(string method, string data)
    {
        var text = ReceiveText();
        // The code is new for each request, so it is read first and then put into the expected
        // text, which lets the whole message be compared literally.
        var code = JsonNode.Parse(text).ReadString("code");
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", code);
        Assert.Equal($$"""{"method":"{{method}}","data":{{data}},"code":"{{code}}","type":"request"}""", text);
        return code;
    }

    public void Authenticate()
    {
        // The client answers want_token with a request of its own, and the final answer must carry
        // that request's code.
        Request("want_token");
        Answer(Expect("give_token", $$"""{"token":"{{Token}}"}"""));
    }

    /// <summary>Returns once the client has handled everything sent so far.</summary>
    public void Flush()
    {
        // Delivery is ordered, so once the log shows this unique method name, what was sent
        // earlier has been handled too.
        var marker = Guid.NewGuid().ToString();
        Request(marker);
        _client.UntilLogged(marker);
    }

    /// <summary>
    /// Ends the connections but keeps the server running, so a client can connect again.
    /// </summary>
    public void Drop() => _manager.DisconnectAll();

    public void Dispose() => _manager.Stop();
}
