namespace Varnhold.Utility.Network;

/// <summary>The client's end of one remote party. After <see cref="IDisposable.Dispose"/> it can connect again.</summary>
public interface InstantConnector : IDisposable
{
    /// <summary>Hands over everything that arrived since the last tick.</summary>
    void Update();
}

/// <summary>A connection to a real-time server: its transport, its JSON channel and its chain of statuses.</summary>
public abstract class RudpConnector : InstantConnector
{
    private readonly string _serverName;

    private protected RudpConnector(string serverName)
    {
        _serverName = serverName;
        Channel = new RudpJsonMessageClient(Transport);
        Transport.DisconnectedEvent += OnDisconnected;
    }

    /// <summary>The round trip in milliseconds, or -1 when not connected.</summary>
    public int Ping => Transport.Ping;

    private protected RudpClient Transport { get; } = new();
    private protected RudpJsonMessageClient Channel { get; }
    private protected Status.StatusContext Context { get; } = new();

    public void Update() => Context.Update();

    public virtual void Dispose()
    {
        Log.Info($"Dispose {_serverName} server");
        Transport.Stop();
        Context.Destroy();
    }

    /// <summary>Goes silent at once, sending nothing more. Only a killed game does that.</summary>
    internal void Abort() => Transport.Abort();

    /// <summary>Connects anew. Every connection proves its token before its own steps begin.</summary>
    private protected void Open(string connectionKey, ServerInfo server, params Status[] steps)
    {
        Channel.ClearDialog();
        Context.NextStatus(new AuthStatus(Channel, server), steps);
        if (!Transport.Start(connectionKey) || !Transport.Connect(server.Ip, server.Port))
            OnDisconnected();
    }

    private protected abstract void OnDisconnected();
}
