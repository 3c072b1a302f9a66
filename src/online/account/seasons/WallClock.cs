namespace Varnhold.Storage;

/// <summary>The calendar time of this client.</summary>
internal static class WallClock
{
    public static DateTime UtcNow => Clock.Calendar.GetUtcNow().UtcDateTime;

    /// <summary>Seconds since 1970, the form in which times are exchanged.</summary>
    public static double Seconds => DateTimeTransfer.ToDouble(UtcNow);

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Calendar.LocalTimeZone);
}
