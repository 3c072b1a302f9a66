using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Varnhold.Server;
using Varnhold.Tests.ClientHost;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// The game's server and its clients as real processes, on the wall clock: the server that a game starts for itself
/// keeps a match going when the game is killed, and goes away by itself once nobody needs it.
/// </summary>
public sealed class KilledProcessTests : IDisposable
{
    // Long enough for a game to be started again and to catch up before the match ends.
    private const int TimeLimit = 30;

    private const int PortAttempts = 20;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    // Short, but long enough for a client's process to start on a busy machine and ask after the server.
    private static readonly TimeSpan IdleStop = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("varnhold-processes-");
    private Process? _server;

    private string DataFolder => Path.Combine(_home.FullName, "server");

    [Fact]
    public async Task A_killed_games_match_goes_on_in_its_server_which_pays_the_returner_and_then_stops_by_itself()
    {
        var options = await StartServerAsync();
        var address = new Uri($"http://127.0.0.1:{options.Port}/");
        var device = Path.Combine(_home.FullName, "device.json");

        string[] lobby;
        using (var first = new ClientProcess(ClientSteps.First, address, device, TimeLimit))
        {
            lobby = first.UntilSaid(ClientSteps.Lobby);
            first.UntilSaid(ClientSteps.Match);
            first.Kill();
        }
        Assert.False(_server!.HasExited);

        using var returner = new ClientProcess(ClientSteps.Return, address, device, TimeLimit);
        var back = returner.UntilSaid(ClientSteps.Back);
        var ended = returner.UntilSaid(ClientSteps.Ended);
        Assert.Equal(0, returner.AwaitExit());

        // Nobody is left: the server goes by itself, cleanly.
        var cancel = TestContext.Current.CancellationToken;
        await _server.WaitForExitAsync(cancel).WaitAsync(Patience, cancel);
        var log = File.ReadAllText(Path.Combine(_home.FullName, ServerLogFile.FileName));
        Assert.Contains("Stopping: nobody uses this server.", log);
        Assert.EndsWith("Varnhold server stopped.", log.TrimEnd());

        // What the server's replay settled, read from its files once it has gone.
        var (id, frame) = (Number(back[0]), back[1]);
        var (result, kills, deaths, seconds, coins) = ended switch
        {
            [var r, var k, var d, var t, var c] when t.Split(':') is [var m, var s] => (
                Number(r),
                Number(k),
                Number(d),
                Number(m) * 60 + Number(s),
                Number(c)
            ),
            _ => throw new InvalidDataException(string.Join(' ', ended)),
        };
        using var backend = new Backend(options with { IdleStop = null });
        var account = backend.Accounts.Read(id);
        var counts = account.BattleStatistics;
        Assert.Equal(lobby[0], back[0]);
        Assert.True(Number(frame) > 0);
        Assert.Equal(
            (1, result == 1 ? 1 : 0, result == -1 ? 1 : 0, kills, deaths, seconds),
            (
                counts.PlayTimes,
                counts.WinTimes,
                counts.LoseTimes,
                counts.TotalKillInGame,
                counts.TotalDeadInGame,
                counts.TotalTimeInGame
            )
        );
        Assert.Equal(coins, account.Currencies[CurrencyId.Coin]);
        Assert.True(coins > Number(lobby[1]));
    }

    [Fact]
    public async Task A_port_that_another_program_holds_is_named_by_the_server_that_the_game_starts()
    {
        var options = await StartServerAsync();
        _server!.Kill();
        await _server.WaitForExitAsync(TestContext.Current.CancellationToken);

        using (new UdpClient(new IPEndPoint(IPAddress.Loopback, options.Port + 2)))
        {
            var launch = ClientProcess.GameLaunch();
            var error = await Assert.ThrowsAsync<PortsTakenException>(() =>
                ServerProcess.StartUnlessRunningAsync(launch, options)
            );
            Assert.Equal(options.Port + 2, error.Port);
        }
    }

    [Fact]
    public async Task The_server_has_a_session_of_its_own_outlives_a_terminals_signals_and_the_system_can_still_stop_it()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "These are the signals of a terminal on Linux and macOS.");
        var options = await StartServerAsync();
        var cancel = TestContext.Current.CancellationToken;

        // Then no signal that the game's terminal sends its group, such as Ctrl-\, reaches it.
        Assert.Equal(_server!.Id, Signals.SessionOf(_server.Id));
        // Should one reach it all the same, as one sent to it alone does.
        foreach (var signal in (int[])[Signals.Interrupt, Signals.HangUp, Signals.Suspend])
            Assert.Equal(0, Signals.Send(_server!.Id, signal));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.Equal(
            StandInPages.Health,
            await http.GetStringAsync(new Uri($"http://127.0.0.1:{options.Port}/health"), cancel)
        );

        await ServerEnding.TerminateAsync(_server!, _home.FullName);
    }

    public void Dispose()
    {
        ServerEnding.Kill(_server);
        _home.Delete(recursive: true);
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Starts the server as the game does, on ports that nobody else uses.</summary>
    private async Task<ServerOptions> StartServerAsync()
    {
        var launch = ClientProcess.GameLaunch();
        for (var attempt = 1; ; attempt++)
        {
            var options = new ServerOptions
            {
                DataFolder = DataFolder,
                Port = Random.Shared.Next(3000, 8000) * 4,
                IdleStop = IdleStop,
                TimeLimit = TimeLimit,
                DisconnectTimeout = TimeSpan.FromSeconds(3),
            };
            try
            {
                // Null when a server of another test already answers there.
                if (await ServerProcess.StartUnlessRunningAsync(launch, options) is { } id)
                {
                    _server = Process.GetProcessById(id);
                    return options;
                }
            }
            catch (PortsTakenException) when (attempt < PortAttempts)
            {
                // The next guess may be luckier.
            }
            Assert.True(attempt < PortAttempts, "No free ports were found.");
        }
    }
}
