using LiteNetLib;
using Varnhold.Common;

namespace Varnhold.Server.Tests;

public sealed class GatewayTests : IDisposable
{
    private readonly TestServer _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Each_port_wants_its_own_key()
    {
        var keys = TestServer.Rules.Connection;
        (int Port, string Key)[] attempts =
        [
            (_world.Ports.Search, keys.GameKey),
            (_world.Ports.Game, keys.SocialKey),
            (_world.Ports.Social, ""),
        ];

        Assert.All(
            attempts,
            to => Assert.Equal(DisconnectReason.ConnectionRejected, _world.Connect(to.Port, to.Key).AwaitDisconnect())
        );
    }

    [Fact]
    public void Without_a_valid_token_nothing_is_served_and_the_line_is_not_kept()
    {
        Wire Connect() => _world.Connect(_world.Ports.Social, TestServer.Rules.Connection.SocialKey);
        var (forger, idler) = (Connect(), Connect());
        idler.Expect("want_token");

        Assert.Equal(ResponseCode.SessionEnded, forger.GiveToken(_world.NewPlayer().GuestToken));
        forger.Tell("getinvitecode");
        Assert.Equal(DisconnectReason.RemoteConnectionClose, forger.AwaitDisconnect());
        _world.Clock.Advance(Gateway.TokenWait);
        Assert.Equal(DisconnectReason.RemoteConnectionClose, idler.AwaitDisconnect());
    }

    [Fact]
    public void A_malformed_message_disconnects_its_sender_alone()
    {
        var (bystander, vandal) = (_world.NewPlayer().Social(), _world.NewPlayer());
        byte[][] datagrams =
        [
            [1, 2],
            [255, 255, 255, 127, 0],
            [3, 0, 0, 0, (byte)'"', 0xFF, (byte)'"'],
            Wire.Frame("{"),
            Wire.Frame("""{"type":"request","method":7,"code":"c"}"""),
            Wire.Frame("""{"type":"request","method":"\ud800","code":"c"}"""),
            Wire.Frame(
                $$"""{"type":"request","method":"want_status","code":"{{new string('c', Datagram.MostBytes)}}"}"""
            ),
            MessageSerializer.Serialize(new CommandMessage(new Command())),
            MessageSerializer.Serialize(new StartMessage(1, [])),
        ];

        foreach (var datagram in datagrams)
        {
            var wire = vandal.Social();
            wire.Send(datagram);
            Assert.Equal(DisconnectReason.RemoteConnectionClose, wire.AwaitDisconnect());
        }

        Assert.Equal(ResponseCode.BadRequest, bystander.Ask("playerinfo", new { vh_id = "1" }).Code);
        bystander.Do("want_status");
    }

    [Fact]
    public void A_new_connection_takes_over_from_the_old()
    {
        var player = _world.NewPlayer();
        var old = player.Social();

        var status = player.Social().Expect("status");

        Assert.Equal(DisconnectReason.RemoteConnectionClose, old.AwaitDisconnect());
        Assert.Equal("online", status.Text("status"));
    }
}
