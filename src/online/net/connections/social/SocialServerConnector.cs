namespace Varnhold.Utility.Network;

/// <summary>The connection for friends, parties and chat, held for as long as the player is logged in.</summary>
public sealed class SocialServerConnector : RudpConnector
{
    public SocialServerConnector()
        : base("social")
    {
        Transport.ConnectedEvent += () => IsConnect = true;
        Transport.ErrorEvent += _ => OnError();
    }

    public bool IsConnect { get; private set; }

    public override void Dispose()
    {
        IsConnect = false;
        base.Dispose();
        SocialManager.Instance.ClearAllData();
    }

    internal void Connect(ServerInfo server)
    {
        IsConnect = false;
        if (server.IsValid)
            Open(ConfigManager.ConnectionConfig.SocialKey, server, new SocialOnlineStatus(Channel));
        else
            Dispose();
    }

    private protected override void OnDisconnected()
    {
        IsConnect = false;
        Log.Info("Social server disconnected.");
        // Left running, the chain would go on taking commands that nobody can answer.
        Context.Destroy();
        SocialManager.Instance.ClearAllData();
        GameEvents.OnSocialServerConnect.Dispatch(false);
    }

    private static void OnError()
    {
        ServerController.Instance.DisposeSocial();
        GameEvents.OnSocialServerConnect.Dispatch(false);
    }
}
