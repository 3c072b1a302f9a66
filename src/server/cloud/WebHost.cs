using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Varnhold.Server;

/// <summary>
/// A bare Kestrel that reads no settings, watches no files and leaves the process's signals alone. It holds only so many
/// connections, and lets go of those that send no request for a while, so that idle sockets cannot use up the process.
/// </summary>
internal sealed class WebHost(WebApplication application) : IAsyncDisposable
{
    public const int MostBodyBytes = 128 * 1024;

    public static async Task<WebHost> StartAsync(IPEndPoint endPoint, WebLimits limits, RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = MostBodyBytes;
                kestrel.Limits.MaxConcurrentConnections = limits.MostConnections;
                kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
                kestrel.Limits.KeepAliveTimeout = limits.IdleTimeout;
                kestrel.Limits.RequestHeadersTimeout = limits.IdleTimeout;
                kestrel.Listen(endPoint, listen => listen.Use(new PerAddress(limits.MostPerAddress).Admit));
            });
        var application = builder.Build();
        application.Run(answer);
        try
        {
            await application.StartAsync();
            return new WebHost(application);
        }
        catch (Exception e) when (e is IOException or SocketException)
        {
            await application.DisposeAsync();
            throw e is SocketException { SocketErrorCode: SocketError.AddressNotAvailable }
                ? new IOException($"This machine has no address {endPoint.Address}.", e)
                : new PortsTakenException(endPoint.Port, e);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await application.StopAsync().ConfigureAwait(false);
        await application.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Counts the open connections of each address, and closes one beyond the count at once.</summary>
    private sealed class PerAddress(int most)
    {
        private readonly ConcurrentDictionary<IPAddress, int> _open = [];

        public ConnectionDelegate Admit(ConnectionDelegate next) =>
            async connection =>
            {
                if (connection.RemoteEndPoint is not IPEndPoint { Address: var address })
                {
                    await next(connection);
                    return;
                }
                if (_open.AddOrUpdate(address, 1, (_, count) => count + 1) > most)
                {
                    Leave(address);
                    connection.Abort();
                    return;
                }
                try
                {
                    await next(connection);
                }
                finally
                {
                    Leave(address);
                }
            };

        private void Leave(IPAddress address)
        {
            // Counted down, then forgotten at nought, unless another connection came in between.
            if (_open.AddOrUpdate(address, 0, (_, count) => count - 1) == 0)
                _open.TryRemove(KeyValuePair.Create(address, 0));
        }
    }

    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
