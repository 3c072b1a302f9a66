using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Varnhold.Server;

/// <summary>
/// A bare Kestrel that reads no settings, watches no files and leaves the process's signals alone. It holds only so many
/// connections (<see cref="WebDoorway"/>), and lets go of those that send no request for a while, so that idle sockets
/// cannot use up the process.
/// </summary>
internal sealed class WebHost(WebApplication application) : IAsyncDisposable
{
    public const int MostBodyBytes = 128 * 1024;

    public static async Task<WebHost> StartAsync(IPEndPoint endPoint, WebLimits limits, RequestDelegate answer)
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
                kestrel.Listen(endPoint, listen => listen.Use(doorway.Admit));
            });
        var application = builder.Build();
        application.Run(context =>
        {
            doorway.Asked(context);
            return answer(context);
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
