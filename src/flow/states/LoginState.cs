using Varnhold.Utility.Design;
using ServerAddress = Varnhold.Account.GeneralServerInfoResponse.ServerInfoMetadata;

namespace Varnhold.GameStates;

/// <summary>The state of a logged-in player in the lobby: finds the servers, and turns a wish to play into a search.</summary>
internal sealed class LoginState : GameState
{
    private const string SearchServer = "search";
    private const string GameServer = "game";

    private readonly EventSubscriptions _events = new();
    private readonly SceneLoader _sceneLoader = new([SceneType.Stage, SceneType.StageMagma], null);
    private readonly bool _reconnect;
    private bool _autoPlay;

    /// <param name="autoPlay">Searches for a match without being asked.</param>
    /// <param name="reconnect">Passes straight through to the running match that the log-in found.</param>
    public LoginState(bool autoPlay = false, bool reconnect = false)
    {
        (_autoPlay, _reconnect) = (autoPlay, reconnect);
        WarmUpHeroModels();
    }

    private static ServerController Servers => ServerController.Instance;

    private static SocialManager Social => SocialManager.Instance;

    private static int AccountId => AccountManager.Instance.Db.Id;

    /// <summary>Connects to a search server, or to the game server of a match that is already running.</summary>
    public static void RetrievedSearchServerInfo(string? type, ServerInfo server, ServerOption option)
    {
        GlobalScene.GetInstance().CloseSmallLoadingPanel();
        Log.Info($"Server type: {type} address: {server}");
        if (option == ServerOption.Custom)
            server = server with { Ip = ConfigManager.TestConfig.CustomIp, Port = ConfigManager.TestConfig.CustomPort };

        if (type == SearchServer)
        {
            GameEvents.StartMatching.Dispatch();
            if (option == ServerOption.Custom)
                Servers.ConnectGameServer(searchServer: default, server, isGaming: false);
            else
                Servers.ConnectSearchServer(server);
        }
        else if (type == GameServer)
        {
            GlobalScene.GetInstance().OpenLoadingPanel();
            Servers.ConnectGameServer(searchServer: default, server, isGaming: true);
        }
    }

    public override void Initialize()
    {
        _events
            .On(GameEvents.ConnectToSearch, SearchWithParty)
            .On(GameEvents.OnLogin, Search)
            .On(GameEvents.ReconnectSocialServer, ConnectSocialServer);
        // A rejoin has already set out for the match's server, which error reports name.
        var gameServer = Contexts.Stage.FindUnique<StageDataComponent>()?.GameServerInfo;
        Contexts.Clear();
        if (_reconnect && gameServer is { } server)
            Contexts.Stage.AddUnique<StageDataComponent>().GameServerInfo = server;
        _sceneLoader.Run();
        Servers.LambdaServerConnector.GetGeneralServerInfo(OnRetrievedGeneralServerInfo, OnServersNotFound);
        if (Servers.SocialServerConnector.IsConnect)
            AnnounceReturn();
    }

    public override void Update()
    {
        if (_autoPlay)
            PlayUnasked();
        if (_reconnect)
        {
            GameEvents.OnReconnect.Dispatch();
            LeaveForMatch(AccountId, checksums: false);
        }
        Servers.Update();
    }

    public override void Destroy() => _events.Clear();

    // One idle copy of each, so that the start of a match has none to build.
    private static void WarmUpHeroModels()
    {
        foreach (var skin in DesignManager.Instance.GetTable<DesignSkinTable>().IterateData())
        {
            var hero = DesignManager.Instance.Row<DesignCharacterData>(skin.CharId);
            var path = $"{AssetPathDefine.HERO}{hero.FileName}/{skin.GameModelName}";
            SceneObjectPool.Instance.Initialize(new SceneObjectFactory(path));
        }
    }

    private static void AnnounceReturn()
    {
        Social.SendCommand(SocialCommandType.ChangeStatus, Social.IsBusy ? "busy" : "online");
        if (!Social.PlayAgain)
            return;
        Social.PlayAgain = false;
        Social.SendReady(true);
    }

    private static void OnRetrievedGeneralServerInfo(ServerAddress social, ServerAddress search)
    {
        (Servers.SocialServerInfo, Servers.SearchServerInfo) = (social.ToServerInfo(), search.ToServerInfo());
        Log.Info($"Social Server {social}");
        Log.Info($"Search Server {search}");
        ConnectSocialServer();
        GameEvents.OnReceiveServerInfo.Dispatch();
    }

    private static void ConnectSocialServer()
    {
        if (!Servers.SocialServerConnector.IsConnect && !string.IsNullOrEmpty(Servers.SocialServerInfo.Ip))
            Servers.ConnectSocialServer(Servers.SocialServerInfo);
    }

    // Nothing in the lobby asks a second time, and without its servers it has neither matches nor friends to offer.
    private void OnServersNotFound()
    {
        if (StateMachine is not null)
            MatchExit.BackToLogin();
    }

    private void PlayUnasked()
    {
        _autoPlay = false;
        if (Social.IsInParty && Servers.PartySearchServerInfo is { IsValid: true } party)
            GameEvents.ConnectToSearch.Dispatch(party.Ip, party.Port);
        else
            GameEvents.OnLogin.Dispatch(AccountId, false, ServerOption.Search);
    }

    private void Search(int accountId, bool checksums, ServerOption option)
    {
        LeaveForMatch(accountId, checksums);
        if (Servers.SearchServerInfo.IsValid)
            RetrievedSearchServerInfo(SearchServer, Servers.SearchServerInfo, option);
    }

    private void SearchWithParty(string address, int port)
    {
        Log.Info($"[LoginState] ConnectSearchServer IP: {address} Port: {port}");
        LeaveForMatch(AccountId, checksums: false);
        var server = Servers.SearchServerInfo with { Ip = address, Port = port };
        RetrievedSearchServerInfo(SearchServer, server, ServerOption.Search);
    }

    private void LeaveForMatch(int accountId, bool checksums)
    {
        Contexts.Default.AddUnique<AccountComponent>().Id = accountId;
        Contexts.Default.AddUnique<ChecksumComponent>().Enabled = checksums;
        var search = new ConnectionState(_sceneLoader);
        StateMachine?.NextState(search);
        // The search shows at once, with its cancel button, but its state only takes over at the next tick.
        _events.On(GameEvents.CancelMatching, () => search.CancelMatching(StateMachine));
    }
}
