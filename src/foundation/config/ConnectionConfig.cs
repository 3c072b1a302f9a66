namespace Varnhold.Foundation;

/// <summary>Where the backend is, and the keys that the real-time servers ask of a client that connects.</summary>
public sealed class ConnectionConfig
{
    public string ServerUrl { get; set; } = "";
    public string SearchKey { get; set; } = "";
    public string GameKey { get; set; } = "";
    public string SocialKey { get; set; } = "";

    /// <summary>Where a connection that names no host asks for a server.</summary>
    public string DiscoveryAddress { get; set; } = "";

    /// <summary>A path becomes an address on the backend; a full address stays as it is.</summary>
    public string Resolve(string address) =>
        address.Contains("://", StringComparison.Ordinal)
            ? address
            : $"{ServerUrl.TrimEnd('/')}/{address.TrimStart('/')}";
}
