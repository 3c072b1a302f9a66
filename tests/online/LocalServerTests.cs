/*
 * Runs the real client against a real local server through log-in, purchase and match search. The
 * constructor starts the server on a free port and points the client at it; each test then enters
 * the client's scope and logs in before it does anything else. LogIn also stores the social and
 * search server addresses that later steps connect to. The server can be stopped and started again
 * within a test, and it finds its data in the same folder.
 */
using Varnhold.Common;
using Varnhold.EcsComponent;
using Varnhold.Server;
using Varnhold.Utility;

namespace Varnhold.Online.Tests;

/// <summary>The client against the game's own server, where the other tests script the far end.</summary>
public sealed class LocalServerTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("varnhold-online-");
    private readonly OnlineClient _client;
    private LocalServer _server;

    public LocalServerTests()
    {
        // Port 0 lets the system choose a free port; the client then gets the address that the
        // server reports.
        _server = StartServer(port: 0);
        _client = new OnlineClient(_server.Address.ToString(), enter: false);
        // The server runs in real time, so the client is given the system clock too.
        _client.Scope.Set(TimeProvider.System);
    }

    /// <summary>
    /// Looked up on each use, so the instance is fetched only after the test has entered its scope.
    /// </summary>
    private static ServerController Servers => ServerController.Instance;

    [Fact]
    public void A_whole_log_in_leaves_no_secret_in_the_log_or_the_plain_store()
    {
        using var visit = _client.Scope.Enter();
        var db = _client.Db;
        LogIn(ProviderType.CognitoUserPool);
        var guestId = db.Id;
        // Copied now, because the second log-in can replace them; the later values are added after
        // it.
        List<string?> secrets = [db.IdCode, db.GuestPassword, db.GuestIdToken, db.GuestAccessToken];

        var bound = _client.Start<bool>(done =>
            _client.Account.BindSocialAccount(ProviderType.CognitoUserPool, ProviderType.Google, done)
        );
        AllowInBrowser();
        // The list pattern needs exactly one answer, and it must be true.
        _client.Until(() => bound is [true]);
        LogIn(ProviderType.Google);
        Servers.ConnectSocialServer(Servers.SocialServerInfo);
        _client.Until(() => SocialManager.Instance.Status == PlayerStatus.ONLINE);
        // The settings are written out first, so that the plain store holds whatever the client
        // would save there.
        db.SaveSettings();

        Assert.Equal((guestId, 300), (db.Id, db.Coin));
        secrets.AddRange([db.IdCode, _client.Account.Google.Token, Servers.SocialServerInfo.Token]);
        // Shows that the log-in was logged at all; with an empty log the search for secrets below
        // would prove nothing.
        Assert.Contains("LoginAccount True", _client.WholeLog, StringComparison.Ordinal);
        var exposed = _client.WholeLog + string.Join(' ', _client.PlainStore.Values);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret!, exposed, StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_made_while_the_server_is_down_goes_through_once_it_is_back()
    {
        using var visit = _client.Scope.Enter();
        LogIn(ProviderType.CognitoUserPool);
        var port = _server.Port;
        StopServer();

        var replies = _client.Start<ServerEventResponse>(done => _client.Account.Purchase(3001, 1, done));
        _client.Until(() => _client.Dialog is not null);
        // The client keeps its old address, so the server has to return on the same port, and
        // before the dialog is confirmed, since confirming sends the purchase again.
        _server = StartServer(port);
        _client.ConfirmRow("time_out");
        _client.Until(() => replies.Count > 0);

        var payment = replies.Single().GetEventsInChildren<AddCurrenciesEvent>().Where(change => change.Amount < 0);
        // Exactly one negative change is allowed: a repeated purchase that was charged twice would
        // give two.
        Assert.Equal(-100, Assert.Single(payment).Amount);
        Assert.NotEmpty(replies.Single().GetEventsInChildren<OpenBoxServerEvent>());
    }

    [Fact]
    public void A_search_leads_through_confirmation_and_hero_choice_to_the_first_turns()
    {
        using var visit = _client.Scope.Enter();
        LogIn(ProviderType.CognitoUserPool);
        var id = Contexts.Default.AddUnique<AccountComponent>().Id = _client.Db.Id;
        // The recorder and the confirming listener are set up before the search connects, so that
        // no early event is missed.
        var heard = _client.Record(GameEventType.StartSelectHero, GameEventType.ReceiveSelectHero);
        GameEvents.ConfirmMatching.AddListener(_ => GameEvents.SendConfirmMatch.Dispatch());

        Servers.ConnectSearchServer(Servers.SearchServerInfo);
        _client.Until(() => heard.Count > 0);
        GameEvents.SendSelectHero.Dispatch(201, GameSetting.DefaultSpecialSkill, 1);
        GameEvents.SendSelectDone.Dispatch(true);
        _client.Until(() => heard.Contains("ReceiveSelectHero True"));
        var start = _client.Await<StartMessage>(Servers.GameServerConnector.WaitStart);
        var lockstep = new Lockstep();
        // The lockstep goes to the connector, which fills it with the server's turns; three of
        // them show that the game is under way.
        Servers.GameServerConnector.StartGame(id, lockstep);
        _client.Until(() => lockstep.TotalTurns >= 3);

        Assert.Contains(id, start.Players!);
        Assert.Equal(201, PlayerTable.LocalPlayer?.SkinId);
        Assert.Null(_client.Dialog);
    }

    public void Dispose()
    {
        // The server is stopped before its folder is deleted, as it may still be using the files
        // there.
        StopServer();
        _data.Delete(recursive: true);
        _client.Dispose();
    }

    private LocalServer StartServer(int port) =>
        LocalServer
            .StartAsync(
                new()
                {
                    DataFolder = _data.FullName,
                    Port = port,
                    Seed = 1,
                }
            )
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// The tests are synchronous, so the asynchronous shutdown is waited for here and the port is
    /// released before a restart.
    /// </summary>
    private void StopServer() => _server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    private void LogIn(ProviderType type)
    {
        var account = _client.Account;
        var provider = SocialAccountProviderFactory.Create(type, account)!;
        Assert.True(_client.Await<bool>(provider.Login));
        // The provider's login is handed to the Lambda connector before the first game call. Every
        // step is waited for and asserted by itself, so a failure points to the step that broke.
        Assert.True(account.Lambda.UseLogin(provider));
        Assert.True(_client.Await<bool>(done => account.LoginGame(provider, done)));
        Assert.False(
            _client.Await<bool>(done => Servers.LambdaServerConnector.CheckIsInGame((inGame, _) => done(inGame)))
        );
        Assert.True(_client.Await<bool>(account.UpdateAndRepairData));
        Assert.True(_client.Await<bool>(account.GetGameData));
        (Servers.SocialServerInfo, Servers.SearchServerInfo) = _client.Await<(ServerInfo, ServerInfo)>(done =>
            Servers.LambdaServerConnector.GetGeneralServerInfo(
                (social, search) => done((social.ToServerInfo(), search.ToServerInfo()))
            )
        );
    }

    private void AllowInBrowser()
    {
        _client.Until(() => _client.BrowserPages.Count > 0);
        // Stands in for the player in the browser by posting the consent form to the page the
        // client opened. The proxy is switched off so that the request goes straight to the local
        // server.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var form = new FormUrlEncodedContent([
            new("name", "ann"),
            new("password", "ann-password"),
            new("action", "allow"),
        ]);
        using var page = browser.Send(new(HttpMethod.Post, _client.BrowserPages.Single()) { Content = form });
        page.EnsureSuccessStatusCode();
    }
}
