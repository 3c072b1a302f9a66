namespace Varnhold.Server;

/// <summary>How a match ended for one side, numbered as clients report it.</summary>
internal enum Outcome
{
    Loss = -1,
    Draw = 0,
    Win = 1,
}

/// <summary>One hero's kills and deaths.</summary>
internal readonly record struct Tally(int Kills, int Deaths);

/// <summary>What one player did in a finished match.</summary>
internal sealed record Performance(int AccountId, int HeroId, int SkinId, Outcome Outcome, Tally Tally, int Seconds)
{
    public required bool IsRanked { get; init; }
    public required bool StayedToTheEnd { get; init; }
}

/// <summary>The sums on the result screen. Currencies are as earned, before any limit.</summary>
internal sealed record BattleChange(int ExpChange, int RankChange, Dictionary<CurrencyId, int> Currencies);

/// <summary>What a match pays.</summary>
internal static class BattleRewards
{
    private const int ExpPerKill = 4;
    private const int MostPaidKills = 10;

    /// <summary>The event of a match that has paid nothing.</summary>
    public static AccountEvent None() => Result(new BattleChange(0, 0, []), []);

    public static AccountEvent Pay(Ledger ledger, Performance match)
    {
        var pay = PayFor(match);
        ledger.Data.BattleStatistics.Count(match);
        var exp = HeroLevels.AddExp(ledger, match.HeroId, pay.Exp);
        var rank = AddRankScore(ledger.Data, match.IsRanked ? pay.Rank : 0);
        var currencies = new Dictionary<CurrencyId, int>
        {
            [CurrencyId.Coin] = pay.Coins,
            [CurrencyId.Badge] = pay.Badges,
        };

        // The result screen looks for the badge chest under the last currency.
        return Result(
            new BattleChange(exp.Amount!.Value, rank.Amount!.Value, currencies),
            [exp, rank, ledger.Earn(CurrencyId.Coin, pay.Coins), ledger.Earn(CurrencyId.Badge, pay.Badges)]
        );
    }

    private static (int Exp, int Rank, int Coins, int Badges) PayFor(Performance match)
    {
        var (exp, rank, coins, badges) = match.Outcome switch
        {
            Outcome.Win => (80, 25, 120, 4),
            Outcome.Draw => (60, 5, 90, 3),
            _ => (50, -15, 70, 2),
        };

        // Leaving earns nothing, and is no way out of a defeat.
        return match.StayedToTheEnd
            ? (exp + ExpPerKill * Math.Min(match.Tally.Kills, MostPaidKills), rank, coins, badges)
            : (0, Math.Min(rank, 0), 0, 0);
    }

    private static AccountEvent AddRankScore(PlayerData data, int change)
    {
        change = Math.Max(change, -data.Score);
        data.Score += change;
        data.HighScore = Math.Max(data.HighScore, data.Score);
        return AccountEvent.AddNumber(["RankScore"], change);
    }

    private static AccountEvent Result(BattleChange change, List<AccountEvent> events) =>
        new("CallLambda")
        {
            FunctionName = "SingleBattleResult",
            BattleChangeResult = change,
            SubEvents = events,
        };
}
