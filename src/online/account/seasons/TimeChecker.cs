namespace Varnhold.Storage;

/// <summary>The timed server results that the player acknowledges. The names are the stored keys.</summary>
public enum TimeData
{
    SeasonResult,
}

/// <summary>Decides whether the player has already seen a timed result.</summary>
public static class TimeChecker
{
    public enum CheckResult
    {
        /// <summary>There is no such result.</summary>
        Undefined,
        UpToDate,

        /// <summary>The result is still to be shown.</summary>
        InBeProcessedList,
    }

    public static CheckResult CheckTime(DateTime? updateTime, DateTime? eventTime) =>
        eventTime is null ? CheckResult.Undefined
        : eventTime < updateTime ? CheckResult.UpToDate
        : CheckResult.InBeProcessedList;

    public static CheckResult CheckTime(TimeData data, DataStorage record)
    {
        if (data != TimeData.SeasonResult)
            throw new NotSupportedException("undefined behavior");
        DateTime? seen = record.UpdateTimes.TryGetValue(data.ToString(), out var time) ? time : null;
        return CheckTime(seen, record.LastSeasonResult?.ProcessTime);
    }
}
