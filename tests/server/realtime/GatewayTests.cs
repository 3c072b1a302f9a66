/*
 * Checks whom the server's ports let in, how long they keep a connection that gives no token, and
 * that one sender's junk harms nobody else. Tests open bare connections with Connect, or signed-in
 * ones through a player, and then wait for a message or for the reason of the disconnection.
 * ConnectionRejected means that the port refused the connection at the door, RemoteConnectionClose
 * that the server ended one it had let in. Waiting times pass only when a test moves the clock, so
 * a connection must be known to be in before that.
 */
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
        // Being asked for the token shows that the server has let the idler in, so its wait has
        // begun before the clock jumps.
        idler.Expect("want_token");

        // A guest token is a real one, but not the kind that opens a connection.
        Assert.Equal(ResponseCode.SessionEnded, forger.GiveToken(_world.NewPlayer().GuestToken));
        forger.Tell("getinvitecode");
        Assert.Equal(DisconnectReason.RemoteConnectionClose, forger.AwaitDisconnect());
        _world.Clock.Advance(Gateway.TokenWait);
        Assert.Equal(DisconnectReason.RemoteConnectionClose, idler.AwaitDisconnect());
    }

    [Fact]
    public void One_address_cannot_hold_the_port_with_idle_connections()
    {
        Wire Connect() => _world.Connect(_world.Ports.Social, TestServer.Rules.Connection.SocialKey);
        // ToList opens the connections once; left lazy, each later pass over the sequence would
        // open new ones.
        var idlers = Enumerable.Range(0, PortLimits.Shipped.MostStrangersPerAddress).Select(_ => Connect()).ToList();
        foreach (var idler in idlers)
            idler.Expect("want_token");

        // The address already has as many strangers as it may, so one more is turned away at once
        // and not after the wait.
        Assert.Equal(DisconnectReason.ConnectionRejected, Connect().AwaitDisconnect());
        _world.Clock.Advance(Gateway.TokenWait);

        Assert.All(idlers, idler => Assert.Equal(DisconnectReason.RemoteConnectionClose, idler.AwaitDisconnect()));
        _world.NewPlayer().Social().Do("want_status");
    }

    [Fact]
    public void A_player_who_dropped_out_gets_back_in_through_a_port_full_of_idle_connections()
    {
        // Four places: the stayer and three idlers fill them. The leaver's return pushes out the
        // first idler, and the idler from machine 3 then pushes out the second. Two strangers per
        // address is why the idlers need several machines.
        using var world = new TestServer(limits: new PortLimits(MostConnections: 4, MostStrangersPerAddress: 2));
        var match = new TestMatch(world, world.NewPlayers(2)).Start();
        var (stayer, leaver) = (match.Wires[0], match.Players[1]);
        // A lone byte is no message, so the server closes this connection and the player drops out
        // of a match that goes on.
        match.Wires[1].Send([0]);
        match.Wires[1].AwaitDisconnect();
        stayer.Sync();
        // The port ranks its connections by when it let them in, which is not always the order in which they were
        // opened: now and then the library's client turns away the port's first answer and asks again half a second
        // later. So each idler is in before the next one asks.
        Wire Idle(int machine)
        {
            var from = IPAddress.Parse($"127.0.2.{machine}");
            var idler = world.Connect(world.Ports.Game, TestServer.Rules.Connection.GameKey, from);
            idler.Expect("want_token");
            return idler;
        }
        var idlers = new[] { Idle(1), Idle(1), Idle(2) };

        leaver.LogIn();
        // The look-up after the new log-in gives the port, key and token of the running match, all
        // of which the way back in needs.
        var running = leaver.LookUp("VH_InstantServerSync")["serverInfo"]!;
        var back = world.Connect(running.Int("port"), running.Text("key"));

        Assert.Equal(ResponseCode.Success, back.GiveToken(running.Text("token")));
        // The same roster shows that the player is back in the old match and not in a new one.
        Assert.Equal(match.Roster.ToJsonString(), back.Expect("finalChar").ToJsonString());
        Assert.Equal(DisconnectReason.RemoteConnectionClose, idlers[0].AwaitDisconnect());
        Idle(3);
        Assert.Equal(DisconnectReason.RemoteConnectionClose, idlers[1].AwaitDisconnect());
    }

    [Fact]
    public void Junk_datagrams_reach_the_log_only_a_few_times_a_minute()
    {
        // A plain socket, since the library's own client would not send such bytes; port 0 has the
        // system pick a free one.
        using var junk = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // The fixed seed makes the junk the same in each run.
        var random = new System.Random(1);
        void Throw(int count)
        {
            for (var i = 0; i < count; i++)
                junk.Send(
                    random.GetItems<byte>([0, 1, 7, 13, 255], random.Next(1, 64)),
                    new IPEndPoint(IPAddress.Loopback, _world.Ports.Game)
                );
            // The library reads a port's datagrams in the order in which they came.
            _world.NewPlayer().Game().Sync();
        }
        string[] Complaints() =>
            [
                .. _world
                    .Log.Where(line => line.Text.Contains("networking library", StringComparison.OrdinalIgnoreCase))
                    .Select(line => line.Text),
            ];

        Throw(2000);
        // At least one line, so that the junk is not passed over in silence, yet no more than the
        // limit for 2000 datagrams.
        Assert.InRange(Complaints().Length, 1, LibraryDiagnostics.MostLines);
        Assert.All(_world.Log, line => Assert.Equal(ServerLogLevel.Debug, line.Level));

        // With the period over, the next junk may be logged again, and the log then also tells
        // that lines were left out.
        _world.Clock.Advance(LibraryDiagnostics.Period);
        Throw(200);
        Assert.Contains(Complaints(), line => line.Contains("were left out"));
    }

    [Fact]
    public void A_malformed_message_disconnects_its_sender_alone()
    {
        var (bystander, vandal) = (_world.NewPlayer().Social(), _world.NewPlayer());
        // A frame is a four-byte length, lowest byte first, and then JSON. In turn these are too
        // short for a length, claim 2147483647 bytes, hold a byte that is not UTF-8, break off,
        // have a number for a method, have half a surrogate pair, and are too long; the last two
        // are not JSON frames at all.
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
            // A new connection each time, as the one before was closed; the player may still come
            // back after each offence.
            var wire = vandal.Social();
            wire.Send(datagram);
            Assert.Equal(DisconnectReason.RemoteConnectionClose, wire.AwaitDisconnect());
        }

        // A well-formed request with a value of the wrong type is only answered with an error, and
        // the connection goes on serving.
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
        // The end of the old connection must not count as the player's departure, which would show
        // them as offline.
        Assert.Equal("online", status.Text("status"));
    }
}
