using System.Diagnostics;
using Varnhold.Server;

namespace Varnhold.Journeys.Tests;

/// <summary>Ends a server that a game started, as the system ends it or as a test that failed must.</summary>
internal static class ServerEnding
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Sends it SIGTERM, and checks that it has stopped cleanly and said so in its log.</summary>
    /// <param name="logFolder">Where its log lies, beside its data folder.</param>
    public static async Task TerminateAsync(Process server, string logFolder)
    {
        var cancel = TestContext.Current.CancellationToken;
        Assert.Equal(0, Signals.Send(server.Id, Signals.Terminate));
        await server.WaitForExitAsync(cancel).WaitAsync(Patience, cancel);
        var log = File.ReadAllText(Path.Combine(logFolder, ServerLogFile.FileName));
        Assert.Contains("Stopping, as the system asks.", log);
        Assert.EndsWith("Varnhold server stopped.", log.TrimEnd());
    }

    /// <summary>Kills it if it is still there.</summary>
    public static void Kill(Process? server)
    {
        if (server is { HasExited: false })
            server.Kill();
        server?.Dispose();
    }
}
