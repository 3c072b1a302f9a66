/*
 * Plays one account against a test server. The constructor logs in, which sets the Id and IdCode
 * that later calls carry. Functions go over HTTP through Caller, while Search, Game and Social
 * each open a real-time connection through Enter. Data and Edit bypass both and work on the
 * server's accounts directly.
 */
namespace Varnhold.Server.Tests;

/// <summary>A guest who has logged in, with shortcuts to the functions and the real-time servers.</summary>
internal sealed class Player
{
    private readonly TestServer _world;
    private readonly IPAddress? _from;

    /// <param name="from">The loopback address of the player's machine.</param>
    public Player(TestServer world, IPAddress? from = null)
    {
        (_world, _from) = (world, from);
        Caller = world.NewCaller(from);
        LogIn();
    }

    public Caller Caller { get; }
    public string Password { get; } = Guid.NewGuid().ToString();
    /// <summary>
    /// Null until the first login, whose reply supplies it. A later LogIn sends it back with the
    /// same password.
    /// </summary>
    public string? Username { get; private set; }
    public string GuestToken { get; private set; } = "";
    public int Id { get; private set; }
    public string IdCode { get; private set; } = "";
    /// <summary>
    /// Read from the accounts on each use, so take it again after a call that may change it.
    /// </summary>
    public PlayerData Data => _world.Server.Accounts.Read(Id);
    public int Coins => Data.Currencies[CurrencyId.Coin];
    /// <summary>
    /// Each read makes a function call to the server.
    /// </summary>
    public string PlayToken => LookUp("VH_GeneralServerInfo")["InstantServerInfo"]!.Text("token");

    public void LogIn()
    {
        // Works in two rounds. Guest credentials claim the tokens, then the ID token from that
        // reply buys the credentials that the game login is signed with.
        var guest = Caller.Authenticate().Call("VH_claim_token", new { Username, Password })["UpdateData"]!;
        (Username, GuestToken) = (guest.Text("Username"), guest.Text("AccessToken"));
        var session = Caller
            .Authenticate(Caller.LoginsOf(ProviderType.CognitoUserPool, guest.Text("IdToken")))
            .Call("VH_login_game", new { Token = GuestToken, Provider = 3 })["LoginGameMetadata"]!;
        (Id, IdCode) = (session.Int("Id"), session.Text("IdCode"));
    }

    public void Edit(Action<PlayerData> edit) => _world.Server.Accounts.Edit(Id, edit);

    public JsonNode Call(string function, object? body = null, string? requestId = null)
    {
        var payload = Json.ToObject(body ?? new { });
        (payload["Id"], payload["IdCode"]) = (Id, IdCode);
        return Caller.Call(function, payload, requestId);
    }

    public JsonNode Buy(int order, int cost = 1, string? requestId = null) =>
        Call("VH_Purchase", new { OrderId = order, CostChoose = cost }, requestId);

    /// <summary>
    /// Unlike Call, this sends the identity under lower-case names and takes no further fields.
    /// </summary>
    public JsonNode LookUp(string function) =>
        Caller.Call(
            function,
            new
            {
                id = Id,
                id_code = IdCode,
                region = "asia",
            }
        );

    public Wire Search() => Enter(_world.Ports.Search, TestServer.Rules.Connection.SearchKey);

    public Wire Game() => Enter(_world.Ports.Game, TestServer.Rules.Connection.GameKey);

    public Wire Social() => Enter(_world.Ports.Social, TestServer.Rules.Connection.SocialKey);

    private Wire Enter(int port, string key)
    {
        var wire = _world.Connect(port, key, _from);
        // The token must be accepted before the wire is handed out, so a refused login fails here
        // and not in a later step.
        Assert.Equal(ResponseCode.Success, wire.GiveToken(PlayToken));
        wire.Sync();
        return wire;
    }
}
