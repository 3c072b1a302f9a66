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

    // Sockets that send nothing make room for newer ones, of their own address when it is full, or of any when the
    // port is; the player's own connection, which has asked, stays, and so does the match.
    [Fact]
    public async Task The_oldest_idle_connection_makes_room_for_a_new_one_while_the_turns_go_on()
    {
        using var world = new TestServer(web: new WebLimits(MostConnections: 4, MostPerAddress: 2, LongWait));
        // Whose calls keep a connection of its own open.
        var match = new TestMatch(world, world.NewPlayer(Player)).Start();
        using Socket first = Idle(world, Home),
            second = Idle(world, Home),
            third = Idle(world, Home);
        await AssertClosed(first);

        using Socket fourth = Idle(world, Others[0]),
            fifth = Idle(world, Others[0]);
        await AssertClosed(second);
        match.Play(seconds: 3);
        Assert.All([third, fourth, fifth], AssertOpen);

        // A game that asks gets in, and is answered.
        Assert.True(Answers(new Caller(world.Server.Address, world.Clock)));
        await AssertClosed(third);
        match.Play(seconds: 1);
    }

    // Connections that have asked stay until they go idle, and a newcomer finds no room then.
    [Fact]
    public async Task When_every_connection_has_asked_a_new_one_is_closed_at_once()
    {
        using var world = new TestServer(web: new WebLimits(MostConnections: 5, MostPerAddress: 2, LongWait));
        using Socket first = Asked(world, Home),
            second = Asked(world, Home);
        await AssertClosed(Idle(world, Home));
        Assert.False(Answers(new Caller(world.Server.Address, world.Clock)));
        Assert.All([first, second], AssertOpen);

        using Socket third = Asked(world, Others[0]),
            fourth = Asked(world, Others[0]),
            fifth = Asked(world, Others[1]);
        await AssertClosed(Idle(world, Others[1]));
        Assert.All([first, second, third, fourth, fifth], AssertOpen);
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

    // A connection that has been answered once, and is kept open for more.
    private static Socket Asked(TestServer world, IPAddress from)
    {
        var socket = Idle(world, from);
        socket.Send(Encoding.ASCII.GetBytes(AWholeRequest));
        var answer = new StringBuilder();
        var received = new byte[4096];
        while (!answer.ToString().Contains(StandInPages.Health, StringComparison.Ordinal))
            answer.Append(Encoding.ASCII.GetString(received, 0, socket.Receive(received)));
        return socket;
    }

    private static Socket Idle(TestServer world, IPAddress from)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, world.Server.Port);
        return socket;
    }

    // The server ends the connection, having read nothing from it.
    private static async Task AssertClosed(Socket socket)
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
