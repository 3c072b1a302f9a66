namespace Varnhold.Server;

/// <summary>What the search and game servers know a player to be doing.</summary>
internal enum Activity
{
    Idle,
    Searching,
    Battling,
}

/// <summary>The words for a player's or a party's status, as clients know them.</summary>
internal static class StatusWord
{
    public const string Online = "online";
    public const string Offline = "offline";
    public const string Busy = "busy";
    public const string InParty = "in party";
    public const string Battling = "battling";
    public const string Searching = "searching";
}

/// <summary>Who is connected to the social server, and the status that each has chosen.</summary>
internal sealed class Presence
{
    private readonly Dictionary<int, (Connection Connection, string Status)> _online = [];

    public IEnumerable<int> Online => _online.Keys;

    public bool IsOnline(int accountId) => _online.ContainsKey(accountId);

    public Connection? ConnectionOf(int accountId) => _online.GetValueOrDefault(accountId).Connection;

    public string ChosenStatusOf(int accountId) => _online.GetValueOrDefault(accountId).Status ?? StatusWord.Offline;

    public void Set(Connection connection, string status) => _online[connection.AccountId] = (connection, status);

    public void Remove(Connection connection) => _online.Remove(connection.AccountId);
}
