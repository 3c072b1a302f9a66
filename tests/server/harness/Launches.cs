namespace Varnhold.Server.Tests;

/// <summary>Programs that a game in a test may start as its server.</summary>
internal static class Launches
{
    /// <summary>
    /// One that ends at once without a word, as a broken installation would, unless a server answers on the port: then
    /// it says that the ports are taken, as a second server does. On a busy machine a game's quick first knock may go
    /// unanswered, and it then starts its own before it asks again with more patience; what it does with the server
    /// that it finds must be the same either way.
    /// </summary>
    /// <remarks>The port is the third of the arguments that a game gives its server.</remarks>
    public static ServerLaunch Broken { get; } = Bash("");

    /// <summary>
    /// One that is <see cref="Broken"/>, but whose first start waits, once it has made the file <paramref name="started"/>,
    /// until there is a file <paramref name="go"/>: a server that is slow to start, while another one takes the ports.
    /// </summary>
    public static ServerLaunch SlowFirst(string started, string go) =>
        Bash($"if [ ! -e '{started}' ]; then touch '{started}'; until [ -e '{go}' ]; do sleep 0.05; done; fi; ");

    private static ServerLaunch Bash(string before) =>
        new(
            "bash",
            [
                "-c",
                $"{before}if (: <>/dev/tcp/127.0.0.1/$3) 2>/dev/null; then echo \"{HostedServer.PortTaken} $3\"; fi",
                "server",
            ]
        );
}
