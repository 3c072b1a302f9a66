namespace Varnhold.Server.Tests;

/// <summary>A game that finds this machine's server of another build, whose match rules may differ from its own.</summary>
public sealed class OtherBuildTests
{
    private const string OtherBuild = "0123456789abcdef0123456789abcdef";

    [Theory]
    [InlineData(null, true)]
    [InlineData(OtherBuild, false)]
    public async Task A_server_of_the_same_build_or_one_run_by_hand_is_used_as_it_is(string? build, bool isGames)
    {
        using var world = new TestServer(idleStop: isGames ? TimeSpan.FromMinutes(1) : null, build: build);

        Assert.Null(await ServerProcess.StartUnlessRunningAsync(Launches.Broken, OptionsLike(world)));
        Assert.False(world.Server.Ended.IsCompleted);
    }

    [Fact]
    public async Task A_games_server_of_another_build_is_kept_while_someone_plays_there_and_stopped_once_idle()
    {
        using var world = new TestServer(idleStop: TimeSpan.FromMinutes(1), build: OtherBuild);
        var social = world.NewPlayer().Social();

        await Assert.ThrowsAsync<ServerInUseException>(() =>
            ServerProcess.StartUnlessRunningAsync(Launches.Broken, OptionsLike(world))
        );
        Assert.False(world.Server.Ended.IsCompleted);

        social.Dispose();
        while (await world.Server.IsInUseAsync())
            await Task.Delay(10, TestContext.Current.CancellationToken);
        // Long after the player's game last asked after it.
        world.Advance(20);
        // As the server's own program does once it is asked to stop.
        _ = world.Server.Ended.ContinueWith(_ => world.Server.DisposeAsync().AsTask(), TaskScheduler.Default);
        var failure = await Assert.ThrowsAsync<IOException>(() =>
            ServerProcess.StartUnlessRunningAsync(Launches.Broken, OptionsLike(world))
        );

        Assert.True(world.Server.Ended.IsCompleted);
        Assert.IsNotType<PortsTakenException>(failure);
    }

    // Of two games started at once, the other's server wins the ports while this game's is starting. It is of another
    // build and nobody uses it yet, so it goes, and this game starts its own again rather than saying that the ports
    // are taken.
    [Fact]
    public async Task A_game_whose_server_lost_the_ports_to_an_idle_one_of_another_build_starts_its_own_once_it_has_gone()
    {
        var marks = Directory.CreateTempSubdirectory("varnhold-marks-");
        try
        {
            var (started, go) = (Path.Join(marks.FullName, "started"), Path.Join(marks.FullName, "go"));
            var options = new ServerOptions { DataFolder = marks.FullName, Port = Ports.Guess().Http };
            var starting = ServerProcess.StartUnlessRunningAsync(Launches.SlowFirst(started, go), options);
            while (!File.Exists(started))
                await Task.Delay(10, TestContext.Current.CancellationToken);

            using var world = new TestServer(idleStop: TimeSpan.FromMinutes(1), build: OtherBuild, port: options.Port);
            // The same player's, long after any game asked after it.
            File.Copy(HostKey.PathIn(world.Options.DataFolder), HostKey.PathIn(marks.FullName));
            world.Advance(20);
            _ = world.Server.Ended.ContinueWith(_ => world.Server.DisposeAsync().AsTask(), TaskScheduler.Default);
            await File.WriteAllTextAsync(go, "", TestContext.Current.CancellationToken);

            var failure = await Assert.ThrowsAsync<IOException>(() => starting);
            Assert.True(world.Server.Ended.IsCompleted);
            Assert.IsNotType<PortsTakenException>(failure);
        }
        finally
        {
            marks.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_server_whose_content_differs_from_the_games_is_of_another_build()
    {
        using var content = new ContentCopy();
        var table = content.Table("game_setting.json");
        // The tables are read as JSON, where a line's end is only space.
        File.WriteAllText(table, File.ReadAllText(table).ReplaceLineEndings("\r\n"));
        Assert.Equal(BuildStamp.Current, BuildStamp.Of(content.Path));

        File.WriteAllText(table, File.ReadAllText(table).Replace("\"daily_badge\": 40", "\"daily_badge\": 41"));
        using var world = new TestServer(contentFolder: content.Path, idleStop: TimeSpan.FromMinutes(1));
        using var social = world.NewPlayer().Social();

        await Assert.ThrowsAsync<ServerInUseException>(() =>
            ServerProcess.StartUnlessRunningAsync(Launches.Broken, OptionsLike(world))
        );
    }

    [Fact]
    public async Task Without_the_key_of_its_own_data_folder_a_game_cannot_stop_another_players_server()
    {
        using var world = new TestServer(idleStop: TimeSpan.FromMinutes(1), build: OtherBuild);
        var stranger = Directory.CreateTempSubdirectory("varnhold-stranger-");
        try
        {
            var error = await Assert.ThrowsAsync<PortsTakenException>(() =>
                ServerProcess.StartUnlessRunningAsync(
                    Launches.Broken,
                    OptionsLike(world) with
                    {
                        DataFolder = stranger.FullName,
                    }
                )
            );
            Assert.Equal(world.Server.Port, error.Port);
            Assert.False(world.Server.Ended.IsCompleted);
        }
        finally
        {
            stranger.Delete(recursive: true);
        }
    }

    private static ServerOptions OptionsLike(TestServer world) =>
        new() { DataFolder = world.Options.DataFolder, Port = world.Server.Port };
}
