namespace Varnhold.Server;

/// <summary>What admits a player to the real-time servers, with the host name under which they reach us.</summary>
internal sealed record PlayTicket(int AccountId, string Session, string Host);

/// <summary>Each account's latest log-in. A new one ends the id code and the tickets of the one before.</summary>
internal sealed class Sessions(Database database, TokenSigner signer)
{
    /// <summary>Starts a session and gives its id code, of which only the hash is kept.</summary>
    public string Begin(int accountId, DateTimeOffset now)
    {
        var idCode = Secrets.New();
        database.Execute(
            $"""
            UPDATE accounts SET id_code_hash = {HashOf(idCode)}, last_login = {now.ToUnixTimeSeconds()}
            WHERE id = {accountId}
            """
        );
        return idCode;
    }

    public bool IsCurrent(int accountId, string idCode) =>
        StoredHash(accountId) is { } hash && Secrets.Match(hash, HashOf(idCode));

    public string IssueTicket(int accountId, string host) =>
        signer.Sign(new PlayTicket(accountId, SessionOf(accountId), host));

    public PlayTicket? Admit(string token) =>
        signer.Verify<PlayTicket>(token) is { } ticket && ticket.Session == SessionOf(ticket.AccountId) ? ticket : null;

    private static string HashOf(string idCode) => Convert.ToHexStringLower(Secrets.Sha256(idCode));

    private string? StoredHash(int accountId) =>
        database.Text($"SELECT id_code_hash FROM accounts WHERE id = {accountId}");

    private string SessionOf(int accountId) => StoredHash(accountId)?[..16] ?? "";
}
