using System.Net;
using System.Net.Sockets;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// Passes on the server's web port at a second loopback address. The server names its real-time ports by the address
/// that it was asked at, so a client that comes this way looks for them there too.
/// </summary>
internal sealed class WebRelay : IDisposable
{
    public static readonly IPAddress Address = IPAddress.Parse("127.0.0.2");

    private readonly TcpListener _listener;
    private readonly int _port;
    private volatile bool _losesReplies;

    public WebRelay(TestServer server)
    {
        Assert.SkipWhen(OperatingSystem.IsMacOS(), "It has only one loopback address.");
        _port = server.Address.Port;
        _listener = new TcpListener(Address, _port);
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>While set, the server does what it is asked and seems to die just before it can say so.</summary>
    public bool LosesReplies
    {
        get => _losesReplies;
        set => _losesReplies = value;
    }

    /// <summary>Sends the client whose scope this is through the relay.</summary>
    public void Divert() => ConfigManager.ConnectionConfig.ServerUrl = $"http://{Address}:{_port}";

    public void Dispose() => _listener.Dispose();

    private static async Task PassOnAsync(Stream from, Stream to, Func<bool> isCut)
    {
        var buffer = new byte[8192];
        while (await from.ReadAsync(buffer) is > 0 and var length && !isCut())
            await to.WriteAsync(buffer.AsMemory(0, length));
    }

    // Ends, like each connection below, with the exception of a socket that has been closed.
    private async Task AcceptAsync()
    {
        while (true)
            _ = ServeAsync(await _listener.AcceptTcpClientAsync());
    }

    private async Task ServeAsync(TcpClient accepted)
    {
        using var client = accepted;
        using var server = new TcpClient();
        client.NoDelay = server.NoDelay = true;
        await server.ConnectAsync(IPAddress.Loopback, _port);
        await Task.WhenAny(
            PassOnAsync(client.GetStream(), server.GetStream(), isCut: () => false),
            PassOnAsync(server.GetStream(), client.GetStream(), isCut: () => LosesReplies)
        );
    }
}
