namespace Varnhold.Storage;

/// <summary>The days on which the server settles a season, and the arithmetic of its calendar.</summary>
public sealed class ServerData
{
    private const string SeasonDaysKey = "SeasonDays";

    private static readonly DateTime SERVER_REF_DATE = new(1899, 12, 30, 0, 0, 0, DateTimeKind.Utc);

    // The server keeps UTC+8 and settles at eleven in its morning.
    private static readonly TimeSpan UTC_TIME_SUB_SERVER_MINUTES = TimeSpan.FromHours(-8);
    private static readonly TimeSpan RUN_SEASON_RESULT_TIME_FROM_0000 = TimeSpan.FromHours(11);

    public HashSet<DateTime> SeasonDays { get; } = [];

    public static DateTime ChangeToDate(int diffDay) => SERVER_REF_DATE.AddDays(diffDay);

    public static int ChangeDateToInt(DateTime date) => (date - SERVER_REF_DATE).Days;

    /// <summary>The settlement, in UTC, of the first season day that does not begin before the reference.</summary>
    public DateTime GetClosestSeasonUctTime(DateTime reference)
    {
        var day = SeasonDays.Where(day => day >= reference).Min(day => (DateTime?)day);
        if (day is null)
            Log.Exception(new InvalidOperationException("no vaild season time"));
        return (day ?? reference) + UTC_TIME_SUB_SERVER_MINUTES + RUN_SEASON_RESULT_TIME_FROM_0000;
    }

    /// <summary>Adds the days that the reader holds to those already known.</summary>
    internal void LoadData(LoadBase reader, bool handleKeyNotFound) =>
        SeasonDays.UnionWith(
            reader.GetObjectData<HashSet<int>>(SeasonDaysKey, [], handleKeyNotFound).Select(ChangeToDate)
        );
}
