using System.Net.Sockets;
using static Varnhold.Server.Tests.RawHttp;

namespace Varnhold.Server.Tests;

/// <summary>Requests whose bodies come slowly or not at all, as a program of another user may send them.</summary>
public sealed class SlowRequestTests
{
    private static readonly IPAddress[] Others = [IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3")];
    private static readonly IPAddress Home = IPAddress.Loopback;
    private static readonly IPAddress Player = IPAddress.Parse("127.0.0.4");

    // Never reached on the wall clock: only the counts, or a step of the server's clock, close a connection.
    private static readonly TimeSpan LongWait = TimeSpan.FromHours(1);

    private const int Announced = 128_000;

    // A request that the server reads the body of, since it needs no signature.
    private const string SlowHead =
        "POST / HTTP/1.1\r\nHost: x\r\nX-Amz-Target: AWSCognitoIdentityService.GetId\r\n"
        + "Expect: 100-continue\r\nContent-Length: 128000\r\n\r\n";

    // A connection whose request is still arriving has not asked: it makes room, before one that has sent nothing, for
    // a newcomer of its own address when that is full, and of any when the port is. So a game signs up, logs in and
    // asks however many slow bodies hold the port.
    [Fact]
    public async Task Slow_bodies_make_room_first_and_a_game_still_signs_in()
    {
        using var world = new TestServer(web: new WebLimits(MostConnections: 5, MostPerAddress: 2, LongWait));
        using var silent = Open(world, Home);
        var slow = new List<Socket>();
        foreach (var from in (IPAddress[])[Others[0], Others[0], Others[1], Others[1]])
            slow.Add(await SlowAsync(world, from));

        slow.Add(await SlowAsync(world, Others[0]));
        await AssertClosed(slow[0]);
        var player = world.NewPlayer(Player);
        await AssertClosed(slow[1]);
        Assert.NotNull(player.PlayToken);
        using (var newcomer = Open(world, IPAddress.Parse("127.0.0.5")))
        {
            await AssertClosed(slow[2]);
            newcomer.Send(Health);
            Assert.EndsWith(StandInPages.Health, await newcomer.ReadAnswerAsync());
        }
        Assert.All([silent, slow[3], slow[4]], AssertOpen);
        slow.ForEach(socket => socket.Dispose());
    }

    // The whole body must come within the time of its head, by the server's clock; one that does is answered.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_body_that_does_not_come_in_time_is_cut_off(bool isInTime)
    {
        using var world = new TestServer(web: new WebLimits(MostConnections: 5, MostPerAddress: 2, LongWait));
        using var socket = await SlowAsync(world, Home);

        world.Clock.Advance(isInTime ? LongWait - TimeSpan.FromSeconds(1) : LongWait);
        // The rest, faster than any pace that the web server would hold against it.
        var rest = Json.Write(new { IdentityPoolId = IdentityService.ReleasePool }).PadRight(Announced - Trickle);
        var ended = isInTime ? null : socket.ReadToEndAsync();
        for (var sent = 0; sent < rest.Length && ended?.IsCompleted != true; sent += 1000)
        {
            try
            {
                socket.Send(rest.Substring(sent, Math.Min(1000, rest.Length - sent)));
            }
            catch (SocketException)
            {
                break;
            }
            await Task.Delay(TimeSpan.FromMilliseconds(10), TestContext.Current.CancellationToken);
        }

        if (isInTime)
        {
            Assert.StartsWith("HTTP/1.1 200 ", await socket.ReadAnswerAsync());
            return;
        }
        Assert.Equal("", await ended!);
    }

    public static TheoryData<string, int> Refusable =>
        new()
        {
            { "POST /nowhere HTTP/1.1\r\nContent-Length: 100000", 404 },
            { "POST /oauth/nobody/token HTTP/1.1\r\nContent-Length: 100000", 404 },
            { "POST /oauth/google/authorize HTTP/1.1\r\nContent-Length: 100000", 400 },
            { "POST /oauth/google/token HTTP/1.1\r\nContent-Type: text/plain\r\nContent-Length: 100000", 400 },
            { "POST / HTTP/1.1\r\nX-Amz-Target: AWSCognitoIdentityService.Other\r\nContent-Length: 100000", 400 },
            { "POST / HTTP/1.1\r\nX-Amz-Target: AWSCognitoIdentityService.GetId\r\nContent-Length: 200000", 413 },
            { $"POST {Invocations} HTTP/1.1\r\nContent-Length: 100000", 403 },
            { $"POST {Invocations} HTTP/1.1\r\n{ForgedSignature}\r\nContent-Length: 100000", 403 },
        };

    // What can be refused without its body is answered as soon as its head has come, and the connection is closed
    // rather than kept for a body that would be read at its sender's pace.
    [Theory]
    [MemberData(nameof(Refusable))]
    public async Task A_request_that_can_be_refused_by_its_head_is_refused_before_its_body(string head, int status)
    {
        using var world = new TestServer(web: new WebLimits(MostConnections: 5, MostPerAddress: 2, LongWait));
        using var socket = Open(world, Home);

        socket.Send($"{head}\r\nHost: x\r\n\r\n");
        var answer = await socket.ReadToEndAsync();

        Assert.StartsWith($"HTTP/1.1 {status} ", answer);
        Assert.Contains("\r\nConnection: close\r\n", answer, StringComparison.Ordinal);
    }

    private const int Trickle = 300;
    private const string Invocations = "/2015-03-31/functions/VH_BugLogger/invocations";
    private const string ForgedSignature =
        "Authorization: AWS4-HMAC-SHA256 Credential=VARNFORGED/20300501/us-west-2/lambda/aws4_request, "
        + "SignedHeaders=host, Signature=0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    // A request whose head has come, and whose body the server has begun to read.
    private static async Task<Socket> SlowAsync(TestServer world, IPAddress from)
    {
        var socket = Open(world, from);
        socket.Send(SlowHead);
        // The web server asks for the body as it begins to read it.
        var asked = await socket.ReadAsync(text => text.EndsWith("\r\n\r\n", StringComparison.Ordinal));
        Assert.Equal("HTTP/1.1 100 Continue\r\n\r\n", asked);
        socket.Send(new string(' ', Trickle));
        return socket;
    }
}
