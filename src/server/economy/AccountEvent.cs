namespace Varnhold.Server;

/// <summary>A place in the player's data, such as a currency, with the amount or id that went there.</summary>
internal sealed record EventItem(string[] Keys, int? Amount = null, int? Id = null);

/// <summary>One node of the tree that tells the client's screens what a change of the account consisted of.</summary>
internal sealed record AccountEvent(string EventName)
{
    public string[]? Keys { get; init; }
    public int? Amount { get; init; }
    public int? FailAmount { get; init; }
    public string? FailReason { get; init; }
    public string? ExchangeType { get; init; }
    public EventItem[]? CostDatas { get; init; }
    public EventItem[]? GetDatas { get; init; }
    public EventItem[]? UnlockDatas { get; init; }
    public int? BoxId { get; init; }
    public Dictionary<int, Dictionary<int, int>>? GetItems { get; init; }
    public string? FunctionName { get; init; }
    public BattleChange? BattleChangeResult { get; init; }
    public List<AccountEvent> SubEvents { get; init; } = [];

    public static string[] Place(string group, int id) => [group, Json.Key(id)];

    public static string[] Place(CurrencyId currency) => Place("Currencies", (int)currency);

    public static AccountEvent AddNumber(string[] keys, int amount) =>
        new("AddNumber") { Keys = keys, Amount = amount };

    public static AccountEvent Unlock(string[] keys, int id) => new("Unlock") { UnlockDatas = [new(keys, Id: id)] };

    public static AccountEvent Exchange(string type, EventItem cost, EventItem gain) =>
        new("Exchange")
        {
            ExchangeType = type,
            CostDatas = [cost],
            GetDatas = [gain],
        };
}
