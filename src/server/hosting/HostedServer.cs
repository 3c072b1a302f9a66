using System.Runtime.InteropServices;

namespace Varnhold.Server;

/// <summary>
/// The game's own program run as the server that a game needs, with no window. It outlives the game that started it,
/// and ends by itself once nobody uses it.
/// </summary>
public static class HostedServer
{
    internal const string Ready = "ready";
    internal const string PortTaken = "port-taken";

    /// <summary>Whether the game's program was started to be the server.</summary>
    public static bool IsAskedFor(ReadOnlySpan<string> args) => args is [HostArguments.Switch, ..];

    public static async Task<int> RunAsync(string[] args)
    {
        // First of all, so that no signal of the game's terminal reaches it: its Ctrl-C, its Ctrl-\, its closing.
        LeaveTerminal();
        // The game that started it reads one line, and may be gone long before this ends: nothing else may be written
        // to a pipe or a terminal that can fail or fill.
        var starter = Console.Out;
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        if (HostArguments.Parse(args) is not { } parsed)
            return Tell(starter, "bad arguments", 2);

        // Opened only once the ports are this server's, since a server that lost them to another must not take over
        // the other's log.
        ServerLogFile? log = null;
        var folder = ServerLogFile.FolderFor(parsed.DataFolder);
        // Nobody would see it otherwise: there is no console.
        AppDomain.CurrentDomain.UnhandledException += (_, failure) =>
            log?.Fault(failure.ExceptionObject as Exception ?? new InvalidOperationException("An unknown failure."));
        var options = parsed with
        {
            Log = (level, text) => log?.Write(level, text),
            OnFault = fault => log?.Fault(fault),
        };
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var signals = new Signals(stop);
        LocalServer server;
        try
        {
            server = await LocalServer.StartAsync(options);
        }
        catch (PortsTakenException taken)
        {
            return Tell(starter, FormattableString.Invariant($"{PortTaken} {taken.Port}"), 3);
        }
        catch (Exception e)
        {
            // Whatever it was, the game shows it, and the log keeps the whole of it.
            using (log = new ServerLogFile(folder))
                log.Fault(e);
            return Tell(starter, e.Message, 1);
        }

        using var file = log = new ServerLogFile(folder);
        await using (server)
        {
            file.Write(
                ServerLogLevel.Info,
                $"Varnhold server ready at {server.Address} with its data in {options.DataFolder}"
            );
            Tell(starter, Ready, 0);
            await Task.WhenAny(server.Ended, stop.Task);
            file.Write(
                ServerLogLevel.Info,
                stop.Task.IsCompleted ? "Stopping, as the system asks." : "Stopping: nobody uses this server."
            );
        }
        file.Write(ServerLogLevel.Info, "Varnhold server stopped.");
        return 0;
    }

    // A program that its starter made a group's leader already has a session, though perhaps not of its own; it then
    // keeps that, as a server run by hand from a shell does.
    private static void LeaveTerminal()
    {
        if (!OperatingSystem.IsWindows())
            _ = NewSession();
    }

    [DllImport("libc", EntryPoint = "setsid")]
    private static extern int NewSession();

    private static int Tell(TextWriter starter, string line, int exitCode)
    {
        try
        {
            starter.WriteLine(line);
            starter.Flush();
        }
        catch (IOException)
        {
            // The game is gone already.
        }
        return exitCode;
    }

    /// <summary>
    /// A Ctrl-C in the game's terminal, closing that terminal or suspending the game would reach this process too where
    /// it has no session of its own, and a match must not end for any of them. A request of the system to end is a
    /// clean stop.
    /// </summary>
    private sealed class Signals : IDisposable
    {
        private readonly List<PosixSignalRegistration> _registrations = [];

        public Signals(TaskCompletionSource stop)
        {
            _registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGINT, Ignore));
            _registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGHUP, Ignore));
            if (!OperatingSystem.IsWindows())
                _registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTSTP, Ignore));
            _registrations.Add(
                PosixSignalRegistration.Create(
                    PosixSignal.SIGTERM,
                    signal =>
                    {
                        signal.Cancel = true;
                        stop.TrySetResult();
                    }
                )
            );
        }

        public void Dispose() => _registrations.ForEach(registration => registration.Dispose());

        private static void Ignore(PosixSignalContext signal) => signal.Cancel = true;
    }
}
