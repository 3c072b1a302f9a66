using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Varnhold.Server;

/// <summary>
/// A bare Kestrel that reads no settings, watches no files and leaves the process's signals alone. It holds only so many
/// connections (<see cref="WebDoorway"/>), and lets go of those that send no whole request for a while, so that idle
/// sockets and slow bodies cannot use up the process.
/// </summary>
internal sealed class WebHost(WebApplication application) : IAsyncDisposable
{
    public const int MostBodyBytes = RequestBody.MostBytes;

    /// <param name="clock">Times each request's body.</param>
    public static async Task<WebHost> StartAsync(
        IPEndPoint endPoint,
        WebLimits limits,
        TimeProvider clock,
        RequestDelegate answer
    )
    {
        var doorway = new WebDoorway(limits);
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder
            .WebHost.UseKestrelCore()
            .ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = MostBodyBytes;
                kestrel.Limits.MaxConcurrentUpgradedConnections = 0;
                kestrel.Limits.KeepAliveTimeout = limits.IdleTimeout;
                kestrel.Limits.RequestHeadersTimeout = limits.IdleTimeout;
                // The web server's own defaults, said here since the server promises them.
                kestrel.Limits.MaxRequestHeadersTotalSize = 32 * 1024;
                kestrel.Limits.MaxRequestHeaderCount = 100;
                kestrel.Limits.MaxRequestLineSize = 8 * 1024;
                // A body has a time of its own instead, by the server's clock.
                kestrel.Limits.MinRequestBodyDataRate = null;
                kestrel.Listen(
                    endPoint,
                    listen =>
                    {
                        // One request at a time on a connection, which the doorway can count.
                        listen.Protocols = HttpProtocols.Http1;
                        listen.Use(doorway.Admit);
                    }
                );
            });
        builder.Services.AddSingleton<IConnectionListenerFactory>(services => new DoorwayListener(
            new SocketTransportFactory(
                Options.Create(new SocketTransportOptions()),
                services.GetService<ILoggerFactory>() ?? NullLoggerFactory.Instance
            ),
            doorway
        ));
        var application = builder.Build();
        application.Run(async context =>
        {
            using var body = new RequestBody(doorway, context, limits.IdleTimeout, clock);
            context.Features.Set(body);
            context.Response.OnStarting(() =>
            {
                if (!body.IsWhole)
                    body.Refuse();
                return Task.CompletedTask;
            });
            await answer(context);
        });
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

    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
