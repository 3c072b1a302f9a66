/*
 * Serves the calls on one account by its id, which FunctionTable has checked before it calls in.
 * Reads and changes alike go through Accounts.Change, and Reply turns the resulting PlayerData
 * into the JSON that the client gets. Purchases also pass through Once, which keeps receipts in
 * the database so that a repeated request is not charged again. Battle results are settled by the
 * real-time host first, then read.
 */
namespace Varnhold.Server;

/// <summary>The functions that read and change a logged-in account. Each answers with the whole record.</summary>
internal sealed class AccountFunctions(Backend backend, RealtimeHost realtime)
{
    private const int ReceiptsKept = 20;

    public object GetData(int id) => Reply(id, Current(id));

    public object Repair(int id) => Reply(id, backend.Accounts.Change(id, ledger => ledger.Repair()));

    public object Purchase(int id, Invocation call)
    {
        var (orderId, costChoice) = (call.Body.Int("OrderId"), call.Body.Int("CostChoose"));
        // Change hands back only the player's data, so the callback passes the events out through
        // this local.
        List<AccountEvent> events = [];
        var data = backend.Accounts.Change(
            id,
            ledger => events = Once(id, call.RequestId, () => Shop.Buy(ledger, orderId, costChoice))
        );
        return Reply(id, data, events);
    }

    public object ChangeSetting(int id, Fields settings)
    {
        var data = backend.Accounts.Change(id, ledger => Profile.Apply(ledger, settings));
        realtime.AnnounceProfile(id);
        return Reply(id, data);
    }

    public object RunGmCommand(int id, Fields command)
    {
        // Without a configured code every command is refused, whatever the caller sends.
        Refusal.Unless(
            backend.Options.GmCheckCode is { Length: > 0 } code
                && command.Has("GMCheckCode")
                && Secrets.Match(code, command.Text("GMCheckCode")),
            ResponseCode.GmRefused
        );
        var diamonds = command.Int("Diamond");
        var data = backend.Accounts.Change(
            id,
            ledger =>
            {
                var wallet = ledger.Data.Currencies;
                var most = ledger.Rules.MostOf(CurrencyId.Diamond);
                // Sets the balance rather than adding to it: -5 gives 0, and a number above the
                // most gives the most.
                wallet[CurrencyId.Diamond] = Math.Clamp(diamonds, 0, most);
            }
        );
        return Reply(id, data);
    }

    public async Task<object> GetBattleResultAsync(int id)
    {
        // Comes before the read, so that a match that is over but not yet settled is in the
        // result.
        await realtime.SettleIfOverAsync(id);
        // Both are read in one transaction, so that the result and the record show the same state.
        var (result, data) = backend.Database.Atomically(() => (backend.Battles.LatestOf(id), Current(id)));
        var reply = Reply(id, data, [result]);
        reply["BattleChangeResult"] = Json.ToObject(result.BattleChangeResult!);
        return reply;
    }

    private PlayerData Current(int id) => backend.Accounts.Change(id, _ => { });

    // A client whose reply was lost asks again under the same request id, and is told what it got the first time.
    private List<AccountEvent> Once(int id, string? requestId, Func<List<AccountEvent>> buy)
    {
        // Without an id a repeat can't be recognised, so each such call buys.
        if (requestId is null)
            return buy();
        var database = backend.Database;
        if (database.Text($"SELECT events FROM receipts WHERE account = {id} AND request = {requestId}") is { } earlier)
            return Json.Read<List<AccountEvent>>(earlier);

        // A purchase that throws leaves no receipt, so the same request id can be tried again.
        var events = buy();
        // Skips the account's newest 20 receipts and deletes the rest: with 21 stored, the oldest
        // goes. A repeat that comes after its receipt has gone buys again.
        database.Execute(
            $"""
            INSERT INTO receipts VALUES ({id}, {requestId}, {Json.Write(events)});
            DELETE FROM receipts WHERE rowid IN
                (SELECT rowid FROM receipts WHERE account = {id} ORDER BY rowid DESC LIMIT -1 OFFSET {ReceiptsKept})
            """
        );
        return events;
    }

    private JsonObject Reply(int id, PlayerData data, List<AccountEvent>? events = null)
    {
        var record = Json.ToObject(data);
        // The calendar is left out of what the client gets, while friends and invitations, which
        // PlayerData doesn't supply here, are added from their own store.
        record.Remove(nameof(PlayerData.Calendar));
        record["Friends"] = Json.ToObject(new { Internal = backend.Friends.FriendsOf(id) });
        record["Invitations"] = JsonSerializer.SerializeToNode(backend.Friends.InvitersOf(id));
        return Json.ToObject(
            new
            {
                UpdateData = record,
                ServerInfo = new { Status = 0, SeasonDays = Seasons.ComingDays(backend.Options.Time.GetUtcNow()) },
                SubEvents = events,
            }
        );
    }
}
