namespace Varnhold.Server;

/// <summary>What other players see of an account.</summary>
internal sealed record PlayerCard(int Id, string Nickname, int AvatarId, int Score, long LastLogin = 0);

/// <summary>The accounts. Every change is one transaction, and any thread may make one.</summary>
public sealed class AccountStore
{
    private const int FirstId = 100_000_001;
    private const int StartingCoins = 300;
    private const int StartingDiamonds = 30;

    private readonly Database _database;
    private readonly GameRules _rules;
    private readonly TimeProvider _time;

    // Drawn from only inside transactions, which run one at a time.
    private readonly Random _random;

    internal AccountStore(Database database, GameRules rules, TimeProvider time, Random random) =>
        (_database, _rules, _time, _random) = (database, rules, time, random);

    /// <summary>The ids of all accounts, oldest first.</summary>
    public IReadOnlyList<int> Ids => _database.Ints($"SELECT id FROM accounts ORDER BY id");

    /// <summary>A copy of the account as it is stored.</summary>
    public PlayerData Read(int id) => Find(id) ?? throw new KeyNotFoundException($"There is no account {id}.");

    /// <summary>Changes an account outside the game's rules, as an operator or a test would.</summary>
    public void Edit(int id, Action<PlayerData> edit) => Change(id, ledger => edit(ledger.Data));

    internal PlayerData? Find(int id) =>
        _database.Text($"SELECT data FROM accounts WHERE id = {id}") is { } json ? Json.Read<PlayerData>(json) : null;

    internal PlayerCard CardOf(int id) =>
        _database.Rows(
            $"""
            SELECT data ->> 'Nickname', data ->> 'AvatarId', data ->> 'Score', last_login
            FROM accounts WHERE id = {id}
            """,
            row => new PlayerCard(id, row.GetString(0), row.GetInt32(1), row.GetInt32(2), row.GetInt64(3))
        )[0];

    /// <summary>
    /// Notes that the player has just gone offline. Their friends are shown this as when they were last seen, so the
    /// column that a log-in sets serves for both. A departure that waited for the database may come after the player's
    /// next log-in, which then stays.
    /// </summary>
    internal void NoteGone(int id, DateTimeOffset when) =>
        _database.Execute(
            $"UPDATE accounts SET last_login = max(last_login, {when.ToUnixTimeSeconds()}) WHERE id = {id}"
        );

    internal int Create() =>
        _database.Atomically(() =>
        {
            var id = (_database.Int($"SELECT max(id) FROM accounts") + 1) ?? FirstId;
            var data = new PlayerData { Nickname = $"Player{id - FirstId + 1}" };
            data.Currencies[CurrencyId.Coin] = StartingCoins;
            data.Currencies[CurrencyId.Diamond] = StartingDiamonds;
            _database.Execute($"INSERT INTO accounts (id, data) VALUES ({id}, {Json.Write(data)})");
            Change(id, ledger => ledger.Repair());
            return id;
        });

    /// <summary>Brings the account up to today, changes it and gives it as it is then stored.</summary>
    internal PlayerData Change(int id, Action<Ledger> change) =>
        _database.Atomically(() =>
        {
            var ledger = new Ledger(Read(id), _rules, _random);
            Seasons.CatchUp(ledger, _time.GetUtcNow());
            change(ledger);
            _database.Execute($"UPDATE accounts SET data = {Json.Write(ledger.Data)} WHERE id = {id}");
            return ledger.Data;
        });
}
