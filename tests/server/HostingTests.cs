/*
 * Checks the life of a server from start to stop: what survives a restart, who may read its files,
 * how it shares its ports and how its program answers a signal. TestServer runs a whole server
 * that a test can restart, while InProcessServer.StartUnlessRunningAsync plays a game that may
 * find one already there. The last test runs the built program in a process of its own, as only
 * that shows its output and exit code.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Varnhold.Server.Tests;

public sealed class HostingTests
{
    [Fact]
    public void A_restart_keeps_accounts_sessions_and_friends()
    {
        using var world = new TestServer();
        var (ann, bob, cy) = (world.NewPlayer(), world.NewPlayer(), world.NewPlayer());
        var (annWire, bobWire) = (ann.Social(), bob.Social());
        bobWire.Do("invitebyid", new { vh_id = ann.Id });
        annWire.Do("replyinvite", new { vh_id = bob.Id, accept = true });
        // Left unanswered, so that the restart has one friendship and one open invitation to bring
        // back.
        cy.Social().Do("invitebyid", new { vh_id = ann.Id });
        ann.Buy(3001);
        var before = ann.Call("VH_get_game_data").ToJsonString();

        world.Restart();

        annWire.AwaitDisconnect();
        Assert.Equal(before, ann.Call("VH_get_game_data").ToJsonString());
        var status = ann.Social().Expect("status");
        Assert.Equal(bob.Id, Assert.Single(status.List("friends")).Int("vh_id"));
        Assert.Equal(cy.Id, Assert.Single(status.List("invitation")).Int("vh_id"));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_data_is_kept_from_other_users_also_when_restored_from_a_backup()
    {
        using var world = new TestServer();
        var folder = world.Options.DataFolder;
        // The database and the two files that SQLite keeps beside it in write-ahead mode.
        string[] files =
        [
            .. new[] { "", "-wal", "-shm" }.Select(part => Path.Combine(folder, Database.FileName + part)),
        ];
        var (owner, everyone) = (
            UnixFileMode.UserRead | UnixFileMode.UserWrite,
            UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute
        );
        void AssertPrivate()
        {
            // A folder needs the execute bit to be entered, so its owner has 0700 where the files
            // have 0600.
            Assert.Equal(owner | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Assert.All(files, file => Assert.Equal(owner, File.GetUnixFileMode(file)));
        }
        AssertPrivate();

        // The modes are opened up while nothing runs, so the second check passes only if the start
        // itself narrows them again.
        world.Restart(whileStopped: () =>
        {
            File.SetUnixFileMode(folder, owner | UnixFileMode.UserExecute | everyone);
            // SQLite may remove its side files on a clean close, and setting the mode of a missing
            // file throws.
            foreach (var file in files.Where(File.Exists))
                File.SetUnixFileMode(file, owner | everyone);
        });

        AssertPrivate();
    }

    [Fact]
    public async Task A_second_game_uses_the_server_that_is_already_there()
    {
        using var first = new TestServer();

        // Null means that no server was started, because one already answers on that port.
        Assert.Null(await InProcessServer.StartUnlessRunningAsync(first.Options with { Port = first.Server.Port }));
    }

    [Fact]
    public async Task A_port_held_by_a_stranger_is_named_and_the_others_are_let_go()
    {
        using var world = new TestServer();
        var options = world.Options;
        // The probe only finds a port number, and lets go of it at the end of this block.
        await using (var probe = await LocalServer.StartAsync(options))
            options = options with { Port = probe.Port };

        // Only the UDP port two above the HTTP port is taken, so the error must name that one and
        // not the first of the range.
        using (new UdpClient(new IPEndPoint(IPAddress.Loopback, options.Port + 2)))
        {
            var error = await Assert.ThrowsAsync<PortsTakenException>(() =>
                InProcessServer.StartUnlessRunningAsync(options)
            );
            Assert.Equal(options.Port + 2, error.Port);
        }

        // The same options work now only if the failed start kept none of the ports it had already
        // bound.
        await using var server = await InProcessServer.StartUnlessRunningAsync(options);
        Assert.NotNull(server);
    }

    [Theory]
    [InlineData("", "127.0.0.1:7350")]
    [InlineData("--port 8000 --listen 0.0.0.0", "0.0.0.0:8000")]
    [InlineData("--port 65534", null)]
    [InlineData("--port", null)]
    [InlineData("--listen ::1", null)]
    [InlineData("--help", null)]
    public void Arguments_choose_the_address(string arguments, string? address)
    {
        var args = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        var options = CommandLine.Parse(args, new ServerOptions { DataFolder = "" });

        // Null stands for arguments that give no options to run with. Port 65534 is among them:
        // the server also uses the port two above, and 65536 is past the last port, 65535.
        Assert.Equal(address, options is null ? null : $"{options.Listen}:{options.Port}");
    }

    [Fact]
    public async Task The_program_says_ready_uses_its_home_and_stops_when_told()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Signals are sent with kill.");
        using var world = new TestServer();
        var home = Path.Combine(world.Options.DataFolder, "home");
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        using var program = Process.Start(
            new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Varnhold.Server"), "--port 0")
            {
                RedirectStandardOutput = true,
                Environment = { ["VARNHOLD_HOME"] = home },
            }
        )!;
        try
        {
            // The signal waits for this line, as one sent earlier could reach a program that does
            // not handle it yet.
            Assert.Contains("ready", await program.StandardOutput.ReadLineAsync(patience.Token));
            Process.Start("sh", ["-c", $"kill {program.Id}"]).Dispose();
            await program.WaitForExitAsync(patience.Token);
        }
        finally
        {
            // Ends a program that a failed check or the timeout left running; after a normal exit
            // it does nothing.
            program.Kill();
        }

        // A process that the signal itself had killed would not end with 0, so this shows an
        // orderly stop.
        Assert.Equal(0, program.ExitCode);
        Assert.Single(Directory.GetFiles(home, Database.FileName, SearchOption.AllDirectories));
    }
}
