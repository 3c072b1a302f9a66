using System.Diagnostics;

namespace Varnhold.Server.Tests;

/// <summary>The server run by hand, in a process of its own, and the Ctrl-C of its terminal.</summary>
public sealed class StopSignalTests : IDisposable
{
    // Long enough for a process that never ends to fail the test rather than hold it up for good.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private const string Stopping = "Stopping. Press Ctrl-C again to stop at once.";

    private readonly DirectoryInfo _install = Directory.CreateTempSubdirectory("varnhold-install-");
    private readonly List<string> _said = [];
    private Process? _server;

    // The server is held as it starts, by a design table that it cannot read yet, which is also where a stop that waits
    // for the database would hold it. The first Ctrl-C stops it cleanly once it can go on; the second is not held back
    // from ending it at once.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_interrupt_stops_the_server_cleanly_and_a_second_ends_it_at_once(int interrupts)
    {
        var program = Install();
        using var table = new HeldFile(Path.Combine(_install.FullName, "content", "Design", "AssetData", "store.json"));
        _server = Start(program);
        // Its signals are taken over before it reads a table.
        Assert.True(
            SpinWait.SpinUntil(() => IsReading(_server, table.Path), Patience),
            "The server never read the table."
        );

        Assert.Equal(0, Signals.Send(_server.Id, Signals.Interrupt));
        Assert.True(SpinWait.SpinUntil(() => Said(Stopping), Patience), $"The first interrupt was not heard: {Told()}");
        if (interrupts == 2)
        {
            Assert.Equal(0, Signals.Send(_server.Id, Signals.Interrupt));
            Assert.True(_server.WaitForExit(Patience), "The second interrupt did not end the server.");
            Assert.Equal(128 + Signals.Interrupt, _server.ExitCode);
            return;
        }

        table.Release();
        Assert.True(_server.WaitForExit(Patience), "The server did not stop.");
        _server.WaitForExit();
        Assert.Equal(0, _server.ExitCode);
        Assert.True(Said("Varnhold server stopped."));
    }

    public void Dispose()
    {
        if (_server is { HasExited: false })
            _server.Kill();
        _server?.Dispose();
        _install.Delete(recursive: true);
    }

    /// <summary>The server's program with a content folder of its own beside it, as a host has them.</summary>
    private string Install()
    {
        var built = new DirectoryInfo(AppContext.BaseDirectory);
        Copy(
            Path.Combine(built.Parent!.Parent!.FullName, "Varnhold.Server", built.Name),
            Path.Combine(_install.FullName, "bin")
        );
        Copy(Engine.ContentFolder.Shipped().Root, Path.Combine(_install.FullName, "content"));
        return Path.Combine(_install.FullName, "bin", "Varnhold.Server.dll");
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

    private Process Start(string program)
    {
        // What a script starts in its background inherits a Ctrl-C that is ignored, as a shell has it; a terminal's
        // foreground program does not, and that is how a server run by hand is started.
        var start = new ProcessStartInfo("env", ["--default-signal=INT", "dotnet", program, "--port", "0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["VARNHOLD_HOME"] = Path.Combine(_install.FullName, "home");
        var server = new Process { StartInfo = start };
        server.OutputDataReceived += (_, line) => Hear(line.Data);
        server.ErrorDataReceived += (_, line) => Hear(line.Data);
        server.Start();
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        return server;
    }

    private void Hear(string? line)
    {
        if (line is null)
            return;
        lock (_said)
            _said.Add(line);
    }

    private bool Said(string line)
    {
        lock (_said)
            return _said.Contains(line);
    }

    private string Told()
    {
        lock (_said)
            return $"{(_server!.HasExited ? $"ended with {_server.ExitCode}" : "running")}, said {string.Join(" | ", _said)}";
    }

    private static bool IsReading(Process process, string path)
    {
        try
        {
            return Directory
                .EnumerateFileSystemEntries($"/proc/{process.Id}/fd")
                .Any(handle => new FileInfo(handle).LinkTarget == path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A handle that closed as it was looked at.
            return false;
        }
    }
}
