namespace Varnhold.Utility.Network;

/// <summary>The cloud look-ups that tell where the real-time servers are. One that fails never calls back.</summary>
public sealed class LambdaServerConnector : InstantConnector
{
    private readonly LambdaMessageClient _client = new(AccountManager.Instance.Lambda);
    private readonly Status.StatusContext _context = new();

    /// <param name="callback">Gets whether the account is in a running game, and that game's server.</param>
    public void CheckIsInGame(Action<bool, InstantServerSyncResponse.ServerInfoMetadata> callback) =>
        new InstantServerSync(_client, AccountManager.Instance.Db, callback).Do();

    /// <param name="callback">Gets the social server, then the search server.</param>
    /// <param name="failed">Runs in its place.</param>
    public void GetGeneralServerInfo(
        Action<GeneralServerInfoResponse.ServerInfoMetadata, GeneralServerInfoResponse.ServerInfoMetadata> callback,
        Action? failed = null
    ) => new GeneralServerInfo(_client, AccountManager.Instance.Db, callback) { Failed = failed }.Do();

    /// <summary>Opens the small loading panel, which whoever gets the callback closes.</summary>
    public void RetrieveSearchServerInfo(Action<SearchServerInfoResponse.ServerInfoMetadata> callback) =>
        _context.NextStatus(new ExploringSearchServerStatus(_client, callback));

    public void Update() => _context.Update();

    public void Dispose()
    {
        _client.Stop();
        _context.Destroy();
    }

    private sealed class ExploringSearchServerStatus(
        LambdaMessageClient client,
        Action<SearchServerInfoResponse.ServerInfoMetadata> callback
    ) : Status
    {
        protected override void Initialize()
        {
            GlobalScene.GetInstance().OpenSmallLoadingPanel();
            new SearchServerInfoV2(client, AccountManager.Instance.Db, callback).Do();
        }
    }
}
