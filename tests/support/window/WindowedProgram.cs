using System.Collections.Concurrent;
using System.Diagnostics;

namespace Varnhold.Tests.Support;

/// <summary>One of the solution's programs, really running on a virtual display with a home folder of its own.</summary>
public sealed class WindowedProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly VirtualDisplay? _display;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly DirectoryInfo _ownHome = Directory.CreateTempSubdirectory("varnhold-home-");

    /// <param name="project">Such as "Varnhold.Game". The test project must reference it, so that it is built.</param>
    /// <param name="display">Null for a machine without one.</param>
    /// <param name="environment">Further variables, which may also replace <c>VARNHOLD_HOME</c>.</param>
    public WindowedProgram(string project, VirtualDisplay? display, params (string Name, string Value)[] environment)
        : this(["dotnet", BuiltFile(project)], display, environment) { }

    /// <param name="command">The program to run, and its arguments.</param>
    /// <param name="display">Null for a machine without one.</param>
    /// <param name="environment">Further variables, which may also replace <c>VARNHOLD_HOME</c>.</param>
    public WindowedProgram(string[] command, VirtualDisplay? display, params (string Name, string Value)[] environment)
    {
        _display = display;
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Nothing may reach the desktop, keyring or loudspeakers of whoever runs the tests.
        foreach (
            var name in (string[])
                ["DISPLAY", "WAYLAND_DISPLAY", "DBUS_SESSION_BUS_ADDRESS", "XDG_RUNTIME_DIR", "XMODIFIERS"]
        )
            start.Environment.Remove(name);
        if (display is not null)
            start.Environment["DISPLAY"] = display.Name;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LANG"] = start.Environment["LANGUAGE"] = "en_US.UTF-8";
        start.Environment["VARNHOLD_HOME"] = _ownHome.FullName;
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        Home = start.Environment["VARNHOLD_HOME"]!;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Home { get; }
    public int Id => _process.Id;
    public IReadOnlyCollection<string> Output => _output;

    /// <summary>The lines on standard error, where logged warnings and errors go too.</summary>
    public IReadOnlyCollection<string> Errors => _errors;

    public void UntilShown(string what, Func<DisplayPicture, bool> isShown) =>
        Until(what, () => isShown(_display!.Capture()));

    public void UntilPrinted(string line) => Until($"the line \"{line}\"", () => _output.Contains(line));

    public void Until(string what, Func<bool> hasHappened)
    {
        var waited = Stopwatch.StartNew();
        while (!hasHappened())
        {
            if (_process.WaitForExit(TimeSpan.FromMilliseconds(30)) || waited.Elapsed > Patience)
                throw new TimeoutException(
                    $"Waited in vain for {what}. The program printed:\n{string.Join('\n', _output.Concat(_errors))}"
                );
        }
    }

    /// <summary>Waits for the program to end by itself, and returns its exit code.</summary>
    public int AwaitExit() =>
        _process.WaitForExit(Patience) ? Quit() : throw new TimeoutException("The program did not end.");

    /// <summary>Tells the program to end, and returns its exit code.</summary>
    public int Quit()
    {
        _process.AskToEnd();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        Quit();
        _process.Dispose();
        _ownHome.Delete(recursive: true);
    }

    private static string BuiltFile(string project)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(configuration.Parent!.Parent!.FullName, project, configuration.Name, project + ".dll");
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
