using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Varnhold.Server.Tests;

/// <summary>A server on free ports with a clock of its own. A fault inside it fails the test.</summary>
internal sealed class TestServer : IDisposable
{
    private const int PortAttempts = 100;
    private static readonly TimeSpan PortPause = TimeSpan.FromMilliseconds(100);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-server-");
    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly ConcurrentQueue<(ServerLogLevel Level, string Text)> _log = [];
    private readonly List<IDisposable> _clients = [];

    /// <param name="contentFolder">The game's content as the server reads it; the shipped content by default.</param>
    /// <param name="clock">The clock of the server and of its callers; one that only steps by default.</param>
    /// <param name="limits">How many connections the real-time ports hold; as many as the server's own by default.</param>
    /// <param name="web">How many connections the HTTP port holds; as many as the server's own by default.</param>
    /// <param name="idleStop">Makes it a server that a game started, which ends after so long unused.</param>
    /// <param name="build">The build that it claims to be, for a server of another version.</param>
    /// <param name="port">Its HTTP port, the first of four; any that is free by default.</param>
    /// <param name="disconnectTimeout">How long the real-time ports wait for a quiet client; the server's own by default.</param>
    public TestServer(
        string? gmCheckCode = null,
        string? contentFolder = null,
        FakeTimeProvider? clock = null,
        PortLimits? limits = null,
        WebLimits? web = null,
        TimeSpan? idleStop = null,
        string? build = null,
        int port = 0,
        TimeSpan? disconnectTimeout = null
    )
    {
        Clock = clock ?? new(StartsAt);
        Options = new ServerOptions
        {
            DataFolder = _folder.FullName,
            Port = port,
            Seed = 1,
            Time = Clock,
            GmCheckCode = gmCheckCode,
            ContentFolder = contentFolder,
            PortLimits = limits ?? PortLimits.Shipped,
            WebLimits = web ?? WebLimits.Shipped,
            IdleStop = idleStop,
            Build = build,
            OnFault = _faults.Enqueue,
            Log = (level, text) => _log.Enqueue((level, text)),
        };
        if (disconnectTimeout is { } timeout)
            Options = Options with { DisconnectTimeout = timeout };
        Server = LocalServer.StartAsync(Options).Result;
    }

    public static GameRules Rules { get; } = new(Engine.ContentFolder.Shipped().Root);

    public static DateTimeOffset StartsAt { get; } = new(2030, 5, 1, 6, 0, 0, TimeSpan.Zero);

    public FakeTimeProvider Clock { get; }
    public ServerOptions Options { get; }
    public LocalServer Server { get; private set; }
    public Ports Ports => new(Server.Port);

    /// <summary>What the server has logged so far.</summary>
    public IReadOnlyCollection<(ServerLogLevel Level, string Text)> Log => _log;

    public Caller NewCaller(IPAddress? from = null) => Keep(new Caller(Server.Address, Clock, from));

    /// <param name="from">The loopback address of the player's machine.</param>
    public Player NewPlayer(IPAddress? from = null) => new(this, from);

    public Player[] NewPlayers(int count) => [.. Enumerable.Range(0, count).Select(_ => NewPlayer())];

    /// <summary>The warnings and errors that the server has logged so far, which are then forgotten. Any left over fails the test.</summary>
    public List<string> TakeNotices()
    {
        var notices = new List<string>();
        var others = new List<(ServerLogLevel Level, string Text)>();
        while (_log.TryDequeue(out var line))
        {
            if (line.Level >= ServerLogLevel.Warning)
                notices.Add(line.Text);
            else
                others.Add(line);
        }
        others.ForEach(_log.Enqueue);
        return notices;
    }

    /// <summary>The server's own failures so far, which are then forgotten. Any left over fails the test.</summary>
    public List<Exception> TakeFaults()
    {
        var faults = new List<Exception>();
        while (_faults.TryDequeue(out var fault))
            faults.Add(fault);
        return faults;
    }

    /// <param name="from">The loopback address that the connection comes from.</param>
    public Wire Connect(int port, string key, IPAddress? from = null) => Keep(new Wire(port, key, from, Clock));

    /// <summary>Returns once the real-time thread has handled all that reached it.</summary>
    public void CatchUp() => Server.CatchUpAsync().GetAwaiter().GetResult();

    public void Advance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public void Restart(Action? whileStopped = null)
    {
        Server.DisposeAsync().AsTask().Wait();
        whileStopped?.Invoke();
        var options = Options with { Port = Server.Port };
        // In the moment between the two, a server of another test run may guess the same ports. It gives them back
        // when its test ends.
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Server = LocalServer.StartAsync(options).GetAwaiter().GetResult();
                return;
            }
            catch (PortsTakenException) when (attempt < PortAttempts)
            {
                Thread.Sleep(PortPause);
            }
        }
    }

    public void Dispose()
    {
        Server.DisposeAsync().AsTask().Wait();
        Task.WaitAll(_clients.Select(client => Task.Factory.StartNew(client.Dispose, TaskCreationOptions.LongRunning)));
        _folder.Delete(recursive: true);
        Assert.Empty(_faults);
        Assert.DoesNotContain(_log, line => line.Level >= ServerLogLevel.Warning);
    }

    private T Keep<T>(T client)
        where T : IDisposable
    {
        _clients.Add(client);
        return client;
    }
}
