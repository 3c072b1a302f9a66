using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Varnhold.Server;
using Varnhold.Tests.ClientHost;

namespace Varnhold.Journeys.Tests;

/// <summary>A game without a window in a process of its own, which tells on its output how far it has got.</summary>
internal sealed class ClientProcess : IDisposable
{
    // It goes by the wall clock: matchmaking, the confirmation, the pick and a whole match.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process _process;
    private readonly BlockingCollection<string> _said = [];
    private readonly ConcurrentQueue<string> _errors = new();

    public ClientProcess(string part, Uri server, string device, int timeLimit)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [BuiltFile("Varnhold.Tests.ClientHost"), part, server.ToString(), device, Invariant(timeLimit)]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["VARNHOLD_HOME"] = Path.GetDirectoryName(device);
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                _said.Add(text);
            else
                _said.CompleteAdding();
        };
        _process.ErrorDataReceived += (_, line) => _errors.Enqueue(line.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    /// <summary>Waits for the line of that step, and gives the words that follow its name.</summary>
    public string[] UntilSaid(string step)
    {
        var waited = Stopwatch.StartNew();
        while (_said.TryTake(out var line, Patience - waited.Elapsed))
        {
            if (line.Split(' ') is [var word, .. var rest] && word == step)
                return rest;
        }
        throw new TimeoutException($"The client never said \"{step}\". It wrote:\n{string.Join('\n', _errors)}");
    }

    /// <summary>Ends it as the system ends a program that it kills: at once, without a word to anyone.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public int AwaitExit() =>
        _process.WaitForExit(Patience) ? _process.ExitCode : throw new TimeoutException("The client did not end.");

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    private static string Invariant(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A program of the solution, where the build put it beside this test's own.</summary>
    public static string BuiltFolder(string project)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(configuration.Parent!.Parent!.FullName, project, configuration.Name);
    }

    /// <summary>The built game as a player's game runs its server: by its launcher when it has one.</summary>
    public static ServerLaunch GameLaunch()
    {
        var folder = BuiltFolder("Varnhold.Game");
        var launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? "Varnhold.Game.exe" : "Varnhold.Game");
        return File.Exists(launcher) ? new(launcher, []) : new("dotnet", [Path.Combine(folder, "Varnhold.Game.dll")]);
    }

    private static string BuiltFile(string project) => Path.Combine(BuiltFolder(project), project + ".dll");
}
