/*
 * Answers with the host, port and a newly issued ticket for the real-time servers. The host is the
 * name by which the caller reached this machine, passed in from the invocation, and the ticket is
 * issued for that host and the account together. Describe builds the form shared by the search and
 * game servers.
 */
namespace Varnhold.Server;

/// <summary>The functions that say where the real-time servers are. Every region is served from here.</summary>
internal sealed class LookupFunctions(Backend backend, RealtimeHost realtime, Ports ports)
{
    public object FindServers(int id, string host) =>
        new
        {
            InstantServerInfo = new
            {
                SocialServer = new
                {
                    online = true,
                    ip = host,
                    port = ports.Social,
                },
                SearchServer = new
                {
                    online = true,
                    ip = host,
                    port = ports.Search,
                },
                token = backend.Sessions.IssueTicket(id, host),
            },
        };

    public object FindSearchServer(int id, string host) =>
        new { serverInfo = Describe("search", ports.Search, backend.Rules.Connection.SearchKey, id, host) };

    /// <summary>
    /// The port and ticket are given only while the account is in a match; otherwise the reply has
    /// isGaming alone.
    /// </summary>
    public async Task<object> FindRunningMatchAsync(int id, string host) =>
        await realtime.IsInMatchAsync(id)
            ? new
            {
                isGaming = true,
                serverInfo = Describe("game", ports.Game, backend.Rules.Connection.GameKey, id, host),
            }
            : new { isGaming = false };

    /// <summary>
    /// The parameter names type, port and key become property names in the reply, so renaming one
    /// changes what the client reads.
    /// </summary>
    private object Describe(string type, int port, string key, int id, string host) =>
        new
        {
            type,
            ip = host,
            port,
            token = backend.Sessions.IssueTicket(id, host),
            key,
        };
}
