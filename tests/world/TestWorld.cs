using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Varnhold.Tests.Support;

/// <summary>
/// A real server and any number of real clients on one stepped clock. A frame of any player is a frame of all, and
/// the clock stands still while an answer is on its way, so no time-out depends on how fast the machine is.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private const int FramesBetweenCatchUps = 6;

    private readonly List<TestPlayer> _players = [];
    private readonly Stopwatch _sinceLastStep = Stopwatch.StartNew();
    private int _frames;
    private int _named;

    private readonly int? _timeLimit;

    private TestWorld(int? timeLimit, FakeTimeProvider time, TestServer server)
    {
        _timeLimit = timeLimit;
        Time = time;
        Server = server;
    }

    /// <summary>The clock of the server and the calendar of the clients. Advance it to skip days.</summary>
    public FakeTimeProvider Time { get; }

    public TestServer Server { get; }

    /// <summary>The most game seconds in a real one, for a journey in which something runs by the wall clock.</summary>
    public double TopSpeed { get; set; } = double.PositiveInfinity;

    /// <summary>While set, frames run and messages travel, but none of the server's waits comes to an end.</summary>
    public bool IsTimeStopped { get; set; }

    /// <summary>Prepares each client, in its scope, before its game starts.</summary>
    public event Action<TestPlayer>? PlayerStarting;

    /// <param name="seed">Fixes the server's boxes, maps and computer players.</param>
    /// <param name="timeLimit">Shortens every match, on the server and on every client, to so many seconds of play.</param>
    /// <param name="startsAt">When the clock starts. A game of its own, which signs its calls by the machine's clock,
    /// needs the present: the server refuses a signature that is more than a quarter of an hour off.</param>
    /// <param name="disconnectTimeout">How long the server waits, by the wall clock, for a connection that has gone
    /// silent; ten seconds unless a journey that kills a game would rather not wait so long.</param>
    public static TestWorld Start(
        int seed = 1,
        int? timeLimit = null,
        DateTimeOffset? startsAt = null,
        TimeSpan? disconnectTimeout = null
    )
    {
        var time = new FakeTimeProvider(startsAt ?? new DateTimeOffset(2030, 3, 6, 12, 0, 0, TimeSpan.Zero));
        return new(timeLimit, time, new TestServer(time, seed, timeLimit, disconnectTimeout));
    }

    /// <summary>
    /// Clients of a server that runs in another process, by the machine's clock: the world's clock starts at the
    /// present and goes no faster than the wall clock. The server's accounts are out of reach.
    /// </summary>
    /// <param name="timeLimit">The seconds of play in a match, as the server was told.</param>
    public static TestWorld Join(Uri server, int? timeLimit = null) =>
        new(timeLimit, new FakeTimeProvider(DateTimeOffset.UtcNow), TestServer.Elsewhere(server)) { TopSpeed = 1 };

    /// <summary>A fresh installation, just started.</summary>
    /// <param name="arrange">Runs in the client's scope before the game starts: the place to change its settings.</param>
    public TestPlayer NewPlayer(Action? arrange = null) => Launch(new TestDevice(), arrange);

    /// <summary>The game started again on a device whose files were saved by <see cref="TestPlayer.SaveDevice"/>.</summary>
    public TestPlayer NewPlayer(string savedDevice, Action? arrange = null) =>
        Launch(TestDevice.Load(savedDevice), arrange);

    /// <summary>A guest who has a name, has read the guide and is connected to everything.</summary>
    /// <param name="account">Changes the account on the server before the client reads it.</param>
    /// <param name="arrange">Runs in the client's scope before the game starts.</param>
    public TestPlayer NewPlayerInLobby(
        string? name = null,
        int? coins = null,
        int? diamonds = null,
        Action<PlayerData>? account = null,
        Action? arrange = null
    )
    {
        var player = NewPlayer(() =>
        {
            AccountManager.Instance.Db.FirstTimePlay = false;
            arrange?.Invoke();
        });
        player.SkipLogo().Click("Guest");
        player.Until(() => player.Id != DataStorage.DebugId, what: "the guest's account");
        Server.Accounts.Edit(
            player.Id,
            data =>
            {
                (data.Nickname, data.ChangeNameTimes) = (name ?? $"Tester{++_named}", 1);
                data.Currencies[CurrencyId.Coin] = coins ?? data.Currencies[CurrencyId.Coin];
                data.Currencies[CurrencyId.Diamond] = diamonds ?? data.Currencies[CurrencyId.Diamond];
                account?.Invoke(data);
            }
        );
        return player.UntilInLobby();
    }

    /// <summary>Ends a client as closing its window would.</summary>
    public void Close(TestPlayer player)
    {
        if (!_players.Remove(player))
            return;
        player.Do(() => GameLoop.Instance.Quit());
        player.Dispose();
    }

    /// <summary>
    /// Ends a client as killing its process would: its connections fall silent without a goodbye, and the server finds
    /// out only when it has waited long enough.
    /// </summary>
    public void Kill(TestPlayer player)
    {
        if (!_players.Remove(player))
            return;
        player.Do(() => ServerController.Instance.Abort());
        player.Dispose();
    }

    /// <summary>Starts the game again on the same device, closing it first if it is still running.</summary>
    public TestPlayer Restart(TestPlayer player, Action? arrange = null)
    {
        Close(player);
        return Launch(player.Device, arrange);
    }

    public void Dispose()
    {
        try
        {
            while (_players.Count > 0)
                Close(_players[^1]);
        }
        finally
        {
            if (_players.Count > 0)
                Dispose();
            else
                StopServer();
        }
    }

    // A fault that the server logged after the last step, such as a desync in the last report, still fails the test.
    private void StopServer()
    {
        try
        {
            Server.CatchUp();
        }
        finally
        {
            Server.Dispose();
        }
    }

    private TestPlayer Launch(TestDevice device, Action? arrange)
    {
        var player = new TestPlayer(this, device) { StepWorld = Step };
        _players.Add(player);
        player.Do(() =>
        {
            if (_timeLimit is { } seconds)
                ConfigManager.GameConfig.TimeLimit = seconds;
            PlayerStarting?.Invoke(player);
            arrange?.Invoke();
            Flow.GameClient.Start();
        });
        return player;
    }

    private void Step(float seconds)
    {
        while (_sinceLastStep.Elapsed.TotalSeconds < seconds / TopSpeed)
            Thread.Sleep(1);
        _sinceLastStep.Restart();
        _players.ForEach(player => player.AwaitAnswers());
        if (!IsTimeStopped)
            Time.Advance(TimeSpan.FromSeconds(seconds));
        if (++_frames % FramesBetweenCatchUps == 0)
        {
            Server.CatchUp();
            // Datagrams cannot be waited for, so the threads that carry them get a moment.
            Thread.Sleep(1);
        }
        _players.ForEach(player => player.RunFrame(seconds));
    }
}
