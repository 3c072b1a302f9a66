using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Varnhold.Devkit;

/// <summary>
/// A program that holds the HTTP port with requests whose bodies come 300 bytes a second, from eight addresses and
/// more connections than the port takes, opening a new one for each that is closed. Meanwhile a bystander plays, the
/// game's own address asks for <c>/health</c> four times a second, and a new guest signs up and logs in.
/// </summary>
internal static class SlowBodyFlood
{
    private const int Addresses = 8;
    private const int EachAddress = 126;
    private const int BytesEachTenth = 30;
    private const int ProbesASecond = 4;

    private static readonly TimeSpan Length = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // A request whose body the server reads, since it needs no signature.
    private static readonly byte[] Head = Encoding.ASCII.GetBytes(
        "POST / HTTP/1.1\r\nHost: x\r\nX-Amz-Target: AWSCognitoIdentityService.GetId\r\nContent-Length: 128000\r\n\r\n"
    );

    private static readonly Lazy<Outcome> Measured = new(Measure);

    /// <summary>
    /// How late the bystander's latest turn came; the slowest answer to <c>/health</c> and how many went unanswered
    /// within five seconds; and how long the guest took to sign up and log in, or -1 when it could not.
    /// </summary>
    public static IEnumerable<(string Name, Func<double> Measure)> Figures =>
        [
            ("slow_bodies_latest_turn_ms", () => Measured.Value.LatestTurnMs),
            ("slow_bodies_health_ms", () => Measured.Value.SlowestHealthMs),
            ("slow_bodies_health_failed", () => Measured.Value.FailedHealth),
            ("slow_bodies_signin_ms", () => Measured.Value.SignInMs),
        ];

    private static Outcome Measure()
    {
        using var stand = new FloodStand(contentFolder: null);
        var port = new IPEndPoint(IPAddress.Loopback, stand.Ports.Http);
        var (answers, failed, hasSignedUp) = (new List<double>(), 0, false);
        double? signIn = null;
        var lateness = stand.Bystanders(() =>
        {
            using var senders = new Senders(port);
            var flood = Stopwatch.StartNew();
            while (flood.Elapsed < Length)
            {
                if (Health(port) is { } answered)
                    answers.Add(answered);
                else
                    failed++;
                // Once the game's pooled connections have long gone idle, as after a while in the menus.
                if (!hasSignedUp && flood.Elapsed > Length / 2)
                {
                    hasSignedUp = true;
                    signIn = Timed(() => stand.NewGuest());
                }
                Thread.Sleep(1000 / ProbesASecond);
            }
        });
        return new(lateness, answers.Count > 0 ? answers.Max() : -1, failed, signIn ?? -1);
    }

    private static double? Health(IPEndPoint port) =>
        Timed(() =>
        {
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveTimeout = (int)Patience.TotalMilliseconds,
            };
            socket.Connect(port);
            socket.Send("GET /health HTTP/1.1\r\nHost: x\r\nConnection: close\r\n\r\n"u8);
            var (buffer, answer) = (new byte[4096], new StringBuilder());
            while (socket.Receive(buffer) is > 0 and var count)
                answer.Append(Encoding.ASCII.GetString(buffer, 0, count));
            if (!answer.ToString().StartsWith("HTTP/1.1 200 ", StringComparison.Ordinal))
                throw new IOException("Not answered.");
        });

    private static double? Timed(Action action)
    {
        var watch = Stopwatch.StartNew();
        try
        {
            action();
            return Math.Round(watch.Elapsed.TotalMilliseconds, 1);
        }
        catch (Exception)
        {
            // Unanswered, refused or timed out: the figure says so, whatever the reason.
            return null;
        }
    }

    private sealed record Outcome(double LatestTurnMs, double SlowestHealthMs, double FailedHealth, double SignInMs);

    /// <summary>Keeps every connection trickling its body, and opens a new one in place of each that is closed.</summary>
    private sealed class Senders : IDisposable
    {
        private readonly IPEndPoint _port;
        private readonly Socket?[] _sockets = new Socket?[Addresses * EachAddress];
        private readonly CancellationTokenSource _stop = new();
        private readonly Thread _thread;

        public Senders(IPEndPoint port)
        {
            _port = port;
            for (var index = 0; index < _sockets.Length; index++)
                _sockets[index] = Open(index);
            _thread = new Thread(Trickle) { IsBackground = true, Name = "Slow bodies" };
            _thread.Start();
        }

        public void Dispose()
        {
            _stop.Cancel();
            _thread.Join();
            foreach (var socket in _sockets)
                socket?.Dispose();
            _stop.Dispose();
        }

        private void Trickle()
        {
            var body = new byte[BytesEachTenth];
            body.AsSpan().Fill((byte)' ');
            while (!_stop.Token.WaitHandle.WaitOne(TimeSpan.FromMilliseconds(100)))
            {
                for (var index = 0; index < _sockets.Length; index++)
                {
                    try
                    {
                        (_sockets[index] ??= Open(index))?.Send(body);
                    }
                    catch (SocketException)
                    {
                        _sockets[index]?.Dispose();
                        _sockets[index] = null;
                    }
                }
            }
        }

        private Socket? Open(int index)
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Parse($"127.0.0.{11 + index / EachAddress}"), 0));
                socket.Connect(_port);
                socket.Send(Head);
                return socket;
            }
            catch (SocketException)
            {
                socket.Dispose();
                return null;
            }
        }
    }
}
