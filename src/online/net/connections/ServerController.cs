using Varnhold.EcsComponent;

namespace Varnhold.Utility.Network;

/// <summary>Owns the four connectors. The game states pump it once a tick, which is when all network events happen.</summary>
public sealed class ServerController : IDisposable
{
    private LambdaServerConnector? _lambda;
    private SearchServerConnector? _search;
    private GameServerConnector? _game;
    private SocialServerConnector? _social;

    public static ServerController Instance => ClientScope.Current.Get<ServerController>();

    public ServerInfo SocialServerInfo { get; set; }
    public ServerInfo SearchServerInfo { get; set; }

    /// <summary>The search server that the social server named when the whole party was ready.</summary>
    public ServerInfo PartySearchServerInfo { get; set; }

    public LambdaServerConnector LambdaServerConnector => _lambda ??= new();
    public SearchServerConnector SearchServerConnector => _search ??= new();
    public GameServerConnector GameServerConnector => _game ??= new();
    public SocialServerConnector SocialServerConnector => _social ??= new();

    public void Update()
    {
        _lambda?.Update();
        _search?.Update();
        _game?.Update();
        _social?.Update();
    }

    public SearchServerConnector ConnectSearchServer(ServerInfo server)
    {
        SearchServerConnector.Connect(server);
        return SearchServerConnector;
    }

    /// <param name="searchServer">Where to search again if the match falls apart.</param>
    /// <param name="isGaming">Whether this rejoins a match that is already running.</param>
    public GameServerConnector ConnectGameServer(ServerInfo searchServer, ServerInfo gameServer, bool isGaming)
    {
        Contexts.Stage.AddUnique<StageDataComponent>().GameServerInfo = gameServer;
        GameServerConnector.Connect(searchServer, gameServer, isGaming);
        return GameServerConnector;
    }

    public SocialServerConnector ConnectSocialServer(ServerInfo server)
    {
        SocialServerConnector.Connect(server);
        return SocialServerConnector;
    }

    /// <summary>Ends everything that belongs to a match. The social connection stays.</summary>
    public void DisposeAll()
    {
        Drop(ref _lambda);
        Drop(ref _search);
        Drop(ref _game);
    }

    public void DisposeSocial() => Drop(ref _social);

    /// <summary>Cuts every connection without a goodbye, as the end of a killed game's process does.</summary>
    internal void Abort()
    {
        _search?.Abort();
        _game?.Abort();
        _social?.Abort();
    }

    void IDisposable.Dispose()
    {
        DisposeAll();
        DisposeSocial();
    }

    private static void Drop<T>(ref T? connector)
        where T : class, InstantConnector
    {
        connector?.Dispose();
        connector = null;
    }
}
