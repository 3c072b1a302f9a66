using System.Net.Sockets;
using System.Text;

namespace Varnhold.Server.Tests;

/// <summary>Sockets that are opened to the HTTP port and left idle, as a program of another user may hold them.</summary>
public sealed class ConnectionLimitTests
{
    private static readonly IPAddress Home = IPAddress.Loopback;
    private static readonly IPAddress[] Others = [IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3")];
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.4");

    // Never reached here: only the counts close a connection.
    private static readonly TimeSpan LongWait = TimeSpan.FromHours(1);

    // Long enough for a server that never lets go of an idle socket to fail the test rather than hang it, and shorter
    // than any wait of the web server's own defaults.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task Connections_beyond_those_of_an_address_or_in_all_are_closed_at_once_while_the_turns_go_on()
    {
        using var world = new TestServer(web: new WebLimits(MostConnections: 6, MostPerAddress: 2, LongWait));
        // Whose calls keep a connection of its own open, the sixth.
        var match = new TestMatch(world, world.NewPlayer(Player)).Start();
        var open = new List<Socket>();
        try
        {
            open.AddRange([Idle(world, Home), Idle(world, Home)]);
            await AssertClosedAtOnce(Idle(world, Home));
            // Requests come in on a socket of their own, which their address has no room for.
            Assert.False(Answers(new Caller(world.Server.Address, world.Clock)));

            open.AddRange([Idle(world, Others[0]), Idle(world, Others[0]), Idle(world, Others[1])]);
            await AssertClosedAtOnce(Idle(world, Others[1]));
            match.Play(seconds: 3);

            // Nothing was let go of while the counts were full, or the closed ones would have found room.
            open.ForEach(AssertOpen);
        }
        finally
        {
            open.ForEach(socket => socket.Dispose());
        }
        // The server sees the sockets go a moment later.
        while (!Answers(new Caller(world.Server.Address, world.Clock)))
            TestContext.Current.CancellationToken.ThrowIfCancellationRequested();
        match.Play(seconds: 1);
    }

    public static TheoryData<string> Openings => ["", "GET /health HTTP/1.1\r\nHost: x\r\n", AWholeRequest];

    // A socket that sends nothing, half a request, or a request and then nothing more.
    [Theory]
    [MemberData(nameof(Openings))]
    public async Task A_connection_that_sends_no_whole_request_for_the_idle_time_is_let_go(string opening)
    {
        using var world = new TestServer(
            web: new WebLimits(MostConnections: 5, MostPerAddress: 2, TimeSpan.FromSeconds(1))
        );
        using var socket = Idle(world, Home);
        socket.Send(Encoding.ASCII.GetBytes(opening));

        var received = new byte[4096];
        var answer = new StringBuilder();
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(Patience);
        int count;
        do
        {
            count = await socket.ReceiveAsync(received, SocketFlags.None, patience.Token);
            answer.Append(Encoding.ASCII.GetString(received, 0, count));
        } while (count > 0);

        Assert.Equal(
            opening == AWholeRequest,
            answer.ToString().Contains(StandInPages.Health, StringComparison.Ordinal)
        );
    }

    private const string AWholeRequest = "GET /health HTTP/1.1\r\nHost: x\r\n\r\n";

    private static Socket Idle(TestServer world, IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, world.Server.Port);
        return socket;
    }

    // The server accepts the connection and ends it straight away, having read nothing.
    private static async Task AssertClosedAtOnce(Socket socket)
    {
        using (socket)
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            patience.CancelAfter(Patience);
            try
            {
                var count = await socket.ReceiveAsync(new byte[1], SocketFlags.None, patience.Token);
                Assert.Equal(0, count);
            }
            catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
            {
                // Closed without the goodbye: refused all the same.
            }
        }
    }

    // A socket that the server has closed reads as readable, with nothing in it.
    private static void AssertOpen(Socket socket) => Assert.False(socket.Poll(0, SelectMode.SelectRead));

    private static bool Answers(Caller caller)
    {
        using (caller)
        {
            try
            {
                return caller.Get("/health").Text == StandInPages.Health;
            }
            catch (Exception e) when (e is HttpRequestException or SocketException)
            {
                return false;
            }
        }
    }
}
