using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Varnhold.Server;

namespace Varnhold.Journeys.Tests;

/// <summary>
/// The built game, started by its own launcher as a player starts it, with the server that it starts for itself:
/// a process of its own, in a session of its own, which outlives the game and its terminal's signals.
/// </summary>
public sealed class GameServerProcessTests : IDisposable
{
    private readonly DirectoryInfo _install = Directory.CreateTempSubdirectory("varnhold-install-");
    private readonly int _port = Random.Shared.Next(3000, 8000) * 4;
    private VirtualDisplay? _display;
    private WindowedProgram? _game;
    private Process? _server;

    [Fact]
    public async Task A_ctrl_backslash_to_the_games_terminal_ends_the_game_and_leaves_its_server_which_stops_cleanly()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual display is an X server.");
        var launcher = Install();
        _display = new VirtualDisplay();
        // A terminal's foreground group, which the game leads as a shell would have it. What a script starts in its
        // background inherits a Ctrl-\ that is ignored; a terminal's foreground program does not.
        _game = new WindowedProgram(["env", "--default-signal=QUIT", "setsid", launcher], _display);
        var address = new Uri($"http://127.0.0.1:{_port}/");
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        _game.Until("the game's server", () => (_server = ServerOf(_game.Home)) is not null);
        _game.Until("the server to answer", () => Answers(http, address));
        var cancel = TestContext.Current.CancellationToken;
        var info = (await http.GetFromJsonAsync<JsonNode>(new Uri(address, "/host"), cancel))!;
        Assert.True(info["IsStoppable"]!.GetValue<bool>());
        Assert.Equal(_server!.Id, Signals.SessionOf(_server.Id));

        Assert.Equal(0, Signals.Send(-_game.Id, Signals.Quit));
        _game.AwaitExit();
        Assert.True(Answers(http, address));
        Assert.False(_server.HasExited);

        await ServerEnding.TerminateAsync(_server, Path.Combine(_game.Home, "data"));
    }

    public void Dispose()
    {
        ServerEnding.Kill(_server);
        _game?.Dispose();
        _display?.Dispose();
        _install.Delete(recursive: true);
    }

    /// <summary>The built game as a player has it, with content whose server is on this test's own ports.</summary>
    private string Install()
    {
        var bin = Path.Combine(_install.FullName, "bin");
        Copy(ClientProcess.BuiltFolder("Varnhold.Game"), bin);
        var content = Path.Combine(_install.FullName, "content");
        Copy(Engine.ContentFolder.Shipped().Root, content);
        var connection = Path.Combine(content, "Config", "ConnectionConfig.json");
        var settings = JsonNode.Parse(File.ReadAllText(connection))!;
        settings["serverUrl"] = $"http://127.0.0.1:{_port}";
        File.WriteAllText(connection, settings.ToJsonString());
        return Path.Combine(bin, "Varnhold.Game");
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>The process that serves the data in this home, when it is one of its own.</summary>
    private static Process? ServerOf(string home)
    {
        var data = Path.Combine(home, "data", "server");
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(folder), CultureInfo.InvariantCulture, out var id))
                continue;
            try
            {
                var arguments = File.ReadAllText(Path.Combine(folder, "cmdline")).Split('\0');
                if (arguments.Contains(HostArguments.Switch) && arguments.Contains(data))
                    return Process.GetProcessById(id);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                // It has gone already, or is another user's.
            }
        }
        return null;
    }

    private static bool Answers(HttpClient http, Uri address)
    {
        try
        {
            return http.GetStringAsync(new Uri(address, "/health")).Result == StandInPages.Health;
        }
        catch (AggregateException e) when (e.InnerException is HttpRequestException)
        {
            return false;
        }
    }
}
