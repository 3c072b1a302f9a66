using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Varnhold.Server.Tests;

/// <summary>Plain sockets to the HTTP port, for clients that send as much or as little as they please.</summary>
internal static class RawHttp
{
    // Long enough for a server that never lets go of a socket to fail the test rather than hang it, and shorter than
    // any wait of the web server's own defaults.
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    public const string Health = "GET /health HTTP/1.1\r\nHost: x\r\n\r\n";

    public static Socket Open(TestServer world, IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, world.Server.Port);
        return socket;
    }

    public static void Send(this Socket socket, string text) => socket.Send(Encoding.ASCII.GetBytes(text));

    /// <summary>What arrives until <paramref name="isEnough"/> says so or the server closes the connection.</summary>
    public static async Task<string> ReadAsync(this Socket socket, Func<string, bool> isEnough)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(Patience);
        var (received, text) = (new byte[4096], new StringBuilder());
        while (!isEnough(text.ToString()))
        {
            try
            {
                var count = await socket.ReceiveAsync(received, SocketFlags.None, patience.Token);
                if (count == 0)
                    break;
                text.Append(Encoding.ASCII.GetString(received, 0, count));
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
            {
                break;
            }
        }
        return text.ToString();
    }

    /// <summary>One whole answer, head and body: the server says how long each body is.</summary>
    public static Task<string> ReadAnswerAsync(this Socket socket) => socket.ReadAsync(IsWholeAnswer);

    /// <summary>Everything until the server closes the connection.</summary>
    public static Task<string> ReadToEndAsync(this Socket socket) => socket.ReadAsync(_ => false);

    // The server ends the connection, having sent nothing more.
    public static async Task AssertClosed(Socket socket)
    {
        using (socket)
            Assert.Equal("", await socket.ReadToEndAsync());
    }

    // A socket that the server has closed reads as readable, with nothing in it.
    public static void AssertOpen(Socket socket) => Assert.False(socket.Poll(0, SelectMode.SelectRead));

    private static bool IsWholeAnswer(string text)
    {
        var headEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (headEnd < 0)
            return false;
        var length = text[..headEnd]
            .Split("\r\n")
            .Select(line => line.Split(':', 2))
            .FirstOrDefault(pair => pair[0].Equals("Content-Length", StringComparison.OrdinalIgnoreCase));
        return length is null || text.Length - headEnd - 4 >= int.Parse(length[1], CultureInfo.InvariantCulture);
    }
}
