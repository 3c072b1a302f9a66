using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>
/// What a starting game asks of the server it finds on this machine: which build it is, and, for one that a game
/// started, whether it is stopping, or to stop so that a game of another build can start its own. Of all web requests
/// only a game's asking after its server counts as use: a game names its build, and a server takes up only a game of
/// its own.
/// </summary>
/// <param name="idle">The watch of a server that a game started; null for one run by hand.</param>
internal sealed class HostRoutes(string build, string? key, IdleWatch? idle, Func<Task<bool>> isInUse, Action stop)
{
    public const string Path = "/host";
    public const string StopPath = "/host/stop";

    /// <summary>Names the build of the game that asks.</summary>
    public const string BuildHeader = "Varnhold-Build";

    // A game asks after its server every three seconds, so one that asked this lately is still there.
    private static readonly TimeSpan GameNearby = TimeSpan.FromSeconds(10);

    /// <summary>The answer, or null for a request that is not ours, which the caller answers.</summary>
    public async Task<WebReply?> AnswerAsync(HttpRequest request)
    {
        // A monitor's or a browser's asking keeps nobody's server. Naming the build is as easy to fake as a connection to
        // the real-time ports: it tells a game from a program that polls, not from one that means to keep the server.
        var isStopping =
            idle is not null && (request.Headers[BuildHeader] == build ? !idle.TryTakeUp() : idle.IsStopping);
        return (request.Method, request.Path.Value) switch
        {
            ("GET", Path) => WebReply.Json(new HostInfo(build, IsStoppable: key is not null, isStopping)),
            ("POST", StopPath) => await StopAsync(request.Headers[HostKey.Header].ToString()),
            _ => null,
        };
    }

    private async Task<WebReply> StopAsync(string given)
    {
        if (key is null || idle is null || !Secrets.Match(key, given))
            return WebReply.Text("Only the player's own games may stop this server.", StatusCodes.Status403Forbidden);
        // Whoever is still here would lose their match, their party or, on the log-in screen, their server.
        if (await isInUse() || !idle.TryStop(unusedFor: GameNearby))
            return WebReply.Text("The server is in use.", StatusCodes.Status409Conflict);
        stop();
        return WebReply.Text("Stopping.");
    }
}

/// <summary>What a server tells of itself to a game that finds it.</summary>
/// <param name="IsStopping">It has decided to stop, and a game of its build should start its own once it has gone.</param>
internal sealed record HostInfo(string Build, bool IsStoppable, bool IsStopping = false);
