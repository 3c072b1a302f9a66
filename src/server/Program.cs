using System.Runtime.InteropServices;

namespace Varnhold.Server;

/// <summary>The server on its own, for hosting friends.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        if (CommandLine.Parse(args, ServerOptions.FromEnvironment()) is not { } options)
        {
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Stop(signal, stop));
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Stop(signal, stop));
        try
        {
            await using var server = await LocalServer.StartAsync(options);
            Console.WriteLine($"Varnhold server ready at {server.Address} with its data in {options.DataFolder}");
            await stop.Task;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            // Any other failure to start is the server's own, and is told whole.
            ServerConsole.Fault(e);
            return 1;
        }
        Console.WriteLine("Varnhold server stopped.");
        return 0;
    }

    /// <summary>
    /// The first signal stops the server cleanly. A stop waits a little for the database at most, but a second one
    /// is left to the system, which ends the process at once.
    /// </summary>
    internal static void Stop(PosixSignalContext signal, TaskCompletionSource stop)
    {
        // A second signal that came while the first was being handled would otherwise find no stop begun, and be
        // held back as the first was.
        lock (stop)
        {
            if (stop.Task.IsCompleted)
                return;
            signal.Cancel = true;
            Console.WriteLine(
                signal.Signal == PosixSignal.SIGINT ? "Stopping. Press Ctrl-C again to stop at once." : "Stopping."
            );
            stop.TrySetResult();
        }
    }
}
