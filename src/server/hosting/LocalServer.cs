using System.Net;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>The whole backend in one process: cloud functions over HTTP and three real-time servers over UDP.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private const int PortGuesses = 50;

    // Some systems take seconds to say that nobody listens, and every start would wait for that.
    private static readonly TimeSpan Knock = TimeSpan.FromMilliseconds(300);

    private readonly Backend _backend;
    private readonly RealtimeHost _realtime;
    private readonly WebHost _web;
    private bool _isStopped;

    private LocalServer(Backend backend, RealtimeHost realtime, WebHost web, Uri address)
    {
        (_backend, _realtime, _web) = (backend, realtime, web);
        Address = address;
    }

    public Uri Address { get; }
    public int Port => Address.Port;
    public AccountStore Accounts => _backend.Accounts;

    /// <summary>Starts a server. The calling thread does none of the work.</summary>
    /// <exception cref="PortsTakenException" />
    public static Task<LocalServer> StartAsync(ServerOptions options) => Task.Run(() => OpenAsync(options));

    /// <summary>Starts a server, or gives null when another Varnhold server already answers on the port.</summary>
    /// <exception cref="PortsTakenException">Some other program holds one of the ports.</exception>
    public static async Task<LocalServer?> StartUnlessRunningAsync(ServerOptions options)
    {
        // Asked first, because some systems let loopback be bound beside a server that listens on every address.
        var address = AddressOf(options.Listen, options.Port);
        if (options.Port != 0 && await Task.Run(() => AnswersAsync(address, Knock)).ConfigureAwait(false))
            return null;

        try
        {
            return await StartAsync(options).ConfigureAwait(false);
        }
        catch (PortsTakenException)
        {
            if (await AnswersAsync(address).ConfigureAwait(false))
                return null;
            throw;
        }
    }

    /// <summary>Whether a Varnhold server is at that address.</summary>
    public static Task<bool> AnswersAsync(Uri address) => AnswersAsync(address, Timeout.InfiniteTimeSpan);

    /// <summary>Completes once the real-time servers have handled all that had reached them, for whoever steps their clock.</summary>
    public Task CatchUpAsync() => _realtime.CatchUpAsync();

    /// <summary>Stops the server. Its ports and its data are then free for the next one.</summary>
    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _isStopped, true))
            return;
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
        var listen = backend.Options.Listen;
        var realtime = new RealtimeHost(backend, ports);
        RequestDelegate routes = new Routes(backend, realtime, ports).AnswerAsync;
        WebHost? web = null;
        try
        {
            // HTTP comes first: of two games started at once, the loser then finds the winner answering.
            web = await WebHost.StartAsync(new IPEndPoint(listen, ports.Http), routes);
            realtime.Start();
            return new LocalServer(backend, realtime, web, AddressOf(listen, ports.Http));
        }
        catch
        {
            if (web is not null)
                await web.DisposeAsync();
            realtime.Dispose();
            throw;
        }
    }

    private static Uri AddressOf(IPAddress listen, int port) =>
        new($"http://{new IPEndPoint(listen.Equals(IPAddress.Any) ? IPAddress.Loopback : listen, port)}");

    private static async Task<bool> AnswersAsync(Uri address, TimeSpan connectTimeout)
    {
        using var http = new HttpClient(
            new SocketsHttpHandler
            {
                UseProxy = false,
                AllowAutoRedirect = false,
                ConnectTimeout = connectTimeout,
            }
        );
        http.Timeout = TimeSpan.FromSeconds(10);
        try
        {
            return await http.GetStringAsync(new Uri(address, "/health")).ConfigureAwait(false) == StandInPages.Health;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            return false;
        }
    }
}
