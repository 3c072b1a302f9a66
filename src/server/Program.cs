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
        Console.WriteLine("Varnhold server stopped.");
        return 0;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }
}
