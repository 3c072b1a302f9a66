using System.Net.Sockets;
using static Varnhold.Server.Tests.RawHttp;

namespace Varnhold.Server.Tests;

/// <summary>Sockets that are opened to the HTTP port and left idle, as a program of another user may hold them.</summary>
public sealed class ConnectionLimitTests
{
    private static readonly IPAddress Home = IPAddress.Loopback;
    private static readonly IPAddress[] Others = [IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3")];
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.4");

    // Never reached here: only the counts close a connection.
    private static readonly TimeSpan LongWait = TimeSpan.FromHours(1);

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
        socket.Send(opening);

        var answer = await socket.ReadToEndAsync();

        Assert.Equal(opening == AWholeRequest, answer.Contains(StandInPages.Health, StringComparison.Ordinal));
    }

    private const string AWholeRequest = RawHttp.Health;

    // A connection that has been answered once, and is kept open for more.
    private static Socket Asked(TestServer world, IPAddress from)
    {
        var socket = Idle(world, from);
        socket.Send(AWholeRequest);
        // All of the answer: a socket with any of it left unread would look closed.
        Assert.EndsWith(StandInPages.Health, socket.ReadAnswerAsync().GetAwaiter().GetResult());
        return socket;
    }

    private static Socket Idle(TestServer world, IPAddress from) => RawHttp.Open(world, from);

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
