using System.Diagnostics;

namespace Varnhold.Tests.Support;

/// <summary>The real local server, on free ports and with its data in a temporary folder.</summary>
public sealed class TestServer : IDisposable
{
    public const string GmCheckCode = "test-gm-code";

    private const int PortAttempts = 100;
    private static readonly TimeSpan PortPause = TimeSpan.FromMilliseconds(100);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-server-");
    private readonly List<string> _lines = [];
    private ServerOptions _options;
    private LocalServer? _running;
    private volatile Exception? _fault;
    private volatile bool _allowsDesyncs;

    private TestServer(Uri elsewhere)
    {
        _options = new ServerOptions { DataFolder = _folder.FullName };
        Address = elsewhere;
    }

    /// <param name="disconnectTimeout">How long the server waits for a silent connection, by the wall clock.</param>
    public TestServer(TimeProvider time, int seed = 1, int? timeLimit = null, TimeSpan? disconnectTimeout = null)
    {
        _options = new ServerOptions
        {
            DataFolder = _folder.FullName,
            Port = 0,
            Seed = seed,
            Time = time,
            TimeLimit = timeLimit,
            GmCheckCode = GmCheckCode,
            OnFault = fault => _fault ??= fault,
            Log = (level, text) =>
            {
                lock (_lines)
                {
                    _lines.Add(text);
                    Monitor.PulseAll(_lines);
                }
                // Real clients and the server's replay play the same match, so a desync, a warning, is a fault of the game.
                var isExpected = _allowsDesyncs && text.StartsWith("Desync: ", StringComparison.Ordinal);
                _fault ??= level >= ServerLogLevel.Warning && !isExpected ? new InvalidOperationException(text) : null;
            },
        };
        if (disconnectTimeout is { } timeout)
            _options = _options with { DisconnectTimeout = timeout };
        Start();
        Address = _running!.Address;
        _options = _options with { Port = Address.Port };
    }

    public Uri Address { get; }

    /// <summary>A server that runs in another process, which this one neither starts nor stops.</summary>
    internal static TestServer Elsewhere(Uri address) => new(address);

    public AccountStore Accounts =>
        (_running ?? throw new InvalidOperationException("The server is stopped.")).Accounts;

    /// <summary>The player's account as the server has stored it.</summary>
    public PlayerData DataOf(TestPlayer player) => Accounts.Read(player.Id);

    public int CoinsOf(TestPlayer player) => DataOf(player).Currencies[CurrencyId.Coin];

    /// <summary>After <see cref="Stop"/>: comes back on the same ports with the same data.</summary>
    public void Start()
    {
        // Between a stop and this start, a server of another test run may guess the same ports. It gives them back
        // when its test ends.
        for (var attempt = 1; _running is null; attempt++)
        {
            try
            {
                _running = LocalServer.StartAsync(_options).GetAwaiter().GetResult();
            }
            catch (PortsTakenException) when (_options.Port != 0 && attempt < PortAttempts)
            {
                Thread.Sleep(PortPause);
            }
        }
    }

    /// <summary>
    /// Waits, by the wall clock as the server's transport keeps it, until the server has let the player's game
    /// connection go for having gone silent.
    /// </summary>
    public void UntilLetGo(int accountId, TimeSpan patience)
    {
        // The game port is the second after the web's.
        var line = $"Player {accountId} went quiet on port {Address.Port + 2}";
        var waited = Stopwatch.StartNew();
        lock (_lines)
        {
            while (!_lines.Contains(line))
            {
                var left = patience - waited.Elapsed;
                if (left <= TimeSpan.Zero)
                    throw new DriverException($"The server still held the game connection of player {accountId}.");
                Monitor.Wait(_lines, left);
            }
        }
    }

    /// <summary>For a client that ends its match by hand, and so reports an end that the server's replay never saw.</summary>
    public void AllowDesyncs() => _allowsDesyncs = true;

    public void Stop()
    {
        if (_running is { } server)
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        _running = null;
        // As a real one would, it comes back with other matches than those already played.
        _options = _options with
        {
            Seed = _options.Seed + 1,
        };
    }

    public void Dispose()
    {
        Stop();
        _folder.Delete(recursive: true);
    }

    /// <summary>Waits for the server to handle what has reached it, and passes on any fault of its own.</summary>
    internal void CatchUp()
    {
        _running?.CatchUpAsync().Wait();
        if (_fault is { } fault)
            throw new DriverException($"The server failed: {fault}");
    }
}
