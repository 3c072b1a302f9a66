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
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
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

        // A stop waits a little for the database at most; a second Ctrl-C ends the process at once all the same.
        void Stop(PosixSignalContext signal)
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
