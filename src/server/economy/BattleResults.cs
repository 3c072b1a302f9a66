namespace Varnhold.Server;

/// <summary>Pays for a match when it is settled and keeps the story, so that asking for it pays nothing more.</summary>
internal sealed class BattleResults(Database database, AccountStore accounts)
{
    /// <summary>Called as a match starts, so that its players cannot be shown the one before.</summary>
    public void Forget(int accountId) =>
        database.Execute($"UPDATE accounts SET battle_result = NULL WHERE id = {accountId}");

    public void Settle(IEnumerable<Performance> players) =>
        database.Atomically(() =>
        {
            foreach (var player in players)
                accounts.Change(player.AccountId, ledger => Pay(ledger, player));
        });

    public AccountEvent LatestOf(int accountId) =>
        database.Text($"SELECT battle_result FROM accounts WHERE id = {accountId}") is { } json
            ? Json.Read<AccountEvent>(json)
            : BattleRewards.None();

    private void Pay(Ledger ledger, Performance player)
    {
        var result = Json.Write(BattleRewards.Pay(ledger, player));

        // Whoever left may be in another match by now, whose result this must not stand in for.
        if (player.StayedToTheEnd)
            database.Execute($"UPDATE accounts SET battle_result = {result} WHERE id = {player.AccountId}");
    }
}
