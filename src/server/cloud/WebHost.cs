using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Varnhold.Server;

/// <summary>A bare Kestrel that reads no settings, watches no files and leaves the process's signals alone.</summary>
internal sealed class WebHost(WebApplication application) : IAsyncDisposable
{
    public const int MostBodyBytes = 128 * 1024;

    public static async Task<WebHost> StartAsync(IPEndPoint endPoint, RequestDelegate answer)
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
                kestrel.Listen(endPoint);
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

    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
