using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>
/// What a starting game asks of the server it finds on this machine: which build it is, and, for one that a game
/// started, to stop so that a game of another build can start its own.
/// </summary>
internal sealed class HostRoutes(string build, string? key, Func<Task<bool>> isInUse, Action stop)
{
    public const string Path = "/host";
    public const string StopPath = "/host/stop";

    /// <summary>The answer, or null for a request that is not ours.</summary>
    public async Task<WebReply?> AnswerAsync(HttpRequest request) =>
        (request.Method, request.Path.Value) switch
        {
            ("GET", Path) => WebReply.Json(new HostInfo(build, IsStoppable: key is not null)),
            ("POST", StopPath) => await StopAsync(request.Headers[HostKey.Header].ToString()),
            _ => null,
        };

    private async Task<WebReply> StopAsync(string given)
    {
        if (key is null || !Secrets.Match(key, given))
            return WebReply.Text("Only the player's own games may stop this server.", StatusCodes.Status403Forbidden);
        // Whoever is still here would lose their match, their party or, on the log-in screen, their server.
        if (await isInUse())
            return WebReply.Text("The server is in use.", StatusCodes.Status409Conflict);
        stop();
        return WebReply.Text("Stopping.");
    }
}

/// <summary>What a server tells of itself to a game that finds it.</summary>
internal sealed record HostInfo(string Build, bool IsStoppable);
