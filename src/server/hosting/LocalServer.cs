using System.Net;
using Microsoft.AspNetCore.Http;

namespace Varnhold.Server;

/// <summary>The whole backend in one process: cloud functions over HTTP and three real-time servers over UDP.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private const int PortGuesses = 50;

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
        try
        {
            return await StartAsync(options).ConfigureAwait(false);
        }
        catch (PortsTakenException)
        {
            if (await AnswersAsync(AddressOf(options.Listen, options.Port)).ConfigureAwait(false))
                return null;
            throw;
        }
    }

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

    /// <summary>Whether a Varnhold server is at that address.</summary>
    public static async Task<bool> AnswersAsync(Uri address)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });
        http.Timeout = TimeSpan.FromSeconds(10);
        try
        {
            return await http.GetStringAsync(new Uri(address, "/health")).ConfigureAwait(false) == StandInPages.Health;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
