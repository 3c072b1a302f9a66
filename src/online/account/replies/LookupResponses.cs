namespace Varnhold.Account;

/// <summary>Whether the account is still in a running game, and on which server.</summary>
public sealed class InstantServerSyncResponse : UpdateDataResponse
{
    /// <param name="Type">"game" or "search".</param>
    public readonly record struct ServerInfoMetadata(string? Type, string? Ip, int Port, string? Token, string? Key)
    {
        public override string ToString() => $"{Type} {Ip}:{Port}";
    }

    public bool IsInGame { get; private set; }
    public ServerInfoMetadata Metadata { get; private set; }

    protected override void ParseOthers(JsonObject json)
    {
        IsInGame = json.ReadBool("isGaming");
        Metadata = IsInGame ? ReadServer(json.Member("serverInfo")) : default;
    }

    private static ServerInfoMetadata ReadServer(JsonNode? server) =>
        new(
            server.ReadString("type"),
            server.ReadString("ip"),
            server.ReadInt("port"),
            server.ReadString("token"),
            server.ReadString("key")
        );
}

/// <summary>Where the search server is.</summary>
public sealed class SearchServerInfoResponse : UpdateDataResponse
{
    public readonly record struct ServerInfoMetadata(string? Type, string? Ip, int Port, string? Token)
    {
        public override string ToString() => $"{Type} {Ip}:{Port}";
    }

    public ServerInfoMetadata Metadata { get; private set; }

    protected override void ParseOthers(JsonObject json) =>
        Metadata = json["serverInfo"] is { } server
            ? new(
                server.ReadOptionalString("type"),
                server.ReadOptionalString("ip"),
                server.ReadInt("port", absent: 0),
                server.ReadOptionalString("token")
            )
            : default;
}

/// <summary>Where the social and search servers are. One token serves both.</summary>
public sealed class GeneralServerInfoResponse : UpdateDataResponse
{
    public readonly record struct ServerInfoMetadata(bool Online, string? Ip, int Port, string? Token)
    {
        public ServerInfo ToServerInfo() => new(Ip, Port, Token);

        public override string ToString() => $"{Ip}:{Port} {Online}";
    }

    public ServerInfoMetadata SocialServerData { get; private set; }
    public ServerInfoMetadata SearchServerData { get; private set; }

    protected override void ParseOthers(JsonObject json)
    {
        var servers = json["InstantServerInfo"]?.ReadObject();
        SocialServerData = ReadServer(servers, "SocialServer");
        SearchServerData = ReadServer(servers, "SearchServer");
    }

    private static ServerInfoMetadata ReadServer(JsonObject? servers, string name) =>
        servers?[name] is { } server
            ? new(
                server.ReadBool("online"),
                server.ReadString("ip"),
                server.ReadInt("port"),
                servers.ReadString("token")
            )
            : default;
}
