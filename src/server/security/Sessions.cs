using System.Collections.Concurrent;

namespace Varnhold.Server;

/// <summary>What admits a player to the real-time servers, with the host name under which they reach us.</summary>
internal sealed record PlayTicket(int AccountId, string Session, string Host);

/// <summary>Each account's latest log-in. A new one ends the id code and the tickets of the one before.</summary>
/// <remarks>
/// Which log-in is the latest is also kept in memory, read once at the start and set with every log-in that is
/// committed, so that the real-time ports check a ticket without the database.
/// </remarks>
internal sealed class Sessions
{
    private readonly Database _database;
    private readonly TokenSigner _signer;
    private readonly ConcurrentDictionary<int, string> _latest;

    public Sessions(Database database, TokenSigner signer)
    {
        (_database, _signer) = (database, signer);
        _latest = new(
            database.Rows(
                $"SELECT id, id_code_hash FROM accounts WHERE id_code_hash IS NOT NULL",
                row => KeyValuePair.Create(row.GetInt32(0), SessionIn(row.GetString(1)))
            )
        );
    }

    /// <summary>Starts a session and gives its id code, of which only the hash is kept.</summary>
    public string Begin(int accountId, DateTimeOffset now)
    {
        var idCode = Secrets.New();
        var hash = HashOf(idCode);
        _database.Execute(
            $"""
            UPDATE accounts SET id_code_hash = {hash}, last_login = {now.ToUnixTimeSeconds()}
            WHERE id = {accountId}
            """
        );
        // A log-in that is rolled back ends nothing, in memory as in the file.
        _database.AfterCommit(() => _latest[accountId] = SessionIn(hash));
        return idCode;
    }

    public bool IsCurrent(int accountId, string idCode) =>
        StoredHash(accountId) is { } hash && Secrets.Match(hash, HashOf(idCode));

    public string IssueTicket(int accountId, string host) =>
        _signer.Sign(new PlayTicket(accountId, SessionOf(accountId), host));

    public PlayTicket? Admit(string token) =>
        _signer.Verify<PlayTicket>(token) is { } ticket && ticket.Session == SessionOf(ticket.AccountId)
            ? ticket
            : null;

    private static string HashOf(string idCode) => Convert.ToHexStringLower(Secrets.Sha256(idCode));

    private static string SessionIn(string hash) => hash[..16];

    private string? StoredHash(int accountId) =>
        _database.Text($"SELECT id_code_hash FROM accounts WHERE id = {accountId}");

    private string SessionOf(int accountId) => _latest.GetValueOrDefault(accountId) ?? "";
}
