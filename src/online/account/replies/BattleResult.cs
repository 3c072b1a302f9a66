namespace Varnhold.Account;

/// <summary>What one battle changed.</summary>
public sealed record BattleResult(int ExpChange, int RankChange, IReadOnlyDictionary<CurrencyId, int> CurrenciesChange)
{
    internal const string Key = "BattleChangeResult";

    internal static BattleResult Create(JsonNode? json) =>
        new(
            json.ReadInt("ExpChange", absent: 0),
            json.ReadInt("RankChange", absent: 0),
            json.Has("Currencies") ? ParseHelper.ParserCurrencyMap(json.Member("Currencies")) : []
        );
}
