using LiteNetLib;

namespace Varnhold.Server.Tests;

/// <summary>What the social port does with new connections while closed ones still hold what they were sent.</summary>
public sealed class LingeringTests : IDisposable
{
    private const int MostUnacknowledged = 2048;

    private static readonly IPAddress QuietMachine = IPAddress.Parse("127.0.5.1");
    private static readonly IPAddress OtherMachine = IPAddress.Parse("127.0.5.2");

    // Whatever a connection let go at the bound leaves behind is more than its account's or its address's most.
    private readonly TestServer _world = new(
        limits: PortLimits.Shipped with
        {
            MostUnacknowledgedBytes = MostUnacknowledged,
            MostLingeringBytesPerAccount = 1,
            MostLingeringBytesPerAddress = 1,
        }
    );

    public void Dispose() => _world.Dispose();

    // The library keeps each closed connection and its unacknowledged pushes for the disconnect timeout; were the next
    // connections each pushed a status view meanwhile, one that never acknowledges and keeps coming back would grow the
    // server by a view each time. Another player of the same machine is turned away before anything is pushed to it,
    // the same player from another machine once its token tells who it is, and a stranger elsewhere gets in.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_machine_or_account_whose_closed_connections_linger_is_let_go_at_once_until_the_timeout_has_passed(
        bool sameAccount
    )
    {
        var quiet = _world.NewPlayer(QuietMachine);
        var talker = _world.NewPlayer();
        var (quietWire, talkerWire) = (quiet.Social(), talker.Social());
        quietWire.Do("invitebyid", new { vh_id = talker.Id });
        talkerWire.Do("replyinvite", new { vh_id = quiet.Id, accept = true });
        talkerWire.Do("partyinvite", new { vh_id = quiet.Id });
        var party = quietWire.Expect("social_msg", message => message.Text("type") == "party_inv").Int("party_id");
        quietWire.Do("partyreply", new { party_id = party, join = true });
        quietWire.Expect("social_msg", message => message.Text("type") == "party_join");
        quietWire.GoQuiet();

        // Each line is pushed to the quiet member, and a handful go beyond the bound.
        for (var line = 0; line < 20; line++)
            talkerWire.Ask("chat", new { content = new string('x', 200) });
        talkerWire.Sync();

        var comer = sameAccount ? quiet : _world.NewPlayer(QuietMachine);
        var refused = _world.Connect(
            _world.Ports.Social,
            TestServer.Rules.Connection.SocialKey,
            sameAccount ? OtherMachine : QuietMachine
        );
        if (sameAccount)
        {
            refused.Expect("want_token");
            refused.Tell("give_token", new { token = comer.PlayToken });
        }
        Assert.Equal(DisconnectReason.RemoteConnectionClose, refused.AwaitDisconnect());
        _world.NewPlayer(IPAddress.Parse("127.0.5.3")).Social().Do("want_status");

        _world.Clock.Advance(_world.Options.DisconnectTimeout);
        talkerWire.Sync();
        var admitted = _world.Connect(
            _world.Ports.Social,
            TestServer.Rules.Connection.SocialKey,
            sameAccount ? OtherMachine : QuietMachine
        );
        Assert.Equal(ResponseCode.Success, admitted.GiveToken(comer.PlayToken));
        admitted.Do("want_status");
    }
}
