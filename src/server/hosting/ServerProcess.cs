using System.Diagnostics;
using System.Net;

namespace Varnhold.Server;

/// <summary>
/// Starts the server that a game needs as a process of its own, so that a running match outlives a game that crashes
/// or is killed. A server that already answers is used, unless it is of another build and a game started it.
/// </summary>
public static class ServerProcess
{
    // Starting the runtime and reading the design tables takes a few seconds on a slow machine.
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    // A server asked to stop lets its last requests finish first.
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan BetweenKnocks = TimeSpan.FromMilliseconds(200);

    /// <summary>Completes once a server of this build, or one that no game may stop, answers on the options' port.</summary>
    /// <returns>The id of the server's process when this call started it; null when it found one answering.</returns>
    /// <exception cref="PortsTakenException">Some other program holds one of the ports.</exception>
    /// <exception cref="ServerInUseException">A server of another build is still in use.</exception>
    public static async Task<int?> StartUnlessRunningAsync(ServerLaunch launch, ServerOptions options)
    {
        var address = LocalServer.AddressOf(IPAddress.Loopback, options.Port);
        // Some systems take seconds to say that nobody listens, so whether anyone does is asked quickly first.
        if (
            await LocalServer.AnswersAsync(address, LocalServer.Knock).ConfigureAwait(false)
            && !await MakeWayAsync(address, options).ConfigureAwait(false)
        )
            return null;

        for (var isFirst = true; ; isFirst = false)
        {
            var (said, processId) = await StartAsync(launch, options).ConfigureAwait(false);
            if (said == HostedServer.Ready)
                return processId;
            if (PortTakenIn(said) is not { } port)
                throw new IOException(said ?? $"It ended at once. Its log is {ServerLogFile.FileName}.");
            // Of two games started at once, one server wins the ports, and both games use it, if it is of their build.
            // One that the knock missed on a busy machine is found here too; if it had to go, it has gone, and the
            // ports are free for one more start.
            if (!await LocalServer.AnswersAsync(address).ConfigureAwait(false))
                throw new PortsTakenException(port);
            if (!await MakeWayAsync(address, options).ConfigureAwait(false))
                return null;
            if (!isFirst)
                throw new PortsTakenException(port);
        }
    }

    /// <summary>Has the server that answers go, unless this game is to use it as it is.</summary>
    /// <returns>Whether it has gone.</returns>
    private static async Task<bool> MakeWayAsync(Uri address, ServerOptions options)
    {
        // A server run by hand, or one of a build from before servers could be stopped, is used as it always was.
        // One that a game started tells whether it is going: a game of its build that it has taken up finds it there
        // for a while yet.
        var (answers, info) = await HostInfoAsync(address).ConfigureAwait(false);
        if (!answers)
            return true;
        if (info is not { IsStoppable: true } found || (found.Build == BuildStamp.Current && !found.IsStopping))
            return false;
        if (!found.IsStopping)
            await StopAsync(address, options).ConfigureAwait(false);
        await UntilGoneAsync(address).ConfigureAwait(false);
        return true;
    }

    private static int? PortTakenIn(string? said) =>
        said?.Split(' ') is [HostedServer.PortTaken, var text]
        && int.TryParse(text, CultureInfo.InvariantCulture, out var port)
            ? port
            : null;

    /// <summary>What the server tells of itself, or null when it has no such page; nothing when it answers no more.</summary>
    private static async Task<(bool Answers, HostInfo? Info)> HostInfoAsync(Uri address)
    {
        // A server is known to be there, and on a busy machine it may take a while to be reached.
        using var http = LocalServer.NewHttp(Timeout.InfiniteTimeSpan, asGame: true);
        try
        {
            using var reply = await http.GetAsync(new Uri(address, HostRoutes.Path)).ConfigureAwait(false);
            return (
                true,
                reply.IsSuccessStatusCode
                    ? Json.Read<HostInfo>(await reply.Content.ReadAsStringAsync().ConfigureAwait(false))
                    : null
            );
        }
        catch (JsonException)
        {
            return (true, null);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            return (false, null);
        }
    }

    private static async Task StopAsync(Uri address, ServerOptions options)
    {
        // Without the key of this player's data folder, it is another player's server.
        var key = HostKey.Read(options.DataFolder) ?? throw new PortsTakenException(options.Port);
        // It has just answered, and on a busy machine may take a while to be reached again.
        using var http = LocalServer.NewHttp(Timeout.InfiniteTimeSpan, asGame: false);
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, HostRoutes.StopPath));
        request.Headers.Add(HostKey.Header, key);
        using var reply = await http.SendAsync(request).ConfigureAwait(false);
        if (reply.StatusCode == HttpStatusCode.Conflict)
            throw new ServerInUseException();
        if (!reply.IsSuccessStatusCode)
            throw new PortsTakenException(options.Port);
    }

    private static async Task UntilGoneAsync(Uri address)
    {
        var waited = Stopwatch.StartNew();
        while (await LocalServer.AnswersAsync(address, LocalServer.Knock).ConfigureAwait(false))
        {
            if (waited.Elapsed > StopPatience)
                throw new ServerInUseException();
            await Task.Delay(BetweenKnocks).ConfigureAwait(false);
        }
    }

    /// <summary>The server's first and only line to its starter, or null when it ended without one.</summary>
    private static async Task<(string? Said, int ProcessId)> StartAsync(ServerLaunch launch, ServerOptions options)
    {
        var start = new ProcessStartInfo(launch.Program)
        {
            UseShellExecute = false,
            // On Windows this also gives it a console of its own, so a Ctrl-C in the game's does not reach it.
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var argument in launch.Leading.Concat(HostArguments.Of(options)))
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start) ?? throw new IOException($"{launch.Program} did not start.");
        // Nothing is read from it after its first line: its side of these pipes then fails at once, never fills.
        process.StandardInput.Close();
        process.StandardError.Close();
        try
        {
            var said = await process.StandardOutput.ReadLineAsync().WaitAsync(StartPatience).ConfigureAwait(false);
            return (said, process.Id);
        }
        catch (TimeoutException)
        {
            throw new IOException($"It did not answer within {StartPatience.TotalSeconds:0} seconds.");
        }
        finally
        {
            process.StandardOutput.Close();
        }
    }
}
