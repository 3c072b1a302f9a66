namespace Varnhold.Server.Tests;

/// <summary>A server in the test's own process, as a game would start one if it did not start a process for it.</summary>
internal static class InProcessServer
{
    /// <summary>
    /// Starts a server in this process, which ends with it, or gives null when another Varnhold server already
    /// answers on the port.
    /// </summary>
    /// <exception cref="PortsTakenException">Some other program holds one of the ports.</exception>
    public static async Task<LocalServer?> StartUnlessRunningAsync(ServerOptions options)
    {
        // Asked first, because some systems let loopback be bound beside a server that listens on every address.
        var address = LocalServer.AddressOf(options.Listen, options.Port);
        if (options.Port != 0 && await Task.Run(() => LocalServer.AnswersAsync(address, LocalServer.Knock)))
            return null;

        try
        {
            return await LocalServer.StartAsync(options);
        }
        catch (PortsTakenException)
        {
            if (await LocalServer.AnswersAsync(address))
                return null;
            throw;
        }
    }
}
