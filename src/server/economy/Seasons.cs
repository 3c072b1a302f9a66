namespace Varnhold.Server;

/// <summary>
/// The server's calendar. Days and seasons are settled when an account is next touched, so nothing is missed while
/// the server is off.
/// </summary>
public static class Seasons
{
    private const int DaysPerSeason = 14;

    // Server time is UTC+8, and a season ends at 11:00 of it. Clients count down by the same constants.
    private static readonly DateTimeOffset DayZero = new(1899, 12, 30, 0, 0, 0, TimeSpan.FromHours(8));

    // A Monday.
    private static readonly DateTimeOffset FirstSeasonStart = DayZero.AddDays(2).AddHours(11);

    /// <summary>When the season that is running at the given time ends.</summary>
    public static DateTimeOffset NextEnd(DateTimeOffset now) => StartOf(SeasonAt(now) + 1).ToUniversalTime();

    /// <summary>The day numbers of the next few settlements.</summary>
    internal static int[] ComingDays(DateTimeOffset now) =>
        [.. Enumerable.Range(SeasonAt(now) + 1, 3).Select(season => DayAt(StartOf(season)))];

    internal static void CatchUp(Ledger ledger, DateTimeOffset now)
    {
        var (data, last) = (ledger.Data, ledger.Data.Calendar);

        // A clock that is set back must not let a day or a season pay twice.
        data.Calendar = new AccountCalendar(Math.Max(last.Day, DayAt(now)), Math.Max(last.Season, SeasonAt(now)));
        if (data.Calendar.Day > last.Day)
            data.TodayCurrencies = PlayerData.EmptyWallet();
        if (data.Calendar.Season > last.Season && data.HighScore != PlayerData.Unranked)
            Settle(ledger, StartOf(data.Calendar.Season));
    }

    private static int DayAt(DateTimeOffset time) => (time - DayZero).Days;

    private static int SeasonAt(DateTimeOffset time) => (time - FirstSeasonStart).Days / DaysPerSeason;

    private static DateTimeOffset StartOf(int season) => FirstSeasonStart.AddDays(season * DaysPerSeason);

    private static void Settle(Ledger ledger, DateTimeOffset time)
    {
        var data = ledger.Data;
        var rank = ledger.Rules.Ranks.GetDataByScore(data.HighScore);
        var rewards = rank
            .TypeList.Zip(rank.ParamList, rank.AmountList)
            .Select(reward => new
            {
                Type = (PrizeType)reward.First,
                Id = reward.Second,
                Amount = reward.Third,
            })
            .ToList();
        var events = rewards.SelectMany(reward => ledger.Give(reward.Type, reward.Id, reward.Amount)).ToList();

        data.SeasonProcessResult = Json.ToObject(
            new
            {
                data.HighScore,
                Rewards = rewards,
                Time = time.ToUnixTimeSeconds(),
                SubEvents = new { SubEvents = events },
            }
        );
        data.LastSeasonHighScore = data.HighScore;
        data.HighScore = PlayerData.Unranked;
        data.Score /= 2;
    }
}
