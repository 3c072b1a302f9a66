using Microsoft.Data.Sqlite;
using Varnhold.Engine;
using Varnhold.Server;
using Varnhold.Tests.Support;
using static Varnhold.Tests.Support.GamePortFloods;

namespace Varnhold.Devkit;

/// <summary>The server, its clock, and the lines to it, which go with it.</summary>
internal sealed class FloodStand : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("varnhold-bench-");
    private readonly ClientScope _scope = ClientScope.Current;
    private readonly List<BenchLine> _lines = [];
    private readonly LocalServer _server;
    private readonly GameRules _rules;
    private Exception? _fault;

    /// <param name="limits">How many connections each real-time port holds; as many as the server's own by default.</param>
    public FloodStand(string? contentFolder, PortLimits? limits = null)
    {
        _server = LocalServer
            .StartAsync(
                new ServerOptions
                {
                    DataFolder = _folder.FullName,
                    ContentFolder = contentFolder,
                    Port = 0,
                    Seed = 1,
                    Time = Clock,
                    PortLimits = limits ?? PortLimits.Shipped,
                    OnFault = fault => _fault ??= fault,
                    Log = (level, text) =>
                        _fault ??= level >= ServerLogLevel.Warning ? new InvalidOperationException(text) : null,
                }
            )
            .GetAwaiter()
            .GetResult();
        _rules = new GameRules(contentFolder ?? ContentFolder.Shipped().Root);
    }

    /// <summary>A copy of the content in which no team can win before the time is up, so that matches go on through a flood.</summary>
    public static ContentCopy EndlessContent()
    {
        var content = new ContentCopy();
        var config = Path.Join(content.Path, "Config", "GameConfig.json");
        File.WriteAllText(config, File.ReadAllText(config).Replace("\"winScore\": 12", "\"winScore\": 1000"));
        return content;
    }

    // Signatures are dated by it, and the server refuses one far from its own clock.
    public RunningClock Clock { get; } = new(DateTimeOffset.UtcNow);

    public Ports Ports => new(_server.Port);

    public Uri Address => _server.Address;

    public GameRules Rules => _rules;

    public BenchGuest NewGuest() => BenchGuest.SignUp(_server.Address, _rules, Clock);

    /// <summary>A line that the stand closes, unless whoever uses it does so first.</summary>
    public BenchLine Connect(int port, BenchGuest guest)
    {
        var key =
            port == Ports.Search ? _rules.Connection.SearchKey
            : port == Ports.Social ? _rules.Connection.SocialKey
            : _rules.Connection.GameKey;
        var line = new BenchLine(_scope, Clock, port, key, guest.PlayToken);
        lock (_lines)
            _lines.Add(line);
        return line;
    }

    /// <summary>Has another program begin to write to the server's file, and hold it until this is disposed.</summary>
    public IDisposable HoldDatabase()
    {
        var file = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(_folder.FullName, Database.FileName),
                Pooling = false,
            }.ConnectionString
        );
        file.Open();
        using var writing = new SqliteCommand("BEGIN IMMEDIATE", file);
        writing.ExecuteNonQuery();
        return file;
    }

    /// <summary>Searches alone, and stops in the hero choice of a room of one's own with a hero chosen.</summary>
    public BenchLine EnterRoom(BenchGuest guest)
    {
        using (var search = Connect(Ports.Search, guest))
        {
            // Once the search has begun, and the server has looked at its clock since.
            search.Ask("nothing");
            search.Ask("nothing");
            Clock.Advance(Matchmaker.ShortWait);
            search.Expect("room_info");
        }
        var game = Connect(Ports.Game, guest);
        game.Expect("goto_confirm");
        game.Tell("confirm_click", new { clickOk = true });
        game.Expect("confirm_result");
        if (game.Ask("char", new { skinid = 101 }) != (int)ResponseCode.Success)
            throw new InvalidOperationException("The hero choice was refused.");
        return game;
    }

    /// <summary>Goes on to the first turn of the match.</summary>
    public BenchLine StartMatch(BenchGuest guest)
    {
        var game = EnterRoom(guest);
        game.Tell("done_button", new { done_click = true });
        game.Expect("finalChar");
        Clock.Advance(BattlePhase.Prelude);
        game.Turns(1);
        return game;
    }

    /// <summary>Starts a bystander's match, floods while it goes on, and gives how late its turns were meanwhile.</summary>
    public double Bystanders(Action flood)
    {
        var bystander = StartMatch(NewGuest());
        bystander.Watch();
        bystander.Turns(TurnsBefore);
        flood();
        var sent = bystander.Turns(1).Count;
        var arrivals = bystander.Turns(sent + TurnsAfter);
        // The start goes out when the clock leaps over the prelude, a moment after it was due, and the server then
        // sets up its replay of the match before the first turn: both are left out.
        return Math.Round(Clock.Lateness(arrivals[2..], TurnRelay.TurnLength).TotalMilliseconds, 1);
    }

    public void Dispose()
    {
        lock (_lines)
            Parallel.ForEach(_lines, line => line.Dispose());
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _folder.Delete(recursive: true);
        if (_fault is { } fault)
            throw new InvalidOperationException($"The server failed: {fault}");
    }
}
