using System.Net;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>The whole backend in one process: cloud functions over HTTP and three real-time servers over UDP.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private const int PortGuesses = 50;

    // Some systems take seconds to say that nobody listens, and every start would wait for that.
    internal static readonly TimeSpan Knock = TimeSpan.FromMilliseconds(300);

    private readonly Backend _backend;
    private readonly RealtimeHost _realtime;
    private readonly WebHost _web;
    private readonly IdleWatch? _idle;
    private bool _isStopped;

    private LocalServer(Backend backend, RealtimeHost realtime, WebHost web, Uri address, Task ended, IdleWatch? idle)
    {
        (_backend, _realtime, _web, _idle) = (backend, realtime, web, idle);
        Address = address;
        Ended = ended;
    }

    public Uri Address { get; }

    /// <summary>
    /// Completes when a server that a game started should stop: it has gone unused for its idle time, or a game of
    /// the same player has asked it to. Never for a server run until it is stopped.
    /// </summary>
    public Task Ended { get; }
    public int Port => Address.Port;
    public AccountStore Accounts => _backend.Accounts;

    /// <summary>Starts a server. The calling thread does none of the work.</summary>
    /// <exception cref="PortsTakenException" />
    public static Task<LocalServer> StartAsync(ServerOptions options) => Task.Run(() => OpenAsync(options));

    /// <summary>
    /// Whether a Varnhold server is at that address, asked as a game of this build asks after its server: for one that
    /// a game started, that counts as use.
    /// </summary>
    public static Task<bool> AnswersAsync(Uri address) => AnswersAsync(address, Timeout.InfiniteTimeSpan, asGame: true);

    /// <summary>Completes once the real-time servers have handled all that had reached them, for whoever steps their clock.</summary>
    public Task CatchUpAsync() => _realtime.CatchUpAsync();

    /// <summary>Whether a client is connected to the real-time servers, or a match or a party runs there.</summary>
    internal Task<bool> IsInUseAsync() => _realtime.IsInUseAsync();

    /// <summary>Completes once the last look at whether the server is in use is done, for whoever steps its clock.</summary>
    internal Task IdleLooked => _idle?.Looked ?? Task.CompletedTask;

    /// <summary>Stops the server. Its ports and its data are then free for the next one.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _isStopped, true))
            return;
        _idle?.Dispose();
        await _web.DisposeAsync().ConfigureAwait(false);
        _realtime.Dispose();
        _backend.Dispose();
    }

    private static async Task<LocalServer> OpenAsync(ServerOptions options)
    {
        var backend = new Backend(options);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await ListenAsync(backend, options.Port == 0 ? Ports.Guess() : new Ports(options.Port));
            }
            catch (PortsTakenException) when (options.Port == 0 && attempt < PortGuesses)
            {
                // The next guess may be luckier.
            }
            catch
            {
                backend.Dispose();
                throw;
            }
        }
    }

    private static async Task<LocalServer> ListenAsync(Backend backend, Ports ports)
    {
        var options = backend.Options;
        var realtime = new RealtimeHost(backend, ports);
        RequestDelegate routes = new Routes(backend, realtime, ports).AnswerAsync;
        var ended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var idle = options.IdleStop is { } idleTime
            ? new IdleWatch(options.Time, idleTime, realtime.IsInUseAsync, () => ended.TrySetResult())
            : null;
        var key = idle is null ? null : Secrets.New();
        var host = new HostRoutes(options.BuildOrOwn, key, idle, realtime.IsInUseAsync, () => ended.TrySetResult());
        WebHost? web = null;
        try
        {
            // HTTP comes first: of two games started at once, the loser then finds the winner answering.
            web = await WebHost.StartAsync(
                new IPEndPoint(options.Listen, ports.Http),
                options.WebLimits,
                options.Time,
                async context =>
                {
                    if (await host.AnswerAsync(context.Request) is { } reply)
                    {
                        await reply.WriteAsync(context.Response);
                        return;
                    }
                    await routes(context);
                }
            );
            realtime.Start();
            // Only once the ports are ours: a server that lost the race must not replace the winner's key.
            if (key is not null)
                HostKey.Write(options.DataFolder, key);
            return new LocalServer(backend, realtime, web, AddressOf(options.Listen, ports.Http), ended.Task, idle);
        }
        catch
        {
            idle?.Dispose();
            if (web is not null)
                await web.DisposeAsync();
            realtime.Dispose();
            throw;
        }
    }

    internal static Uri AddressOf(IPAddress listen, int port) =>
        new($"http://{new IPEndPoint(listen.Equals(IPAddress.Any) ? IPAddress.Loopback : listen, port)}");

    /// <param name="asGame">Names this build, as a game does; otherwise it is a knock that counts as no use.</param>
    internal static async Task<bool> AnswersAsync(Uri address, TimeSpan connectTimeout, bool asGame = false)
    {
        using var http = NewHttp(connectTimeout, asGame);
        try
        {
            return await http.GetStringAsync(new Uri(address, "/health")).ConfigureAwait(false) == StandInPages.Health;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>A client for the server on this machine, which no proxy or redirection leads elsewhere.</summary>
    /// <param name="asGame">Names this build in every request, as a game of it asks after its server.</param>
    internal static HttpClient NewHttp(TimeSpan connectTimeout, bool asGame)
    {
        var http = new HttpClient(
            new SocketsHttpHandler
            {
                UseProxy = false,
                AllowAutoRedirect = false,
                ConnectTimeout = connectTimeout,
            }
        )
        {
            Timeout = TimeSpan.FromSeconds(10),
        };
        if (asGame)
            http.DefaultRequestHeaders.Add(HostRoutes.BuildHeader, BuildStamp.Current);
        return http;
    }
}
