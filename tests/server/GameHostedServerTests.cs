using System.Net.Http.Json;

namespace Varnhold.Server.Tests;

/// <summary>A server that a game started for itself: it lives while it is used, then ends by itself.</summary>
public sealed class GameHostedServerTests
{
    private static readonly TimeSpan IdleStop = TimeSpan.FromSeconds(60);

    // What the clock steps by: as a timer would fire, and with time for the server to look in between.
    private const double Step = 5;

    [Fact]
    public async Task It_stays_while_a_player_is_connected_or_asks_after_it_and_ends_a_while_after_the_last()
    {
        using var world = new TestServer(idleStop: IdleStop);
        var ann = world.NewPlayer();
        var social = ann.Social();

        await PassAsync(world, seconds: 300);
        Assert.False(world.Server.Ended.IsCompleted);

        social.Dispose();
        await UntilUnusedAsync(world);
        await PassAsync(world, seconds: 40);
        // A game on its log-in screen has no connection, and only asks after the server.
        Assert.True(await LocalServer.AnswersAsync(world.Server.Address));
        await PassAsync(world, seconds: 40);
        Assert.False(world.Server.Ended.IsCompleted);

        await PassAsync(world, seconds: 30);
        await world.Server.Ended.WaitAsync(TimeSpan.FromSeconds(30), Cancel);
    }

    [Fact]
    public async Task Pages_asked_by_other_programs_or_by_a_game_of_another_build_keep_no_server_up()
    {
        using var world = new TestServer(idleStop: IdleStop);
        using var monitor = NewHttp();
        using var otherGame = NewHttp();
        otherGame.DefaultRequestHeaders.Add(HostRoutes.BuildHeader, "0123456789abcdef0123456789abcdef");

        for (var passed = 0; !world.Server.Ended.IsCompleted; passed += 20)
        {
            Assert.True(passed <= IdleStop.TotalSeconds, "Polls kept the server up.");
            foreach (var path in (string[])["/health", "/host", "/", "/index.html"])
                await monitor.GetAsync(new Uri(world.Server.Address, path), Cancel);
            await otherGame.GetAsync(new Uri(world.Server.Address, "/health"), Cancel);
            await PassAsync(world, seconds: 20);
        }
    }

    [Fact]
    public async Task A_game_that_finds_its_server_in_the_second_before_it_would_stop_keeps_it()
    {
        using var world = new TestServer(idleStop: IdleStop);

        await PassAsync(world, seconds: IdleStop.TotalSeconds - Step);
        Assert.Null(await ServerProcess.StartUnlessRunningAsync(Launches.Broken, OptionsLike(world)));
        await PassAsync(world, seconds: 2 * Step);

        Assert.False(world.Server.Ended.IsCompleted);
    }

    [Fact]
    public async Task A_game_that_finds_its_server_stopping_waits_for_it_to_go_and_starts_its_own()
    {
        using var world = new TestServer(idleStop: IdleStop);
        using var http = NewHttp();
        await PassAsync(world, seconds: IdleStop.TotalSeconds);
        await world.Server.Ended.WaitAsync(Cancel);

        // Between the decision and the end, a game that comes is not taken up.
        Assert.False(await AsksAsGameAsync(world));
        Assert.False(await AsksAsGameAsync(world));
        _ = Task.Run(
            async () =>
            {
                await Task.Delay(200, Cancel);
                await world.Server.DisposeAsync();
            },
            Cancel
        );
        // A game that took up the dying server would use it as it is, and never start one of its own.
        var failure = await Assert.ThrowsAsync<IOException>(() =>
            ServerProcess.StartUnlessRunningAsync(Mute, OptionsLike(world))
        );
        Assert.IsNotType<PortsTakenException>(failure);
    }

    [Fact]
    public async Task A_server_run_by_hand_never_ends_by_itself_and_cannot_be_stopped_over_the_web()
    {
        using var world = new TestServer();
        using var http = NewHttp();

        await PassAsync(world, seconds: 600);
        var info = (await http.GetFromJsonAsync<JsonNode>(new Uri(world.Server.Address, "/host"), Cancel))!;

        Assert.False(world.Server.Ended.IsCompleted);
        Assert.False(info["IsStoppable"]!.GetValue<bool>());
        Assert.Equal(HttpStatusCode.Forbidden, await StopAsync(http, world, key: ""));
        Assert.False(File.Exists(HostKey.PathIn(world.Options.DataFolder)));
    }

    [Fact]
    public async Task Only_the_key_in_the_players_data_folder_stops_it_and_only_while_no_game_is_there()
    {
        using var world = new TestServer(idleStop: IdleStop);
        using var http = NewHttp();
        var key = HostKey.Read(world.Options.DataFolder)!;
        var ann = world.NewPlayer();
        var social = ann.Social();

        var info = (await http.GetFromJsonAsync<JsonNode>(new Uri(world.Server.Address, "/host"), Cancel))!;
        Assert.Equal((BuildStamp.Current, true), (info.Text("Build"), info["IsStoppable"]!.GetValue<bool>()));
        if (!OperatingSystem.IsWindows())
        {
            var path = HostKey.PathIn(world.Options.DataFolder);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
        Assert.Equal(HttpStatusCode.Forbidden, await StopAsync(http, world, key: ""));
        Assert.Equal(
            HttpStatusCode.Forbidden,
            await StopAsync(http, world, key: key[..^1] + (key[^1] == '0' ? '1' : '0'))
        );
        Assert.Equal(HttpStatusCode.Conflict, await StopAsync(http, world, key));
        Assert.False(world.Server.Ended.IsCompleted);

        social.Dispose();
        await UntilUnusedAsync(world);
        // A game on its log-in screen has no connection, and only asks after its server every few seconds.
        world.Advance(5);
        Assert.True(await LocalServer.AnswersAsync(world.Server.Address));
        world.Advance(5);
        Assert.Equal(HttpStatusCode.Conflict, await StopAsync(http, world, key));

        world.Advance(15);
        Assert.Equal(HttpStatusCode.OK, await StopAsync(http, world, key));
        await world.Server.Ended.WaitAsync(TimeSpan.FromSeconds(30), Cancel);
        Assert.DoesNotContain(world.Log, line => line.Text.Contains(key, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/opt/varnhold/Varnhold.Game", "/opt/varnhold/Varnhold.Game.dll", false)]
    [InlineData("/opt/varnhold/Varnhold.Game.exe", "/opt/varnhold/Varnhold.Game.dll", false)]
    [InlineData("/usr/share/dotnet/dotnet", "/opt/varnhold/Varnhold.Game.dll", true)]
    [InlineData("/usr/share/dotnet/dotnet.exe", "/opt/varnhold/Varnhold.Game.dll", true)]
    [InlineData("/opt/varnhold/Varnhold.Game", "", false)]
    public void The_game_runs_its_server_by_the_program_that_runs_it(string process, string game, bool namesGame)
    {
        var launch = ServerLaunch.Of(process, game);

        // A launcher given its own assembly would take that for a game's argument, and start a game.
        Assert.Equal(process, launch.Program);
        Assert.Equal(namesGame ? [game] : [], launch.Leading);
    }

    // One that ends at once without a word, which shows that a game tried to start its own.
    private static readonly ServerLaunch Mute = new("dotnet", ["--version"]);

    private static HttpClient NewHttp() => new(new SocketsHttpHandler { UseProxy = false });

    private static ServerOptions OptionsLike(TestServer world) =>
        new() { DataFolder = world.Options.DataFolder, Port = world.Server.Port };

    /// <summary>Whether the server takes up a game of its build that asks after it.</summary>
    private static async Task<bool> AsksAsGameAsync(TestServer world)
    {
        using var game = NewHttp();
        game.DefaultRequestHeaders.Add(HostRoutes.BuildHeader, BuildStamp.Current);
        var info = (await game.GetFromJsonAsync<JsonNode>(new Uri(world.Server.Address, "/host"), Cancel))!;
        return !info["IsStopping"]!.GetValue<bool>();
    }

    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    private static async Task<HttpStatusCode> StopAsync(HttpClient http, TestServer world, string key)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(world.Server.Address, "/host/stop"));
        request.Headers.Add(HostKey.Header, key);
        using var reply = await http.SendAsync(request, Cancel);
        return reply.StatusCode;
    }

    // The farewell of a closed connection takes a moment to arrive.
    private static async Task UntilUnusedAsync(TestServer world)
    {
        for (var attempt = 0; await world.Server.IsInUseAsync(); attempt++)
        {
            Assert.True(attempt < 1000, "The server still holds the closed connection.");
            await Task.Delay(10, Cancel);
        }
    }

    private static async Task PassAsync(TestServer world, double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += Step)
        {
            world.Advance(Step);
            await world.Server.IdleLooked.WaitAsync(Cancel);
        }
    }
}
