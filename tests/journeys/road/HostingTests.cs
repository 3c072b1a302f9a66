/*
 * Covers a game that may host the server itself. Each test installs ServerKeeper on the client
 * through KeepServer, with the same port and clock as the world's server but a data folder of its
 * own. Stopping the world's server makes the game host in its place; while it runs, the game joins
 * it. The tests then break the hosting in different ways and check the message and the way back
 * into play.
 */
using System.Net;
using System.Net.Sockets;
using Varnhold.Game;
using Varnhold.Server;
using Varnhold.Server.Tests;

namespace Varnhold.Journeys.Tests;

public sealed class HostingTests : IDisposable
{
    private readonly DirectoryInfo _ownData = Directory.CreateTempSubdirectory("varnhold-host-");
    private readonly TestWorld _world = TestWorld.Start();

    private int Port => _world.Server.Address.Port;

    [Fact]
    public void A_taken_port_is_told_to_the_player_who_can_free_it_and_play()
    {
        _world.Server.Stop();
        // The main port stays free and only the UDP port two above it is taken, so the message has
        // to name that one.
        using var squatter = new UdpClient(new IPEndPoint(IPAddress.Loopback, Port + 2));
        var player = _world.NewPlayer(KeepServer).SkipLogo();

        player.Until(() => player.Message is not null);
        Assert.Contains($"port {Port + 2}", player.Message);
        // Freed before OK is clicked, so that the next attempt can succeed.
        squatter.Close();

        player.Click("OK").Click("Guest");
        player.UntilInLobby();
    }

    [Fact]
    public void A_server_of_another_version_still_in_use_is_told_to_the_player_who_can_try_again()
    {
        _world.Server.Stop();
        var tries = 0;
        var player = _world
            .NewPlayer(() =>
                KeepServer(options =>
                    ++tries == 1 ? throw new ServerInUseException() : InProcessServer.StartUnlessRunningAsync(options)
                )
            )
            .SkipLogo();

        player.Until(() => player.Message is not null);
        Assert.Equal(player.Text(HostingStrings.InUseByOtherVersion), player.Message);

        player.Click("OK").Click("Guest");
        player.UntilInLobby();
        Assert.Equal(2, tries);
    }

    [Fact]
    public void A_second_game_shares_the_server_and_may_take_over_when_it_has_gone()
    {
        var player = _world.NewPlayerInLobby(arrange: KeepServer);
        // The account is on the world's server, which shows that the game joined it instead of
        // hosting its own.
        Assert.Equal([player.Id], _world.Server.Accounts.Ids);

        _world.Server.Stop();
        player.Until(() => player.Message == player.Text(HostingStrings.HostGone));

        player.Click("OK").Click("Start");
        player.UntilInLobby();
    }

    [Fact]
    public void A_host_that_quits_during_a_purchase_leaves_one_message_and_keeps_the_account()
    {
        var player = _world.NewPlayerInLobby("Kestrel", coins: 500, arrange: KeepServer).AllowMissingPages();
        player.Click("Store").Click("Item1001/Buy");

        _world.Server.Stop();
        // The server is already down when the payment is chosen, so the purchase can't be
        // completed there.
        player.Click("Pay1").Until(() => player.Message == player.Text(HostingStrings.HostGone), seconds: 30);
        // A single OK has to be enough to get back to the login.
        player.Click("OK");
        player.UntilAtLogin().LogInAgain();

        // Closed first, because the server this game has hosted since the login uses the port that
        // the world's server needs again.
        _world.Close(player);
        _world.Server.Start();
        var record = _world.Restart(player, KeepServer).LogInAgain().Record;
        // The full 500 coins show that the interrupted purchase cost nothing.
        Assert.Equal(("Kestrel", 500), (record.Nickname, record.Coin));
    }

    public void Dispose()
    {
        // The world goes before the folder, since a server hosted by one of its players keeps its
        // data there.
        _world.Dispose();
        _ownData.Delete(recursive: true);
    }

    // A server in this process, which ends with it, unless another already answers.
    private void KeepServer() => KeepServer(InProcessServer.StartUnlessRunningAsync);

    private void KeepServer(ServerKeeper.Hosting hosting) =>
        ServerKeeper.Install(
            new ServerOptions
            {
                DataFolder = _ownData.FullName,
                Port = Port,
                Time = _world.Time,
            },
            hosting
        );
}
