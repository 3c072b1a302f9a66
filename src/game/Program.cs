using Varnhold.Account;
using Varnhold.Desktop;
using Varnhold.Engine;
using Varnhold.Flow;
using Varnhold.Foundation;
using Varnhold.Game;
using Varnhold.Server;

// A game that needs a server starts its own program as one, which lives on after the game.
if (HostedServer.IsAskedFor(args))
    return await HostedServer.RunAsync(args);

var namedServer = Environment.GetEnvironmentVariable("VARNHOLD_SERVER") is { Length: > 0 } named ? named : null;
if (
    namedServer is not null
    && !(Uri.TryCreate(namedServer, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
)
{
    Console.Error.WriteLine($"VARNHOLD_SERVER must look like http://host:port, not \"{namedServer}\".");
    return 2;
}

return DesktopHost.Run(
    new WindowOptions(),
    host =>
    {
        var scope = ClientScope.Current;
        scope.Get(() => new LogFile(UserFolders.Current().Data, Log.Instance));

        // Before the account is first touched, which is when it reads the stored guest.
        if (namedServer is not null)
        {
            ConfigManager.ConnectionConfig.ServerUrl = namedServer;
            var platform = Platform.Instance;
            scope.Set(platform with { Secrets = VisitorSecrets.For(new Uri(namedServer), platform.Secrets) });
        }
        else if (new Uri(ConfigManager.ConnectionConfig.ServerUrl) is { IsLoopback: true } local)
        {
            ServerKeeper.Install(
                ServerOptions.FromEnvironment() with
                {
                    Port = local.Port,
                    IdleStop = ServerOptions.DefaultIdleStop,
                },
                ServerKeeper.InItsOwnProcess
            );
        }

        GameClient.Start(contentReady: () =>
        {
            host.Preload();

            // Drawing a match in software at full size keeps nearly three cores busy. A stored level is loaded over this.
            if (host.DrawsInSoftware)
                AccountManager.Instance.Db.QualityLevel =
                    Environment.ProcessorCount >= 4 ? Quality.Middle : Quality.Low;
        });
    }
);
